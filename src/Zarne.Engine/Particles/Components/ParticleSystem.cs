using System.Numerics;
using Zarne.Engine.Rendering;
using Zarne.Engine.World;

namespace Zarne.Engine.Particles.Components;

/// <summary>
/// A particle emitter on an object: it emits from the object's world position, advances by the game's
/// scaled time and draws its particles as textured squares of their size in world units. Play, Stop and
/// Simulate act on its child systems too unless told otherwise.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private ParticleEmitter? _emitter;
    private ParticleEmitterSettings _settings = new();
    private IRandomSource? _random;
    private readonly List<ParticleView> _views = new();

    /// <summary>What it emits; replacing the settings starts a new emitter.</summary>
    public ParticleEmitterSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value ?? throw new ArgumentNullException(nameof(value));
            _emitter = null;
        }
    }

    /// <summary>Where the emitter draws its randomness; a fixed seed unless set (before first use).</summary>
    public IRandomSource Random
    {
        get => _random ??= new SeededRandom(1);
        set
        {
            _random = value ?? throw new ArgumentNullException(nameof(value));
            _emitter = null;
        }
    }

    public ParticleEmitter Emitter => _emitter ??= new ParticleEmitter(_settings, Random) { Position = Transform.Position };

    public bool PlayOnAwake { get; set; } = true;
    public Texture? Texture { get; set; }
    public BlendMode BlendMode { get; set; } = BlendMode.Alpha;

    public bool IsPlaying => _emitter?.IsPlaying == true && !_emitter.IsPaused;
    public bool IsEmitting => _emitter?.IsEmitting == true;
    public bool IsAlive => _emitter?.IsAlive == true;
    public int ParticleCount => _emitter?.ParticleCount ?? 0;
    public float Time => _emitter?.Time ?? 0f;

    public void GetParticles(List<ParticleView> into)
    {
        if (_emitter is null) into.Clear();
        else _emitter.GetParticles(into);
    }

    public void Play(bool withChildren = true) => ForEach(withChildren, p =>
    {
        p.Emitter.Position = p.Transform.Position;
        p.Emitter.Play();
    });

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting) =>
        ForEach(withChildren, p =>
        {
            if (p._emitter is null) return;
            p._emitter.Stop();
            if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) p._emitter.Clear();
        });

    public void Clear(bool withChildren = true) => ForEach(withChildren, p => p._emitter?.Clear());

    /// <summary>Advances by <paramref name="t"/> seconds at once and pauses; <see cref="Play"/> resumes. With
    /// <paramref name="restart"/> it starts again from time 0 without particles.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true) => ForEach(withChildren, p =>
    {
        p.Emitter.Position = p.Transform.Position;
        p.Emitter.Simulate(t, restart);
    });

    protected override void Start()
    {
        if (PlayOnAwake && _emitter is not { IsPlaying: true }) Play(withChildren: false);
    }

    protected override void Update()
    {
        if (_emitter is null) return;
        _emitter.Position = Transform.Position;
        _emitter.Update(Context.Time.DeltaTime);
    }

    protected internal override void Render(WorldDrawContext context)
    {
        if (_emitter is null || _emitter.ParticleCount == 0) return;
        _emitter.GetParticles(_views);
        var quads = context.Rent(_views.Count);
        var m = context.WorldToTarget;
        int n = 0;
        foreach (var p in _views)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            float h = p.Size / 2f;
            var c = new Vector3(p.Position.X, p.Position.Y, p.Position.Z);
            var t = Matrix4x4.CreateTranslation(c) * m;
            quads[n++] = WorldSystem.ToTarget(t, new(-h, -h), new(-h, h), new(h, h), new(h, -h),
                new(0, 0), new(0, 1), new(1, 1), new(1, 0), p.Color);
        }
        context.Draw(GameObject, SortingOrder, _settings.StartColor, Texture, quads[..n], SharedMaterial, BlendMode);
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var p in GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) action(p);
    }
}
