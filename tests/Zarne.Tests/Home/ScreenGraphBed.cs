using Zarne.Engine.Content;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Screens;
using Zarne.Tests.Content;

namespace Zarne.Tests.Home;

/// <summary>
/// A content build served to a headless engine for a screen whose animator graph comes with the content: the
/// sample game's screen graphs, a broken graph at a path, or none; the log is kept.
/// </summary>
internal sealed class ScreenGraphBed : IDisposable
{
    public readonly ContentFixture F;
    public readonly List<string> Log = new();
    private readonly Action<Zarne.Engine.LogLevel, string> _sink = Zarne.Engine.Log.Sink;

    /// <param name="undelivered">A bundle the content lists but the server does not have.</param>
    public ScreenGraphBed(Action<AssetBundleSetWriter>? content, string? undelivered = null)
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => { lock (Log) Log.Add(line); };
        F = new ContentFixture(content);
        if (undelivered is not null) F.Server.Remove(ContentFixture.PlatformUrl + ContentPaths.BundleNameOf(undelivered));
        EngineRoot.Attach(F.Host.Context);
        F.Initialize();
        CanvasManager.Build(F.Host.Context);
        F.Frame();
    }

    /// <summary>The content's graphs as the sample game ships them.</summary>
    public static void SampleGraphs(AssetBundleSetWriter set)
    {
        foreach (var bundle in ScreenAnimators.Bundles()) set.Add(bundle);
    }

    /// <summary>A graph at <paramref name="path"/> that does not read: its default state is not one of its states.</summary>
    public static Action<AssetBundleSetWriter> BrokenGraph(string path) => set =>
        set.Add(new AssetBundleWriter(ContentPaths.BundleNameOf(path))
            .AddAnimatorController(ContentPaths.AssetNameOf(path) + ".json", """{ "layers": [ { "name": "Base", "defaultState": "Gone" } ] }"""));

    /// <summary>A bed whose graph at <paramref name="path"/> is not in the content, does not read, or is listed but never comes.</summary>
    public static ScreenGraphBed WithFault(string fault, string path) => fault switch
    {
        "missing" => new ScreenGraphBed(null),
        "unreadable" => new ScreenGraphBed(BrokenGraph(path)),
        "undelivered" => new ScreenGraphBed(SampleGraphs, path),
        _ => throw new ArgumentOutOfRangeException(nameof(fault), fault),
    };

    public static TheoryData<string> Faults => new() { "missing", "unreadable", "undelivered" };

    public float Now => (float)F.Host.Context.Time.ElapsedTime;

    public int LinesNaming(string path)
    {
        lock (Log) return Log.Count(l => l.Contains(path, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        EngineRoot.Detach(F.Host.Context);
        F.Dispose();
        Zarne.Engine.Log.Sink = _sink;
        Zarne.Engine.Log.Enabled = false;
    }
}
