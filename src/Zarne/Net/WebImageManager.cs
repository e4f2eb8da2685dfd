using System.Reactive;
using System.Reactive.Linq;

namespace Zarne.Net;

/// <summary>
/// Images of the image server, one texture per address in memory while some scene object shows it,
/// one download shared by all who ask for an image at the same time.
/// </summary>
public static partial class WebImageManager
{
    public const int TIME_OUT_SEC = 10;
    public const int RETRY_COUNT = 3;
    public const long RequiredFreeBytes = 3145728;
    public const string ImagesFolder = "images";

    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, LoadingWWW>> LoadingSlot = new(() => new Dictionary<string, LoadingWWW>());
    private static Dictionary<string, LoadingWWW> mLoading => LoadingSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, LoadedTexture>> LoadedSlot = new(() => new Dictionary<string, LoadedTexture>());
    private static Dictionary<string, LoadedTexture> mLoaded => LoadedSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<List<string>> UsedPathsSlot = new(() => new List<string>());
    private static List<string> mUsedPaths => UsedPathsSlot.Value;

    internal static List<string> UsedPaths => mUsedPaths;
    internal static IReadOnlyDictionary<string, LoadedTexture> Loaded => mLoaded;
    internal static IReadOnlyDictionary<string, LoadingWWW> Loading => mLoading;

    /// <summary>
    /// Emits the image's texture once. The texture stays referenced until <paramref name="referenceDestroyed"/>
    /// emits (the scene object that shows it was destroyed).
    /// </summary>
    public static IObservable<IWebTexture> LoadImage(string url, IObservable<Unit> referenceDestroyed) =>
        Observable.Create<IWebTexture>(observer => new Loader(CompleteUrl(url), referenceDestroyed, observer).Start());

    public static void ClearCache()
    {
        var folder = ImagesRoot();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        mLoaded.Clear();
        mLoading.Clear();
        mUsedPaths.Clear();
    }

    public static bool ReferenceTexture(string url)
    {
        if (!mLoaded.TryGetValue(url, out var entry)) return false;
        entry.ReferenceCount++;
        return true;
    }

    public static void UnreferenceTexture(string url)
    {
        if (!mLoaded.TryGetValue(url, out var entry)) return;
        entry.ReferenceCount--;
        if (entry.ReferenceCount < 1) mLoaded.Remove(url);
    }

    public static bool ReferenceWWW(string url)
    {
        if (!mLoading.TryGetValue(url, out var entry)) return false;
        entry.ReferenceCount++;
        return true;
    }

    public static void UnreferenceWWW(string url)
    {
        if (!mLoading.TryGetValue(url, out var entry)) return;
        entry.ReferenceCount--;
        if (entry.ReferenceCount < 1) mLoading.Remove(url);
    }

    public static IObservable<float> Download(string url, string outPath) =>
        HTTPRequestUtil.Download(url, outPath, TIME_OUT_SEC, RETRY_COUNT);

    /// <summary>A relative name becomes the image-server root + "images/" + name, with ".png" added when missing.</summary>
    public static string CompleteUrl(string url)
    {
        if (!url.StartsWith("http", StringComparison.Ordinal)) url = Environment.ImageServerURLRoot + "images/" + url;
        if (!url.EndsWith(".png", StringComparison.Ordinal)) url += ".png";
        return url;
    }
}
