using System.Numerics;

namespace Zarne.Engine.Particles;

/// <summary>A particle's start values; where it is follows from its age, so any step size gives the same path.</summary>
internal struct Particle
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
}
