namespace Zarne.StandIn.Content;

/// <summary>The files of a build written to a folder beforehand (the builder's "--out").</summary>
public sealed class FolderContentStore : IContentStore
{
    private readonly string _root;

    public FolderContentStore(string folder)
    {
        if (!Directory.Exists(folder)) throw new StandInConfigurationException($"The content folder \"{folder}\" does not exist");
        _root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
    }

    public string Root => _root;

    public byte[]? Read(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(_root, relativePath.Replace('/', Path.DirectorySeparatorChar)));
        // The request path was checked already; this keeps a link or an odd name from leading outside.
        if (!full.StartsWith(_root, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }
}
