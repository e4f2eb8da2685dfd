using System.Numerics;

namespace Zarne.Engine.Particles;

/// <summary>A particle emitter ticked by its owner: rate over time, bursts, lifetime, speed in a direction cone,
/// size and colour over life, gravity, a particle cap, local or world simulation. Play starts (or resumes),
/// Stop ends emission and lets live particles finish, Clear removes them, Simulate advances by a given time.</summary>
public sealed partial class ParticleEmitter
{
    private readonly IRandomSource _random;
    private Particle[] _particles;
    private int _count;
    private float _time;
    private float _rateAccumulator;
    private bool _started;

    public ParticleEmitter(ParticleEmitterSettings settings, IRandomSource random)
    {
        Settings = settings;
        _random = random;
        _particles = new Particle[Math.Max(16, Math.Min(settings.MaxParticles, 256))];
    }

    public ParticleEmitterSettings Settings { get; }

    /// <summary>The emitter's place in world space: where particles start, and the origin of local ones.</summary>
    public Vector3 Position { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Still emitting or still showing particles.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds since the emission started.</summary>
    public float Time => _time;

    /// <summary>Starts emitting from time 0, or resumes a paused emitter where it stands.</summary>
    public void Play()
    {
        if (IsPaused && _started)
        {
            IsPaused = false;
            return;
        }
        IsPaused = false;
        if (IsEmitting) return;
        Restart();
    }

    /// <summary>Stops emission; the particles already out live their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _count = 0;

    /// <summary>The frame tick: advances unless paused.</summary>
    public void Update(float deltaTime)
    {
        if (!IsPaused) Advance(deltaTime);
    }

    /// <summary>Advances by <paramref name="seconds"/> at once and pauses (Play resumes). An emitter never
    /// played starts; with <paramref name="restart"/> it starts again from time 0 without particles.</summary>
    public void Simulate(float seconds, bool restart = false)
    {
        if (restart)
        {
            _count = 0;
            Restart();
        }
        else if (!_started || (!IsEmitting && _count == 0 && !IsPlaying))
        {
            Restart();
        }
        IsPaused = true;
        Advance(seconds);
    }

    public void GetParticles(List<ParticleView> into)
    {
        into.Clear();
        var s = Settings;
        Vector3 offset = s.SimulationSpace == SimulationSpace.Local ? Position : Vector3.Zero;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float life = p.Lifetime <= 0f ? 1f : p.Age / p.Lifetime;
            float size = p.StartSize * (s.SizeOverLifetime?.Evaluate(life) ?? 1f);
            var color = s.ColorOverLifetime == null ? s.StartColor : s.StartColor * s.ColorOverLifetime.Evaluate(life);
            into.Add(new ParticleView(offset + PositionOf(in p), size, color, p.Age, p.Lifetime));
        }
    }

    private Vector3 PositionOf(in Particle p) => p.Origin + p.Velocity * p.Age + 0.5f * p.Age * p.Age * Settings.Gravity;

    private void Restart()
    {
        _started = true;
        IsPlaying = true;
        IsEmitting = true;
        _time = 0f;
        _rateAccumulator = 0f;
    }
}
