using Zarne.Engine;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>Whether the bundle must be fetched: no row, another hash, or no file. False for a bundle the manifest lacks.</summary>
    public static bool IsNeedDownload(string assetBundleName)
    {
        if (!mAllHashList.TryGetValue(assetBundleName, out var hash))
        {
            Log.Error("hashに存在しないAssetBundleName " + assetBundleName);
            return false;
        }
        var stored = StoredHash(assetBundleName);
        if (stored is null || stored != hash) return true;
        return !File.Exists(GetLocalPath(assetBundleName));
    }

    /// <summary>Every manifest bundle that needs a download, in manifest order.</summary>
    public static string[] GetAllDownloadAssetBundleNameList()
    {
        var rows = AllStoredHashes();
        return mAllAssetBundles
            .Distinct(StringComparer.Ordinal)
            .Where(name => !(mAllHashList.TryGetValue(name, out var hash)
                             && rows.TryGetValue(name, out var stored) && stored == hash
                             && File.Exists(GetLocalPath(name))))
            .ToArray();
    }

    /// <summary>No bundle has to be fetched before leaving the title.</summary>
    public static string[] GetMustDownloadAssetBundleNameList()
    {
        string[] candidates = [];
        return candidates.Where(IsNeedDownload).ToArray();
    }

    /// <summary>The bundle's size from the content index; 0 when the index does not list it.</summary>
    public static long GetByte(string assetBundleName) =>
        InfoList?.info.FirstOrDefault(i => i.name == assetBundleName)?.size ?? 0;

    public static long GetTotalByte() => InfoList?.totalSize ?? 0;

    public static int GetAssetBundleTotalCount() => mAllAssetBundles.Length;

    public static string GetAssetBundleHash(string assetBundleName) =>
        mAllHashList.TryGetValue(assetBundleName, out var hash) ? hash : "";

    public static string GetAssetBundleURL(string assetBundleName)
    {
        var url = JoinPath(mPlatformBaseURL, assetBundleName);
        var hash = GetAssetBundleHash(assetBundleName);
        if (hash.Length == 0) return url;
        return url + (url.Contains('?') ? "&" : "?") + "hash=" + hash;
    }

    /// <summary>The stored file of a bundle; a name that is rooted, has ".." or leaves the bundle folder is refused.</summary>
    public static string GetLocalPath(string assetBundleName) =>
        ContainedPath.Below(Path.Combine(_persistentDataPath, _platform ?? ""), assetBundleName, "bundle");

    /// <summary>Deletes the stored file; the row stays, so the bundle is needed again.</summary>
    public static void RemoveAssetBundleFile(string assetName)
    {
        if (string.IsNullOrEmpty(assetName)) return;
        var path = Path.Combine(_persistentDataPath, _platform + "/" + assetName);
        // The name comes from downloaded scripts: never delete outside the bundle folder.
        var folder = Path.GetFullPath(BundleFolder) + Path.DirectorySeparatorChar;
        if (!Path.GetFullPath(path).StartsWith(folder, StringComparison.Ordinal))
        {
            Log.Error("RemoveAssetBundleFile: not a bundle path " + assetName);
            return;
        }
        if (File.Exists(path)) File.Delete(path);
    }
}
