namespace Zarne.Content;

/// <summary>A bundle or asset that the manifest, the server or the bundle does not have.</summary>
public sealed class AssetBundleNotFoundException(string text) : Exception(text + "が見つかりません");
