/*
 * Advances the emitter by one time step and keeps the particle array matching its clock. Advance
 * ages the live particles first, then Emit finds the rate and burst particles that left during the
 * step and passes each to Spawn with the age it has at the step's end. That order matters: a new
 * particle already carries its age and would otherwise be aged twice. Live particles fill the
 * first _count slots of _particles, in no fixed order.
 */
using System.Numerics;

namespace Zarne.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private void Advance(float dt)
    {
        // Written as a negation so that NaN is turned away too; it would otherwise spread into the
        // clock and the particle ages.
        if (!(dt > 0f)) return;
        AgeParticles(dt);
        if (IsEmitting) Emit(_time, _time + dt);
        _time += dt;
        if (!IsEmitting && _count == 0) IsPlaying = false;
    }

    private void AgeParticles(float dt)
    {
        for (int i = 0; i < _count;)
        {
            _particles[i].Age += dt;
            // The last live particle fills the gap and i stays put, so the moved one is still aged
            // in this pass.
            if (_particles[i].Age >= _particles[i].Lifetime) _particles[i] = _particles[--_count];
            else i++;
        }
    }

    /// <summary>Emits what falls in [from, to) of emitter time, each particle aged by how long ago in the step it left.</summary>
    private void Emit(float from, float to)
    {
        var s = Settings;
        float end = to;
        if (!s.Looping && end >= s.Duration)
        {
            end = s.Duration;
            IsEmitting = false;
        }
        if (end > from && s.RateOverTime > 0f)
        {
            _rateAccumulator += s.RateOverTime * (end - from);
            while (_rateAccumulator >= 1f)
            {
                _rateAccumulator -= 1f;
                // With rate 10 and a step from 0 to 0.25 the accumulator reaches 2.5: the
                // particles left at 0.1 and 0.2, so they get ages 0.15 and 0.05, and the remaining
                // 0.5 carries into the next step.
                Spawn(to - (end - _rateAccumulator / s.RateOverTime));
            }
        }
        foreach (var burst in s.Bursts) EmitBurst(burst, from, end, to);
    }

    private void EmitBurst(ParticleBurst burst, float from, float end, float now)
    {
        var s = Settings;
        // An infinite cycle stands for no repetition, which leaves only cycle 0 to visit.
        float cycle = s.Looping && s.Duration > 0f ? s.Duration : float.PositiveInfinity;
        long firstCycle = float.IsInfinity(cycle) ? 0 : (long)MathF.Floor(from / cycle);
        long lastCycle = float.IsInfinity(cycle) ? 0 : (long)MathF.Floor(end / cycle);
        for (long c = firstCycle; c <= lastCycle; c++)
        {
            float cycleStart = float.IsInfinity(cycle) ? 0f : c * cycle;
            for (int k = 0; k < Math.Max(1, burst.Cycles); k++)
            {
                float at = cycleStart + burst.Time + k * burst.Interval;
                // The window is half open so that a burst on the border of two steps fires once. A
                // burst exactly at the end of a non-looping emitter is let in, because no later
                // step would emit it.
                bool inWindow = at >= from && (at < end || (!s.Looping && at == s.Duration && end == s.Duration));
                if (!inWindow) continue;
                for (int n = 0; n < burst.Count; n++) Spawn(now - at);
            }
        }
    }

    private void Spawn(float age)
    {
        var s = Settings;
        if (_count >= s.MaxParticles) return;
        // Draw every value even for a particle that is already dead, so that the random sequence, and with it
        // the effect, does not depend on the step size.
        float lifetime = s.StartLifetime.Pick(_random);
        var velocity = ConeDirection() * s.StartSpeed.Pick(_random);
        float size = s.StartSize.Pick(_random);
        var origin = s.SimulationSpace == SimulationSpace.World ? Position : Vector3.Zero;
        if (s.SpawnRadius > 0f)
        {
            // The square root spreads particles evenly over the disc's area; a plain draw would
            // crowd them at the centre.
            float a = _random.NextFloat() * MathF.Tau, r = s.SpawnRadius * MathF.Sqrt(_random.NextFloat());
            origin += new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        if (age >= lifetime) return;
        // The cap test above guarantees that this adds at least one slot.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(s.MaxParticles, _particles.Length * 2));
        _particles[_count++] = new Particle { Origin = origin, Velocity = velocity, Age = Math.Max(0f, age), Lifetime = lifetime, StartSize = size };
    }

    private Vector3 ConeDirection()
    {
        var axis = Settings.Direction.LengthSquared() > 0f ? Vector3.Normalize(Settings.Direction) : Vector3.UnitY;
        float half = Math.Clamp(Settings.ConeAngle, 0f, 180f) * MathF.PI / 180f;
        if (half <= 0f) return axis;
        // Uniform over the cap of the cone: cos θ uniform in [cos half, 1].
        float cosTheta = 1f - _random.NextFloat() * (1f - MathF.Cos(half));
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        float phi = _random.NextFloat() * MathF.Tau;
        // The helper must not be nearly parallel to the axis, or the cross product below shrinks
        // towards zero and cannot be normalized.
        var helper = MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        var v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }
}
