using Zarne.Engine.Content;

namespace Zarne.Content;

/// <summary>Device paths made from names the server gives, held inside their folder.</summary>
public static class ContainedPath
{
    /// <summary>The path of <paramref name="name"/> below <paramref name="folder"/>, in the folder's own form.</summary>
    /// <exception cref="UnsafeContentPathException">the name is rooted, has a ".." segment or otherwise leaves the folder</exception>
    public static string Below(string folder, string name, string what)
    {
        if (!ArchivePath.IsSafe(name)) throw new UnsafeContentPathException(name, $"a {what} name must be a plain relative path");
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) throw new UnsafeContentPathException(name, $"it leaves the {what} folder");
        return Path.Combine(folder, name);
    }
}
