using System.Numerics;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.Engine.Particles.Components;

/// <summary>
/// A particle emitter drawn by the UI: it emits from the graphic's centre in its own local space (canvas
/// units), advances by the game's scaled time and draws each particle as a square of its size, tinted by
/// the graphic's colour. It catches no pointer hits.
/// </summary>
public sealed class UiParticleGraphic : Graphic
{
    private ParticleEmitter? _emitter;
    private ParticleEmitterSettings _settings = new();
    private IRandomSource? _random;
    private readonly List<ParticleView> _views = new();

    public UiParticleGraphic() => RaycastTarget = false;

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

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The particle picture; white squares when none.</summary>
    public Texture? Texture { get; set; }

    public override Texture? MainTexture => Texture;

    private ParticleEmitter Emitter => _emitter ??= new ParticleEmitter(_settings, Random);

    public bool IsPlaying => _emitter?.IsPlaying == true && !_emitter.IsPaused;
    public bool IsAlive => _emitter?.IsAlive == true;
    public int ParticleCount => _emitter?.ParticleCount ?? 0;

    /// <summary>The emitter's time since it started.</summary>
    public float Time => _emitter?.Time ?? 0f;

    public void Play() => Emitter.Play();
    public void Stop() => _emitter?.Stop();

    /// <summary>Advances by <paramref name="seconds"/> at once and pauses; <see cref="Play"/> resumes. With
    /// <paramref name="restart"/> it starts again from time 0 without particles.</summary>
    public void Simulate(float seconds, bool restart = false)
    {
        Emitter.Simulate(seconds, restart);
        SetVerticesDirty();
    }

    public void Clear()
    {
        _emitter?.Clear();
        SetVerticesDirty();
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update()
    {
        if (_emitter is null) return;
        bool had = _emitter.ParticleCount > 0;
        _emitter.Update(Context.Time.DeltaTime);
        if (had || _emitter.ParticleCount > 0) SetVerticesDirty();
    }

    protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect)
    {
        if (_emitter is null || _emitter.ParticleCount == 0) return;
        _emitter.GetParticles(_views);
        var centre = rect.Center;
        foreach (var p in _views)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            float h = p.Size / 2f;
            var at = centre + new Vector2(p.Position.X, p.Position.Y);
            quads.Add(UiVertexQuad.FromRects(new Rect(at.X - h, at.Y - h, p.Size, p.Size), new Rect(0, 0, 1, 1), p.Color * Color));
        }
    }
}
