namespace Zarne.Engine.Rendering;

/// <summary>Where shipped files are: relative paths are taken from the application folder.</summary>
public static class AssetPath
{
    public static string Resolve(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
    }
}
