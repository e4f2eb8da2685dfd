namespace Zarne.Title;

/// <summary>What the title asks of content delivery and the sound service: the missing names and their sizes.</summary>
public interface ITitleContent
{
    /// <summary>The bundles that must be present before the home scene.</summary>
    string[] MustDownloadBundles();

    /// <summary>The music sheets and the title sheet not yet stored.</summary>
    string[] MustDownloadCueSheets();

    string[] AllDownloadBundles();

    string[] AllDownloadCueSheets();

    long BundleBytes(string bundleName);

    int CueSheetBytes(string cueSheetName);
}
