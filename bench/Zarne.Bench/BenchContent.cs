using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Content.Transport;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;

namespace Zarne.Bench;

/// <summary>
/// Content delivery for a benchmark on the headless host: the shipped atlases from the build's assets folder, and no
/// content server (nothing is downloaded while a frame is measured).
/// </summary>
public sealed class BenchContent : IContentTransport, IDiskSpace, IReachability, IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-bench-" + Guid.NewGuid().ToString("N"));

    public static BenchContent Install(EngineContext engine)
    {
        var content = new BenchContent();
        Directory.CreateDirectory(content._folder);
        ContentContext.Install(new ContentContext(engine, content, content, content, content._folder,
            new BuiltinResources(Path.Combine(AppContext.BaseDirectory, "assets"))));
        return content;
    }

    public long FreeSize => long.MaxValue;
    public NetworkReachability GetCurrentReachability() => NetworkReachability.ReachableViaLocalAreaNetwork;
    public IObservable<byte[]> Get(string url, int timeout, int retryCount) => Observable.Throw<byte[]>(new Zarne.Net.NotFoundException(url));
    public IObservable<float> Download(string url, string outPath, int timeout,
        int retryCount) => Observable.Throw<float>(new Zarne.Net.NotFoundException(url));

    public void Dispose()
    {
        ContentContext.Uninstall();
        Directory.Delete(_folder, recursive: true);
    }
}
