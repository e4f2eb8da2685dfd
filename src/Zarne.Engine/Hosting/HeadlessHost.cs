using System.Numerics;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Rendering;
using Zarne.Engine.Time;

namespace Zarne.Engine.Hosting;

/// <summary>
/// Runs the real frame loop on the calling thread with a fixed step of 1/60 s, scripted input through
/// the real event system and a renderer that records what each frame drew. An exception inside a
/// frame is rethrown by the call that ran the frame.
/// </summary>
public sealed partial class HeadlessHost : IEngineHost, IDisposable
{
    private readonly FixedStepClock _clock = new();
    private readonly ScriptedInputSource _input = new();
    private readonly SimpleApplicationHost _application = new();
    private readonly List<Exception> _errors = new();
    private readonly ServiceProvider _services;

    public HeadlessHost(Action<IServiceCollection>? configure = null, Vector2? screenSize = null)
    {
        ScreenSize = screenSize ?? new Vector2(1334, 750);
        var services = new ServiceCollection();
        services.AddZarneEngine(this);
        configure?.Invoke(services);
        _services = services.BuildServiceProvider(new ServiceProviderOptions { ValidateScopes = true });
        Context = _services.GetRequiredService<EngineContext>();
    }

    public EngineContext Context { get; }
    public IServiceProvider Services => _services;
    public RecordingRenderer Recorder { get; } = new();
    public ScriptedInputSource ScriptedInput => _input;
    public SimpleApplicationHost App => _application;

    public IClock Clock => _clock;
    IInputSource IEngineHost.Input => _input;
    IRenderBackend IEngineHost.Renderer => Recorder;
    IApplicationHost IEngineHost.Application => _application;
    public Vector2 ScreenSize { get; set; }

    /// <summary>
    /// Off unless asked: tests run many headless hosts side by side in one process, and a forced full
    /// collection on each scene change would stop them all.
    /// </summary>
    public bool CollectsOnSceneChange { get; init; }

    /// <summary>What the last frame drew, in draw order.</summary>
    public IReadOnlyList<DrawRecord> DrawList => Recorder.Records;

    public void OnFrameException(Exception exception)
    {
        if (!Context.Loop.InFrame) ExceptionDispatchInfo.Throw(exception);
        _errors.Add(exception);
    }

    public void RunFrame()
    {
        // While an answer, a load or a decode is on its way a frame lasts up to its step in real time too, so that no
        // wait or time-out counted in these steps runs out before the work could end.
        Context.Work.WaitUntilIdle(TimeSpan.FromSeconds(_clock.Step));
        _clock.Advance();
        Context.Loop.RunFrame();
        if (_errors.Count == 0) return;
        var first = _errors[0];
        _errors.Clear();
        ExceptionDispatchInfo.Throw(first);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails naming <paramref name="description"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            RunFrame();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Not reached within {maxFrames} frames: {description}");
    }

    public void Dispose()
    {
        Context.Dispose();
        _services.Dispose();
    }
}
