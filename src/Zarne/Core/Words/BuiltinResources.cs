namespace Zarne;

/// <summary>
/// Built-in resources shipped beside the executable. The loader can be replaced by the engine's
/// resource system at start; by default it reads "assets/Resources/{name}.txt" or ".bytes".
/// </summary>
public static class BuiltinResources
{
    public static Func<string, byte[]?> LoadBytes { get; set; } = DefaultLoad;

    private static byte[]? DefaultLoad(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
        foreach (var ext in new[] { ".txt", ".bytes" })
        {
            var path = Path.Combine(dir, name + ext);
            if (File.Exists(path)) return File.ReadAllBytes(path);
        }
        return null;
    }
}
