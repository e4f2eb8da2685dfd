using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Text;
using System.Text.Json;
using Zarne.Engine;
using Zarne.Net;
using DiskspaceShortageException = Zarne.Net.DiskspaceShortageException;

namespace Zarne.Content;

/// <summary>
/// The flat set of downloaded files beside the bundles (the sound banks): the index "hash.txt",
/// where each file lives on the server and on the device, whether the device copy is current, and
/// the download of one file.
/// </summary>
public static class OtherAssetManager
{
    public const int TIME_OUT_SEC = 10;
    public const int RETRY_COUNT = 3;

    private static readonly Zarne.Engine.Core.Ambient<bool> InitializedSlot = new();
    private static bool initialized { get => InitializedSlot.Value; set => InitializedSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<ServerHashList> ServerHashListSlot = new(() => new ServerHashList());
    private static ServerHashList serverHashList { get => ServerHashListSlot.Value; set => ServerHashListSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string?> HashTextUrlSlot = new();
    private static string? _hashTextUrl { get => HashTextUrlSlot.Value; set => HashTextUrlSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> LocalPathRootSlot = new(() => "");
    private static string _localPathRoot { get => LocalPathRootSlot.Value; set => LocalPathRootSlot.Value = value; }

    private static ContentContext Ctx => ContentContext.Current;

    public static string URLRoot => Environment.ImageServerURLRoot + "assets/OtherAssets/";

    /// <summary>Fixed on its first read after content delivery is set up: the server's roots may arrive after that.</summary>
    public static string HashTextURL => _hashTextUrl ??= URLRoot + "hash.txt";

    public static string LocalPathRoot => _localPathRoot;

    public static bool Initialized => initialized;

    internal static void Start(ContentContext context)
    {
        _hashTextUrl = null;
        _localPathRoot = context.PersistentDataPath + "/OtherAssets/";
    }

    internal static void Shutdown()
    {
        initialized = false;
        inFlight.Clear();
        serverHashList = new ServerHashList();
    }

    /// <summary>Fetches the index unless it was fetched since the last reset.</summary>
    public static IObservable<Unit> Initialize()
    {
        if (initialized) return Observable.Return(Unit.Default);
        Directory.CreateDirectory(LocalPathRoot.TrimEnd('/'));
        return FetchIndex().Select(body =>
        {
            serverHashList = JsonSerializer.Deserialize<ServerHashList>(Encoding.UTF8.GetString(body)) ?? new ServerHashList();
            serverHashList.hashList ??= [];
            // A listed name that would leave the folder is no file of ours.
            var unsafeNames = serverHashList.hashList.RemoveAll(p => p is null || !Engine.Content.ArchivePath.IsSafe(p.path));
            if (unsafeNames > 0) Log.Error($"OtherAssetManager : {unsafeNames} entries of hash.txt name no safe relative path and were refused");
            initialized = true;
            return Unit.Default;
        });
    }

    private static IObservable<byte[]> FetchIndex() => Observable.Defer(() =>
    {
        var stamp = Ctx.LocalClock.GetLocalNow().ToString("yyyyMMddHHmm", CultureInfo.InvariantCulture)[..^1] + "0";
        var url = HashTextURL + (HashTextURL.Contains('?') ? "&" : "?") + "t=" + stamp;
        return WithNetworkDialogs(Ctx.Transport.Get(url, TIME_OUT_SEC, RETRY_COUNT), FetchIndex);
    });

    // A time-out or no network asks the player; "title_retry" runs the whole request again.
    private static IObservable<T> WithNetworkDialogs<T>(IObservable<T> source, Func<IObservable<T>> again) =>
        source.Catch<T, Exception>(e =>
        {
            switch (e)
            {
                case TimeoutException:
                    Log.Exception(e);
                    return ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, Observable.Defer(again));
                case CanNotReachableException:
                    Log.Exception(e);
                    return ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, Observable.Defer(again));
                default:
                    return Observable.Throw<T>(e);
            }
        });

    /// <summary>The next start-up fetches the index again; the stored one stays readable meanwhile.</summary>
    public static void Reset() => initialized = false;

    public static int GetAssetTotalCount() => serverHashList.hashList.Count;

    public static long GetTotalByte() => serverHashList.hashList.Sum(p => (long)p.size);

    /// <summary>
    /// Makes sure the file at server address <paramref name="url"/> is on the device and current. The
    /// decision and the free-space test run now; the transfer starts on subscription.
    /// </summary>
    public static IObservable<float> DownloadAsset(string url, long size, bool forceDownload)
    {
        if (!initialized) throw new InvalidOperationException("OtherAssetManager : 初期化されていません");
        var outPath = GetOutPath(url);
        var folder = Path.GetDirectoryName(outPath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var listed = Listed(outPath);
        if (listed is null)
        {
            // Not in the index: nothing can be checked, so it is a failed download, never a finished one.
            Log.Error("OtherAssetManager : 対象ファイルがhash.txtに存在しません " + ToShortPath(outPath));
            return Observable.Throw<float>(new NotFoundException(url));
        }
        bool needDownload = forceDownload || !File.Exists(outPath) || !CheckHash(outPath);
        if (!needDownload) return Observable.Return(1f);
        var address = url + (url.Contains('?') ? "&" : "?") + "hash=" + listed.hash;
        var free = Ctx.DiskSpace.FreeSize;
        if (free < size) return Observable.Throw<float>(new DiskspaceShortageException(size, free));
        // Two downloads of one file share one transfer and one file.
        if (inFlight.TryGetValue(outPath, out var running)) return running;
        IObservable<float> Transfer() => WithNetworkDialogs(Observable.Defer(() => FetchVerified(address, outPath, listed, 0)), Transfer);
        var shared = Transfer().Finally(() => inFlight.Remove(outPath)).Replay(1).RefCount();
        inFlight[outPath] = shared;
        return shared;
    }

    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, IObservable<float>>> InFlightSlot = new(() => new Dictionary<string,
        IObservable<float>>(StringComparer.Ordinal));
    private static Dictionary<string, IObservable<float>> inFlight => InFlightSlot.Value;

    /// <summary>Downloads beside the stored file, checks the listed size and MD5, and only then replaces it.</summary>
    private static IObservable<float> FetchVerified(string address, string outPath, PathHashPair listed, int attempt)
    {
        var staging = outPath + PartialDownloads.StagingSuffix;
        return Ctx.Transport.Download(address, staging, TIME_OUT_SEC, RETRY_COUNT, listed.size)
            .Concat(Observable.Defer(() =>
            {
                var length = new FileInfo(staging).Length;
                var actual = Misc.FileToMD5(staging);
                string? problem = listed.size > 0 && length > listed.size ? $"{length} bytes where {listed.size} were announced"
                    : actual != listed.hash ? $"MD5 {actual} where the index lists {listed.hash}"
                    : null;
                if (problem is null)
                {
                    File.Move(staging, outPath, overwrite: true);
                    return Observable.Empty<float>();
                }
                DeleteAsset(staging);
                Log.Warning($"{listed.path}: the download does not match its listing ({problem}), attempt {attempt + 1}/{VerifyAttempts}");
                return attempt + 1 < VerifyAttempts
                    ? FetchVerified(address, outPath, listed, attempt + 1)
                    : Observable.Throw<float>(new DownloadVerificationException(listed.path, problem));
            }));
    }

    /// <summary>Downloads of one file that may fail their check before the failure is reported.</summary>
    public const int VerifyAttempts = 3;

    private static PathHashPair? Listed(string outPath)
    {
        var shortPath = ToShortPath(outPath);
        return serverHashList.hashList.FirstOrDefault(p => p.path == shortPath);
    }

    /// <summary>The device path of a server address.</summary>
    /// <exception cref="UnsafeContentPathException">the address is not below the other-assets root, or its name leaves the folder</exception>
    public static string GetOutPath(string url)
    {
        if (!url.StartsWith(URLRoot, StringComparison.Ordinal)) throw new UnsafeContentPathException(url, "not an address below " + URLRoot);
        var name = url[URLRoot.Length..];
        var query = name.IndexOf('?');
        if (query >= 0) name = name[..query];
        return ContainedPath.Below(LocalPathRoot, name, "file");
    }

    /// <summary>The listed MD5 of the file at a device path; empty, with an error line, when it is not listed.</summary>
    public static string GetHash(string outPath)
    {
        var shortPath = ToShortPath(outPath);
        var entry = serverHashList.hashList.FirstOrDefault(p => p.path == shortPath);
        if (entry is not null) return entry.hash;
        Log.Error("OtherAssetManager : 対象ファイルがhash.txtに存在しません " + shortPath);
        return "";
    }

    /// <summary>The file's MD5 equals the listed one exactly (MD5 text is lowercase).</summary>
    public static bool CheckHash(string outPath) => Misc.FileToMD5(outPath) == GetHash(outPath);

    public static int GetBytes(string path) => serverHashList.hashList.FirstOrDefault(p => p.path == path)?.size ?? 0;

    public static void DeleteAsset(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    private static string ToShortPath(string outPath) => outPath.Replace(LocalPathRoot, "", StringComparison.Ordinal);
}
