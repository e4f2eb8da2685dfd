/*
 * Contains the working stages of a request: fetching a bundle into its stored file, and opening
 * that file. Download checks space and network, FetchVerified fetches, checks and moves the file
 * into place, and UpdateDB then records its hash. LoadAssetBundle opens the stored file and leaves
 * the result in syncLoadedAssetBundle. The stages are deferred, so nothing happens before
 * subscription; the check and the row write run on Context.Worker, and their results return to the
 * main thread.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Content;
using Zarne.Engine.Platform;
using Zarne.Net;
using DiskspaceShortageException = Zarne.Net.DiskspaceShortageException;

namespace Zarne.Content;

public sealed partial class AssetBundleRequest
{
    private static ContentContext Context => ContentContext.Current;

    private IObservable<float> Download() => Observable.Defer(() =>
    {
        // 0 for a bundle the index does not list; the space test then passes and CheckStaged skips
        // its size test.
        long needed = AssetBundleManagerEx.GetByte(assetBundleName);
        long free = Context.DiskSpace.FreeSize;
        if (free < needed) return Observable.Throw<float>(new DiskspaceShortageException(needed, free));
        if (Context.Reachability.GetCurrentReachability() == NetworkReachability.NotReachable)
            return Observable.Throw<float>(new CanNotReachableException());
        Directory.CreateDirectory(Path.GetDirectoryName(outPath)!);
        // The file is in place before the row is written. If the work stops in between, the row is
        // missing or has the old hash, so IsNeedDownload still asks for the bundle. The row step
        // adds only its completion or error, no progress value.
        return FetchVerified(0, needed).Concat(UpdateDB().IgnoreElements().Select(_ => 1f));
    });

    /// <summary>
    /// The download goes to a staging file, is checked against the manifest's hash and the index's size
    /// and only then replaces the stored file; a mismatch is fetched again, then reported. Each fetch stages
    /// under a name of its own: a request left behind by its page may still be downloading the same bundle.
    /// </summary>
    private IObservable<float> FetchVerified(int attempt, long announced) => Observable.Defer(() =>
    {
        // Staged beside outPath, so the later move stays within one folder.
        string staging = $"{outPath}.{Guid.NewGuid():N}{PartialDownloads.StagingSuffix}";
        // The check is deferred until the transfer has completed, and it runs on the worker
        // because it reads and hashes the staged bundle.
        return Context.Transport.Download(url, staging, TIME_OUT_SEC, RETRY_COUNT, announced)
            .Concat(Observable.Defer(() => Observable.Start(() => CheckStaged(staging, announced), Context.Worker))
                .ObserveOn(Context.Engine.Schedulers.MainThread)
                .SelectMany(problem =>
                {
                    if (problem is null)
                    {
                        File.Move(staging, outPath, overwrite: true);
                        return Observable.Empty<float>();
                    }
                    DeleteQuietly(staging);
                    Engine.Log.Warning($"{assetBundleName}: the download does not match its listing ({problem}), attempt {attempt + 1}/{VerifyAttempts}");
                    // attempt counts from 0: if VerifyAttempts were 3, a mismatch on attempts 0
                    // and 1 would fetch again and one on attempt 2 would be reported.
                    return attempt + 1 < VerifyAttempts
                        ? FetchVerified(attempt + 1, announced)
                        : Observable.Throw<float>(new DownloadVerificationException(assetBundleName, problem));
                }));
    });

    /// <summary>Why the staged file is not the listed bundle; null when it is.</summary>
    private string? CheckStaged(string staging, long announced)
    {
        var length = new FileInfo(staging).Length;
        // Refuses only a file that is too long: with 100 announced, 101 bytes fail here, while 90
        // go on to be judged by the hash.
        if (announced > 0 && length > announced) return $"{length} bytes where {announced} were announced";
        var staged = AssetBundle.LoadFromFile(staging);
        if (staged is null) return "not a readable bundle";
        try
        {
            var actual = staged.ComputeContentHash().ToString();
            return string.Equals(actual, hash, StringComparison.OrdinalIgnoreCase) ? null : $"hash {actual} where the manifest lists {hash}";
        }
        catch (ContentFormatException e)
        {
            return e.Message;
        }
        finally
        {
            // Runs before the result reaches the main thread, so the staged bundle is unloaded
            // before its file is moved or deleted.
            staged.Unload(true);
        }
    }

    // The row is written off the main thread; the query lock keeps it apart from main-thread lookups.
    private IObservable<Unit> UpdateDB() =>
        Observable.Defer(() => Observable.Start(() =>
                db.QueryWithoutResult("INSERT OR REPLACE INTO m_asset_bundle (name, hash) VALUES ($name, $hash)",
                    ("$name", assetBundleName), ("$hash", hash)), Context.Worker))
            .ObserveOn(Context.Engine.Schedulers.MainThread)
            .Catch<Unit, Exception>(e =>
            {
                // The clean-up does not swallow the failure: the same exception goes on to the
                // subscriber.
                DeleteSafe();
                return Observable.Throw<Unit>(e);
            });

    private IObservable<float> LoadAssetBundle(byte[] buffer, bool fromMemory) => Observable.Defer(() =>
    {
        AssetBundle? bundle;
        if (!fromMemory)
        {
            bundle = AssetBundle.LoadFromFile(outPath);
        }
        else
        {
            var length = new FileInfo(outPath).Length;
            // A file that fits reuses the caller's buffer: with 64 bytes of buffer, a 50-byte file
            // is read into it and an 80-byte file gets an array of its own.
            var bytes = length <= buffer.Length ? buffer : new byte[length];
            using (var file = File.OpenRead(outPath)) file.ReadExactly(bytes, 0, (int)length);
            // Copies exactly the bytes of the file, leaving out older data behind them in the
            // buffer and letting the buffer be reused without touching this bundle.
            bundle = AssetBundle.LoadFromMemory(bytes.AsSpan(0, (int)length).ToArray(), outPath);
        }
        if (bundle is null)
        {
            DeleteSafe();
            return Observable.Throw<float>(new AssetBundleNotFoundException("LoadFromFileの戻り値がnull" + assetBundleName));
        }
        // Stored before the 1 is sent, so an observer of that value already finds the bundle.
        syncLoadedAssetBundle = bundle;
        return Observable.Return(1f);
    });
}
