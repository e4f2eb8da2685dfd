namespace Zarne.Content;

/// <summary>A finished request gave no opened bundle; loading again may succeed.</summary>
public sealed class RetryableAssetBundleLoadFailedException(string assetBundleName)
    : Exception("アセットバンドルのロードに失敗したけどリトライ可能 " + assetBundleName)
{
    public string AssetBundleName { get; } = assetBundleName;
}
