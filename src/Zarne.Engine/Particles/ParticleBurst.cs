namespace Zarne.Engine.Particles;

/// <summary><see cref="Count"/> particles at <see cref="Time"/> of the emitter's cycle, repeated
/// <see cref="Cycles"/> times every <see cref="Interval"/> seconds.</summary>
public sealed record ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
