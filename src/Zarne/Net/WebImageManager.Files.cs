namespace Zarne.Net;

public static partial class WebImageManager
{
    /// <summary>
    /// The file of a complete address: the address without the image-server root, under the persistent
    /// data folder. The names come from the server, so a name that would leave the "images" folder
    /// (rooted, "..", another host) is stored under a digest of the address instead.
    /// </summary>
    public static string FilePath(string completeUrl)
    {
        var root = Environment.ImageServerURLRoot;
        var relative = root.Length > 0 ? completeUrl.Replace(root, "", StringComparison.Ordinal) : completeUrl;
        var imagesRoot = ImagesRoot();
        if (IsPlainImagePath(relative))
        {
            var candidate = Path.GetFullPath(Path.Combine(PersistentRoot(), relative));
            if (candidate.StartsWith(imagesRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return candidate;
        }
        return Path.Combine(imagesRoot, Misc.StringToMd5(completeUrl) + ".png");
    }

    private static bool IsPlainImagePath(string relative)
    {
        if (!relative.StartsWith(ImagesFolder + "/", StringComparison.Ordinal)) return false;
        if (Path.IsPathRooted(relative) || relative.Contains('\\') || relative.Contains(':')) return false;
        return relative.Split('/').All(segment => segment.Length > 0 && segment != "." && segment != "..");
    }

    private static string PersistentRoot()
    {
        var folder = API.Services.PersistentDataPath;
        if (string.IsNullOrEmpty(folder))
        {
            throw new InvalidOperationException(
                "The network layer has no PersistentDataPath; set NetServices.PersistentDataPath");
        }

        return Path.GetFullPath(folder);
    }

    private static string ImagesRoot() => Path.Combine(PersistentRoot(), ImagesFolder);
}
