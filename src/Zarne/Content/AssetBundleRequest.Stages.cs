using Zarne.Net;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content.Transport;
using Zarne.Engine.Content;
using Zarne.Engine.Platform;
using DiskspaceShortageException = Zarne.Net.DiskspaceShortageException;

namespace Zarne.Content;

public sealed partial class AssetBundleRequest
{
    private static ContentContext Context => ContentContext.Current;

    private IObservable<float> Download() => Observable.Defer(() =>
    {
        long needed = AssetBundleManagerEx.GetByte(assetBundleName);
        long free = Context.DiskSpace.FreeSize;
        if (free < needed) return Observable.Throw<float>(new DiskspaceShortageException(needed, free));
        if (Context.Reachability.GetCurrentReachability() == NetworkReachability.NotReachable)
            return Observable.Throw<float>(new CanNotReachableException());
        Directory.CreateDirectory(Path.GetDirectoryName(outPath)!);
        return Context.Transport.Download(url, outPath, TIME_OUT_SEC, RETRY_COUNT)
            .Concat(UpdateDB().IgnoreElements().Select(_ => 1f));
    });

    // The row is written off the main thread; the query lock keeps it apart from main-thread lookups.
    private IObservable<Unit> UpdateDB() =>
        Observable.Defer(() => Observable.Start(() =>
                db.QueryWithoutResult("INSERT OR REPLACE INTO m_asset_bundle (name, hash) VALUES ($name, $hash)",
                    ("$name", assetBundleName), ("$hash", hash)), Context.Worker))
            .ObserveOn(Context.Engine.Schedulers.MainThread)
            .Catch<Unit, Exception>(e =>
            {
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
            var bytes = length <= buffer.Length ? buffer : new byte[length];
            using (var file = File.OpenRead(outPath)) file.ReadExactly(bytes, 0, (int)length);
            bundle = AssetBundle.LoadFromMemory(bytes.AsSpan(0, (int)length).ToArray(), outPath);
        }
        if (bundle is null)
        {
            DeleteSafe();
            return Observable.Throw<float>(new AssetBundleNotFoundException("LoadFromFileの戻り値がnull" + assetBundleName));
        }
        syncLoadedAssetBundle = bundle;
        return Observable.Return(1f);
    });
}
