using System.Globalization;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// Where each file lies below the content root, the same for the master-data and the image server:
/// the master splits, the platform's bundles with their manifest and index, the other assets with
/// their index, and the image server's pictures.
/// </summary>
public static class ContentPaths
{
    public const string MasterFolder = "sqlites/";
    public const string AssetsFolder = "assets/";
    public const string OtherAssetsFolder = "assets/OtherAssets/";
    public const string OtherAssetsIndex = OtherAssetsFolder + "hash.txt";
    public const string SoundsFolder = "Sounds/";
    public const string ImagesFolder = "images/";
    public const string ContentIndexName = "info.txt";

    /// <summary>"sqlites/{version}/{segment}_{split}".</summary>
    public static string MasterSplit(int version, string pathSegment, int split) =>
        string.Create(CultureInfo.InvariantCulture, $"{MasterFolder}{version}/{pathSegment}_{split}");

    public static string PlatformFolder(string platform) => AssetsFolder + platform + "/";
    public static string ContentIndex(string platform) => PlatformFolder(platform) + ContentIndexName;
    public static string Manifest(string platform) => PlatformFolder(platform) + platform;
    public static string Bundle(string platform, string bundleName) => PlatformFolder(platform) + bundleName;

    /// <summary>The short path of hash.txt: "Sounds/{sheet}.acb" or ".awb".</summary>
    public static string SoundShortPath(string sheetName, bool stream) => SoundsFolder + sheetName + (stream ? ".awb" : ".acb");
    public static string OtherAsset(string shortPath) => OtherAssetsFolder + shortPath;

    public static string Image(string name) => ImagesFolder + name + ".png";

    /// <summary>Resource loading's rule: the bundle is the whole path lower-cased (cut at a first "."), the asset its last part.</summary>
    public static string BundleNameOf(string assetPath)
    {
        var dot = assetPath.IndexOf('.');
        return (dot < 0 ? assetPath : assetPath[..dot]).ToLowerInvariant();
    }

    public static string AssetNameOf(string assetPath) => assetPath[(assetPath.LastIndexOf('/') + 1)..].ToLowerInvariant();
}
