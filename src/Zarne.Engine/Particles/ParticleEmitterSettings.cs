using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Engine.Particles;

/// <summary>What an emitter makes: its cycle, emission, the particles' start values and how they change.</summary>
public sealed class ParticleEmitterSettings
{
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public int MaxParticles { get; set; } = 1000;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = [];

    public FloatRange StartLifetime { get; set; } = 5f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Centre of the direction cone (need not be normalized) and its half angle in degrees.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start within this distance of the emitter, in the x-y plane.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Acceleration in units per second squared (for example (0, −9.81, 0)).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Multiplies the start size over the particle's life (time 0..1).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over the particle's life (time 0..1).</summary>
    public ColorGradient? ColorOverLifetime { get; set; }
}
