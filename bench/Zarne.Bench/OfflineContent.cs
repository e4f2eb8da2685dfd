/*
 * Install makes one stateless object serve as transport, disk-space source and reachability source
 * of a new ContentContext, with built-in resources read from the assets directory beside the
 * program.
 */
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Content.Transport;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;

namespace Zarne.Bench;

/// <summary>Content delivery with no server: the shipped resources only, every download refused (the HUD's icons stay empty).</summary>
internal sealed class OfflineContent : IContentTransport, IDiskSpace, IReachability
{
    /// <summary>
    /// The largest long, so no needed size can exceed it.
    /// </summary>
    public long FreeSize => long.MaxValue;

    public NetworkReachability GetCurrentReachability() => NetworkReachability.NotReachable;

    /// <summary>
    /// The call itself does not throw: the subscriber gets the IOException through OnError,
    /// whatever the timeout and retry count.
    /// </summary>
    public IObservable<byte[]> Get(string url, int timeout, int retryCount) => Observable.Throw<byte[]>(new IOException("offline: " + url));

    public IObservable<float> Download(string url, string outPath, int timeout, int retryCount) => Observable.Throw<float>(new IOException("offline: " + url));

    public static void Install(EngineContext engine)
    {
        var offline = new OfflineContent();
        var folder = Directory.CreateTempSubdirectory("zarne-bench-content-").FullName;
        // The folder is new and empty on each call, so no content stored by an earlier run is
        // found in it.
        ContentContext.Install(new ContentContext(engine, offline, offline, offline, folder, new BuiltinResources(Path.Combine(AppContext.BaseDirectory, "assets"))));
    }
}
