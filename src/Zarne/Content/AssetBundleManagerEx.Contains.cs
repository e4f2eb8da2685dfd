namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>Whether the content index lists the bundle of an asset path.</summary>
    public static bool ContainsAsset(string pathToAsset) => mAllHashList.ContainsKey(GetAssetBundleName(pathToAsset));
}
