/*
 * Answers the title's questions about missing content and its size by forwarding them: bundles to
 * the static AssetBundleManagerEx, cue sheets to the shell's sound service. It keeps no results,
 * so each call asks again.
 */
using Zarne.Content;

namespace Zarne.Title;

/// <summary>The title's content questions answered by the bundle system's index and the sound service.</summary>
public sealed class TitleContent : ITitleContent
{
    private readonly ShellServices shell;

    /// <exception cref="ArgumentNullException">the shell is missing</exception>
    public TitleContent(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        this.shell = shell;
    }

    public string[] MustDownloadBundles() => AssetBundleManagerEx.GetMustDownloadAssetBundleNameList();

    /// <summary>
    /// Without a sound service no sheets are reported missing, so callers get an empty array and
    /// not null.
    /// </summary>
    public string[] MustDownloadCueSheets() => shell.Sound?.GetMustDownloadCueSheetList() ?? [];

    public string[] AllDownloadBundles() => AssetBundleManagerEx.GetAllDownloadAssetBundleNameList();

    public string[] AllDownloadCueSheets() => shell.Sound?.GetAllDownloadCueSheetList() ?? [];

    public long BundleBytes(string bundleName) => AssetBundleManagerEx.GetByte(bundleName);

    /// <summary>
    /// Counts a sheet as 0 bytes when there is no sound service, which leaves a total unchanged.
    /// </summary>
    public int CueSheetBytes(string cueSheetName) => shell.Sound?.GetBytes(cueSheetName) ?? 0;
}
