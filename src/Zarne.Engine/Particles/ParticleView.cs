using System.Numerics;

namespace Zarne.Engine.Particles;

/// <summary>One live particle as a renderer draws it: in world space (local-space emitters add their position).</summary>
public readonly record struct ParticleView(Vector3 Position, float Size, Color Color, float Age, float Lifetime);
