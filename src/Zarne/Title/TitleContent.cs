using Zarne.Content;

namespace Zarne.Title;

/// <summary>The title's content questions answered by the bundle system's index and the sound service.</summary>
public sealed class TitleContent : ITitleContent
{
    public string[] MustDownloadBundles() => AssetBundleManagerEx.GetMustDownloadAssetBundleNameList();

    public string[] MustDownloadCueSheets() => SoundManager.Instance?.GetMustDownloadCueSheetList() ?? [];

    public string[] AllDownloadBundles() => AssetBundleManagerEx.GetAllDownloadAssetBundleNameList();

    public string[] AllDownloadCueSheets() => SoundManager.Instance?.GetAllDownloadCueSheetList() ?? [];

    public long BundleBytes(string bundleName) => AssetBundleManagerEx.GetByte(bundleName);

    public int CueSheetBytes(string cueSheetName) => SoundManager.Instance?.GetBytes(cueSheetName) ?? 0;
}
