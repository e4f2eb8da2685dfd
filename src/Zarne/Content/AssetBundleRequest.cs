/*
 * Work is assembled in the constructor from up to two stages, a download and the opening of the
 * file, or from neither when a download-only run needs no file. Each stage is a stream of progress
 * values run by WithPermit, so the two shared counters limit stages across requests. Results are
 * left in isDone, progress and error for the owner to poll; once isDone is set without an error,
 * the owner calls GetAssetBundle and finally Dispose. GetAssetBundle also hands over ownership:
 * Dispose unloads only a bundle that nobody took.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content.SQLite;
using Zarne.Engine;
using Zarne.Engine.Content;

namespace Zarne.Content;

/// <summary>
/// Brings one bundle into memory: a download permit, the download and its database row when the
/// bundle is needed, then a load permit and the opening of the file. Work starts at construction.
/// </summary>
public sealed partial class AssetBundleRequest : IAssetBundleRequest
{
    public const int TIME_OUT_SEC = 10;
    public const int RETRY_COUNT = 3;
    public const int BufferSize = 65536;
    public const int ParallelDownloadCount = 3;
    public const int ParallelLoadCount = 3;

    /// <summary>Downloads of one bundle that may fail their check before the failure is reported.</summary>
    public const int VerifyAttempts = 3;

    private static readonly Zarne.Engine.Core.Ambient<long> SharedRequestIDSlot = new();
    private static long SharedRequestID { get => SharedRequestIDSlot.Value; set => SharedRequestIDSlot.Value = value; }

    /// <summary>
    /// The download stage ignores its permit's buffer and uses the permit only as a limit; the load
    /// stage is handed the buffer.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<ThreadSafeCounter<byte[]>> CounterForDownloadSlot = new(() =>
        new ThreadSafeCounter<byte[]>(ParallelDownloadCount, () => new byte[BufferSize]));
    public static ThreadSafeCounter<byte[]> counterForDownload => CounterForDownloadSlot.Value;
    /// <summary>
    /// Separate from the download counter, so running downloads never use up the permits for
    /// opening files. Each buffer is 3,145,728 bytes.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<ThreadSafeCounter<byte[]>> CounterForLoadSlot = new(() => new ThreadSafeCounter<byte[]>(ParallelLoadCount,
        () => new byte[3 * 1024 * 1024]));
    public static ThreadSafeCounter<byte[]> counterForLoad => CounterForLoadSlot.Value;

    private readonly SQLiteWrapper db;
    private readonly string assetBundleName;
    private readonly string hash;
    private readonly string url;
    private readonly string outPath;
    private readonly bool loadFromMemory;
    private readonly IDisposable disposable;
    private AssetBundle? syncLoadedAssetBundle;
    /// <summary>
    /// Set by the first successful GetAssetBundle; from then on the caller must unload the bundle.
    /// </summary>
    private bool assetBundleRetained;
    private bool disposed;

    public AssetBundleRequest(SQLiteWrapper db, string assetBundleName, string url, bool needDownload, LoadPriority priority, bool loadFromMemory)
    {
        this.db = db;
        this.assetBundleName = assetBundleName;
        hash = AssetBundleManagerEx.GetAssetBundleHash(assetBundleName);
        this.url = url;
        outPath = AssetBundleManagerEx.GetLocalPath(assetBundleName);
        this.priority = priority;
        this.loadFromMemory = loadFromMemory;
        // Set, like priority, before the first WithPermit call, because that call passes this
        // request to the counter.
        requestID = ++SharedRequestID;

        // Read once, so the choice of stages and the progress scale agree for the whole request.
        bool onlyDownload = AssetBundleManagerEx.OnlyDownload;
        IObservable<Unit> work;
        if (needDownload)
        {
            // With a load to follow, the download fills the first 95%: half downloaded shows
            // 0.475, against 0.5 when only downloading. IgnoreElements leaves just completion or
            // failure for Concat to act on.
            work = WithPermit(counterForDownload, _ => Download())
                .Do(p => progress = onlyDownload ? p : 0.95f * p)
                .IgnoreElements().Select(_ => Unit.Default);
            if (!onlyDownload)
            {
                // Concat starts the opening only after the download completes, so a failed
                // download skips it. Half loaded shows 0.975.
                work = work.Concat(WithPermit(counterForLoad, p => LoadAssetBundle(p.item, loadFromMemory))
                    .Do(p => progress = 0.95f + 0.05f * p).IgnoreElements().Select(_ => Unit.Default));
            }
        }
        else if (onlyDownload)
        {
            // Finished without any stream; Dispose still needs a non-null disposable.
            progress = 1f;
            isDone = true;
            disposable = Disposable.Empty;
            return;
        }
        else
        {
            work = WithPermit(counterForLoad, p => LoadAssetBundle(p.item, loadFromMemory))
                .Do(p => progress = p).IgnoreElements().Select(_ => Unit.Default);
        }
        // The error is stored before isDone, so a poller that sees isDone on a failure also finds
        // its cause. Progress keeps its last value on failure.
        disposable = work.Subscribe(_ => { }, e => { error = e; isDone = true; }, () => isDone = true);
    }

    /// <summary>
    /// True after success and failure alike, and stays false when the request is disposed before
    /// its end.
    /// </summary>
    public bool isDone { get; private set; }
    public float progress { get; private set; }
    public Exception? error { get; private set; }
    public LoadPriority priority { get; private set; }
    public long requestID { get; }
    public string AssetBundleName => assetBundleName;

    public AssetBundle GetAssetBundle()
    {
        if (syncLoadedAssetBundle is null) throw new RetryableAssetBundleLoadFailedException(assetBundleName);
        assetBundleRetained = true;
        return syncLoadedAssetBundle;
    }

    /// <summary>
    /// Priority only rises: High replaces Normal, while a later Normal is ignored.
    /// </summary>
    public void UpdatePriority(LoadPriority p)
    {
        if (p > priority) priority = p;
    }

    /// <summary>
    /// Unsubscribing comes first and gives back a permit still held; repeated calls do nothing.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        disposable.Dispose();
        if (syncLoadedAssetBundle is not null && !assetBundleRetained)
        {
            syncLoadedAssetBundle.Unload(true);
            syncLoadedAssetBundle = null;
        }
    }

    // The permit goes back when the stage ends, whether it succeeds, fails or is abandoned.
    private IObservable<float> WithPermit(ThreadSafeCounter<byte[]> pool, Func<ThreadSafeCounter<byte[]>.Permission, IObservable<float>> stage) =>
        pool.RequestPermission(this).SelectMany(permission =>
            Observable.Using(() => Disposable.Create(() => pool.ReturnPermission(permission)), _ => stage(permission)));

    /// <summary>
    /// A locked or protected file is only logged and stays on disk, so the caller continues without
    /// learning of it.
    /// </summary>
    private void DeleteSafe()
    {
        try
        {
            if (!File.Exists(outPath)) return;
            File.Delete(outPath);
            Log.Info(assetBundleName + "を削除しました");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info(assetBundleName + "の削除に失敗しました");
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {path} ({e.Message})");
        }
    }

    public override string ToString() => $"AssetBundleRequest {requestID} {assetBundleName}";
}
