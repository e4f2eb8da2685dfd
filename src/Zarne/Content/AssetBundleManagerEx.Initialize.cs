/*
 * Brings the bundle service up: Initialize hands InitializeRoutine to ContentRoutine, and the
 * routine fetches info.txt into InfoList, then the manifest bundle, which ReadManifest turns into
 * the name list and the hash table. Both downloads go through FetchWithDialogs, and a Fetch turns
 * each stream into fields that the routine polls between yields. The database and the bundle
 * folder come last, followed by the initialized flag. Start must have set DBPath before this runs.
 */
using System.Collections;
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Text;
using System.Text.Json;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Net;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>Fetches the content index and the manifest and opens the bundle database; once per reset.</summary>
    public static IObservable<Unit> Initialize()
    {
        if (initialized) return Observable.Return(Unit.Default);
        var baseUrl = Environment.ImageServerURLRoot + "assets/";
        return ContentRoutine.Create<Unit>(o => InitializeRoutine(o, baseUrl));
    }

    private static IEnumerator InitializeRoutine(IObserver<Unit> observer, string baseUrl)
    {
        // Reading Instance creates the scene object, whose Awake registers ServicePools with the
        // frame loop; the read is made for that effect alone.
        _ = Instance;
        _platform = Ctx.PlatformName;
        mPlatformBaseURL = JoinPath(baseUrl, _platform);
        _persistentDataPath = Ctx.PersistentDataPath;

        var info = new Fetch(FetchWithDialogs(AddCacheBusting(mPlatformBaseURL + "/info.txt"), logOtherFailure: true));
        try
        {
            while (!info.Done) yield return null;
        }
        finally
        {
            // The finally also runs when the enumerator is disposed in the middle of the wait, so
            // an abandoned start drops its subscription.
            info.Dispose();
        }
        if (info.Error is { } infoError) { observer.OnError(infoError); yield break; }
        // The index is stored with a byte-order mark; the first three bytes go, whatever they are.
        var body = info.Body ?? throw new InvalidOperationException("info.txt: the fetch ended without a body");
        // Min and Max keep the slice in range for short bodies: 10 bytes decode from offset 3 with
        // count 7, while 2 bytes give offset 2 and count 0.
        InfoList = JsonSerializer.Deserialize<AssetBundleInfoList>(Encoding.UTF8.GetString(body, Math.Min(3, body.Length), Math.Max(0, body.Length - 3)))
            ?? throw new JsonException("info.txt holds no index");

        // The manifest bundle carries the platform's own name, so the platform segment appears
        // twice in the address.
        var fetch = new Fetch(FetchWithDialogs(AddCacheBusting(mPlatformBaseURL + "/" + _platform), logOtherFailure: false));
        try
        {
            while (!fetch.Done) yield return null;
        }
        finally
        {
            fetch.Dispose();
        }
        if (fetch.Error is { } manifestError) { observer.OnError(manifestError); yield break; }

        ReadManifest(fetch.Body ?? throw new AssetBundleNotFoundException("マニフェストのロードに失敗した1"));
        // Reset leaves the database open, so a start after Reset reuses it; ClearCache and
        // Shutdown set db to null and so cause a fresh open here.
        if (db is null) db = OpenDatabase(DBPath);
        Directory.CreateDirectory(BundleFolder);
        // Set after the steps that can fail: an error before this point leaves the flag false, and
        // the next Initialize runs the whole routine again.
        initialized = true;
        observer.OnNext(Unit.Default);
        observer.OnCompleted();
    }

    private static void ReadManifest(byte[] body)
    {
        // The new manifest is loaded completely before the old one is unloaded, so a failure here
        // leaves the previous manifest and its tables as they were.
        var bundle = AssetBundle.LoadFromMemory(body, mPlatformBaseURL + "/" + _platform)
            ?? throw new AssetBundleNotFoundException("マニフェストのロードに失敗した1");
        var loaded = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        if (loaded is null)
        {
            // No field holds this bundle yet, so it has to be released here before the throw.
            bundle.Unload(true);
            throw new AssetBundleNotFoundException("マニフェストのロードに失敗した2");
        }
        manifestAssetBundle?.Unload(true);
        manifestAssetBundle = bundle;
        manifest = loaded;
        mAllAssetBundles = loaded.GetAllAssetBundles();
        mAllHashList.Clear();
        foreach (var name in mAllAssetBundles)
        {
            var hash = loaded.GetAssetBundleHash(name);
            // A bundle without a valid hash stays in mAllAssetBundles but gets no entry here, so
            // IsExist denies it and LoadAssetBundle refuses it unless it is already loaded.
            if (hash.IsValid) mAllHashList[name] = hash.ToString();
        }
        // Cached dependency lists came from the previous manifest and are worked out again on
        // demand.
        mDependencies.Clear();
    }

    // A time-out or no network asks the player; "title_retry" fetches the same address again.
    private static IObservable<byte[]> FetchWithDialogs(string url, bool logOtherFailure) =>
        Observable.Defer(() => Ctx.Transport.Get(url, TimeOutSec, RetryCount))
            .Catch<byte[], Exception>(e => e switch
            {
                TimeoutException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout,
                    Observable.Defer(() => FetchWithDialogs(url, logOtherFailure))),
                CanNotReachableException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable,
                    Observable.Defer(() => FetchWithDialogs(url, logOtherFailure))),
                _ => LogThenThrow(e, logOtherFailure),
            });

    private static IObservable<byte[]> LogThenThrow(Exception e, bool log)
    {
        if (log) Log.Error("OnError " + e.Message);
        return Observable.Throw<byte[]>(e);
    }

    /// <summary>The local time to the ten minutes, so the index is fetched afresh at most every ten minutes.</summary>
    internal static string AddCacheBusting(string url)
    {
        // At 14:37 the stamp ends in 1437; the last digit is cut and a 0 added, giving 1430. The
        // invariant culture keeps the device's calendar out of the address.
        var stamp = Ctx.LocalClock.GetLocalNow().ToString("yyyyMMddHHmm", CultureInfo.InvariantCulture);
        return url + (url.Contains('?') ? "&" : "?") + "t=" + stamp[..^1] + "0";
    }

    /// <summary>
    /// Puts in a slash only where left lacks one: "a" and "a/" joined with "b" both give "a/b". A
    /// leading slash on right is not removed.
    /// </summary>
    internal static string JoinPath(string left, string right) =>
        left.Length == 0 ? right : left.EndsWith('/') ? left + right : left + "/" + right;

    /// <summary>The one result of a fetch, read by a routine once per frame.</summary>
    private sealed class Fetch : IDisposable
    {
        private readonly IDisposable _subscription;

        /// <summary>
        /// A source that answers at once can set Done before the constructor returns, which the
        /// polling loops handle by not yielding at all.
        /// </summary>
        public Fetch(IObservable<byte[]> source) =>
            _subscription = source.Subscribe(b => Body = b, e => { Error = e; Done = true; }, () => Done = true);

        public byte[]? Body { get; private set; }
        public Exception? Error { get; private set; }
        /// <summary>
        /// Turns true on completion or error, not on the value, so Body and Error are read after
        /// it. A source that completes without a value leaves both null, and the routine throws for
        /// that.
        /// </summary>
        public bool Done { get; private set; }

        public void Dispose() => _subscription.Dispose();
    }
}
