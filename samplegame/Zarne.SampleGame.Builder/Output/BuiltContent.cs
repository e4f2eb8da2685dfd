namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The files of a build, by their path below the content root (<see cref="ContentPaths"/>), in a
/// fixed order. Nothing here depends on the time or the machine: the same sources, keys and version
/// give the same bytes.
/// </summary>
public sealed class BuiltContent
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public BuiltContent(int masterVersion, string platform, string pathSegment)
    {
        MasterVersion = masterVersion;
        Platform = platform;
        PathSegment = pathSegment;
    }

    public int MasterVersion { get; }
    public string Platform { get; }
    public string PathSegment { get; }

    public IReadOnlyDictionary<string, byte[]> Files => _files;

    internal void Add(string path, byte[] bytes)
    {
        if (!_files.TryAdd(path, bytes)) throw new InvalidOperationException($"The content file {path} was built twice");
    }

    public byte[] Get(string path) =>
        _files.TryGetValue(path, out var bytes) ? bytes : throw new KeyNotFoundException($"The build has no content file {path}");

    /// <summary>Writes every file below <paramref name="folder"/>; existing files of the same names are replaced.</summary>
    public void WriteTo(string folder)
    {
        foreach (var (path, bytes) in _files)
        {
            var target = Path.Combine(folder, path.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
        }
    }
}
