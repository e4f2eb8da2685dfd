using System.Numerics;
using Zarne.Engine.Hosting;
using Zarne.Engine.Input;
using Zarne.Engine.Rendering;
using Zarne.Engine.Routines;
using Zarne.Engine.Rx;
using Zarne.Engine.Scenes;
using Zarne.Engine.Time;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.Engine.Core;

/// <summary>
/// One running engine: the frame loop with its clocks, input, scenes, templates and UI. Every scene
/// object belongs to one context and reaches it through <see cref="GameObject.Context"/>.
/// </summary>
public sealed class EngineContext : IDisposable
{
    /// <param name="host">the clock, input, renderer and screen</param>
    /// <param name="workerPool">the threads the loads and decodes run on off the loop</param>
    public EngineContext(IEngineHost host, System.Reactive.Concurrency.IScheduler workerPool)
    {
        Host = host ?? throw new ArgumentNullException(nameof(host));
        ArgumentNullException.ThrowIfNull(workerPool);
        Time = new FrameTime(host.Clock);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(Time, ReportException);
        Schedulers = new EngineSchedulers(Time, Work, workerPool);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Input = new InputState(host.Input);
        Textures = new TextureFactory(host.Renderer);
        Fonts = new FontLibrary(Textures);
        Ui = new UiSystem(this);
        EventSystem = new EventSystem(this);
        Loop = new FrameLoop(this);
        Tweens = new TweenManager();
        // Tweens play after the behaviours' updates, game-time ones on the scaled clock.
        Loop.Register(FramePhase.Update, () => Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime));
    }

    public IEngineHost Host { get; }

    /// <summary>The transfers, loads and decodes the game waits on that run off the loop.</summary>
    public WorkInFlight Work { get; } = new();

    /// <summary>
    /// Rises with every change the UI pass reads (the trees, activity, placements, canvases, groups, masks),
    /// so what one pass found can be used again while it stands still.
    /// </summary>
    internal int UiTreeVersion;
    public FrameTime Time { get; }
    public FrameLoop Loop { get; }
    public RoutineRunner Routines { get; }
    public EngineSchedulers Schedulers { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public InputState Input { get; }
    public EventSystem EventSystem { get; }
    public TextureFactory Textures { get; }
    public FontLibrary Fonts { get; }
    public UiSystem Ui { get; }
    /// <summary>The tweens of this engine, ticked once per frame after the updates.</summary>
    public TweenManager Tweens { get; }
    public IRenderBackend Renderer => Host.Renderer;
    public IApplicationHost Application => Host.Application;
    public Vector2 ScreenSize => Host.ScreenSize;

    private readonly System.Reactive.Subjects.BehaviorSubject<bool> _focus = new(true);

    /// <summary>Whether the window has the input focus: the current value at once, then each change.</summary>
    public IObservable<bool> ApplicationFocus => _focus;

    public bool HasFocus => _focus.Value;

    /// <summary>The host reports a focus change (a phone game's pause and resume).</summary>
    public void ReportFocus(bool focused)
    {
        if (_focus.Value != focused) _focus.OnNext(focused);
    }

    /// <summary>The colour behind everything.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The root service provider; set by <c>AddZarneEngine</c> when the context is resolved.</summary>
    public IServiceProvider Services { get; internal set; } = EmptyServices.Instance;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Behaviours alive in this engine (what a long play must not pile up).</summary>
    public int LiveBehaviourCount => Lifecycle.BehaviourCount;

    /// <summary>
    /// Within the scope, Awake and OnEnable of new components wait until the scope ends, so code that
    /// builds a tree can wire its fields first (templates and scenes are built this way).
    /// </summary>
    public IDisposable BeginConstruction() => Lifecycle.BeginConstruction();

    /// <summary>Destroys at once instead of at the end of the frame (tests and teardown).</summary>
    public void DestroyImmediate(GameObject go) => Lifecycle.DestroyNow(go);

    /// <summary>Raised for each exception that left a frame handler, after it was logged.</summary>
    public event Action<Exception>? FrameFailed;

    internal void ReportException(Exception e)
    {
        Log.Exception(e);
        Host.OnFrameException(e);
        try
        {
            FrameFailed?.Invoke(e);
        }
        catch (Exception inner)
        {
            // A failing listener must not fail the frame a second time.
            Log.Exception(inner);
        }
    }

    public void Dispose()
    {
        foreach (var root in Scenes.ActiveScene.RootList.ToArray()) Lifecycle.DestroyNow(root.GameObject);
        foreach (var root in Scenes.Persistent.RootList.ToArray()) Lifecycle.DestroyNow(root.GameObject);
        Fonts.Dispose();
    }

    private sealed class EmptyServices : IServiceProvider
    {
        public static readonly EmptyServices Instance = new();
        public object? GetService(Type serviceType) => null;
    }
}
