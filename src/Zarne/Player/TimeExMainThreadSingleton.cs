using System.Reactive.Concurrency;
using Zarne.Engine.Core;

namespace Zarne.Player;

/// <summary>
/// Samples the engine's real-time counter once per frame so that every reading of the game clock
/// within one frame gives the same instant. Lives on its own object for the whole process.
/// </summary>
public sealed class TimeExMainThreadSingleton : MonoBehaviour, IGameTimeSource
{
    public const string ObjectName = "TimeExMainThreadSingleton";

    // The engine has no fixed-step update; the engine's customary fixed step is reported.
    private const float FixedStep = 0.02f;

    private static readonly Zarne.Engine.Core.Ambient<TimeExMainThreadSingleton?> InstanceSlot = new();
    private static TimeExMainThreadSingleton? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<EngineContext?> ContextSlot = new();
    private static EngineContext? _context { get => ContextSlot.Value; set => ContextSlot.Value = value; }

    private int _sampledFrame = -1;
    private float _sample;

    private static readonly IGameTimeSource Live = new LiveSampler();

    /// <summary>
    /// Tells the sampler which engine to live in and gives the game clock the way to it; the start-up of the
    /// client calls it once.
    /// </summary>
    public static void Bind(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!ReferenceEquals(_context, context)) _instance = null;
        _context = context;
        TimeEx.Bind(Live);
    }

    /// <summary>Forgets the engine when it is <paramref name="context"/>; the next bind starts clean.</summary>
    public static void Unbind(EngineContext context)
    {
        if (!ReferenceEquals(_context, context)) return;
        _context = null;
        _instance = null;
        TimeEx.Unbind(Live);
    }

    /// <summary>The live sampler; made with its object on first use.</summary>
    public static TimeExMainThreadSingleton Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            var context = _context ?? throw new InvalidOperationException(
                "The game clock has no engine to sample: call TimeExMainThreadSingleton.Bind(context) at start-up, or TimeEx.UseSource in tests");
            var go = new GameObject(ObjectName, context);
            DontDestroyOnLoad(go);
            _instance = go.AddComponent<TimeExMainThreadSingleton>();
            _instance.Resample();
            return _instance;
        }
    }

    /// <summary>The real-time counter as sampled in the current frame.</summary>
    public float realtimeSinceStartup
    {
        get
        {
            if (_sampledFrame != Context.Time.FrameCount) Resample();
            return _sample;
        }
    }

    float IGameTimeSource.SampledRealtimeSinceStartup => realtimeSinceStartup;
    float IGameTimeSource.RealtimeSinceStartup => (float)Context.Time.RealtimeSinceStartup;
    float IGameTimeSource.DeltaTime => Context.Time.DeltaTime;
    float IGameTimeSource.UnscaledDeltaTime => Context.Time.UnscaledDeltaTime;
    float IGameTimeSource.FixedDeltaTime => FixedStep * Context.Time.TimeScale;
    float IGameTimeSource.FixedUnscaledDeltaTime => FixedStep;
    IScheduler IGameTimeSource.MainThread => Context.Schedulers.MainThread;

    protected override void Awake()
    {
        _instance ??= this;
        Resample();
    }

    protected override void Update() => _ = realtimeSinceStartup;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    // The host clock, not the frame sum: a long stall must not make the clock fall behind the server.
    private void Resample()
    {
        _sampledFrame = Context.Time.FrameCount;
        _sample = (float)Context.Time.RealtimeSinceStartup;
    }

    // The way to the live sampler, which is remade with its object when destroyed.
    private sealed class LiveSampler : IGameTimeSource
    {
        private static IGameTimeSource Sampler => Instance;

        public float SampledRealtimeSinceStartup => Sampler.SampledRealtimeSinceStartup;
        public float RealtimeSinceStartup => Sampler.RealtimeSinceStartup;
        public float DeltaTime => Sampler.DeltaTime;
        public float UnscaledDeltaTime => Sampler.UnscaledDeltaTime;
        public float FixedDeltaTime => Sampler.FixedDeltaTime;
        public float FixedUnscaledDeltaTime => Sampler.FixedUnscaledDeltaTime;
        public IScheduler MainThread => Sampler.MainThread;
    }
}
