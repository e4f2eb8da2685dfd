/*
 * Checks the emitter on its own, without a scene or host: how many particles exist at a given
 * time, where they are and how they look. Emitter builds one from settings and a fixed seed, the
 * test drives it with Simulate for a jump in time or with Play and Update for steps, and Views
 * copies out the particles to inspect.
 */
using System.Numerics;
using Zarne.Engine.Animation;
using Zarne.Engine.Particles;

namespace Zarne.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// Each call makes a new generator from the seed, so two emitters with equal settings draw the
    /// same random values and can be compared.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitterSettings> configure, uint seed = 7)
    {
        var settings = new ParticleEmitterSettings();
        configure(settings);
        return new ParticleEmitter(settings, new SeededRandom(seed));
    }

    private static List<ParticleView> Views(ParticleEmitter e)
    {
        var list = new List<ParticleView>();
        e.GetParticles(list);
        return list;
    }

    [Theory]
    [InlineData(30f, 2f, 30)]   // none dead: the whole second's particles
    [InlineData(30f, 0.5f, 15)] // only the last half second's are still alive
    [InlineData(7.5f, 5f, 7)]
    public void Simulating_one_second_without_restarting_holds_that_seconds_particles(float rate, float lifetime, int expected)
    {
        var e = Emitter(s => { s.RateOverTime = rate; s.StartLifetime = lifetime; });
        e.Simulate(1f, restart: false);
        // Only whole particles count: 7.5 a second gives 7 after one second.
        Assert.Equal(expected, e.ParticleCount);
        Assert.All(Views(e), v => Assert.InRange(v.Age, 0f, Math.Min(1f, lifetime)));
        Assert.True(e.IsPaused);
        e.Play();
        Assert.False(e.IsPaused);
        // Play resumes from the pause that Simulate leaves and must not set the time back to 0.
        Assert.Equal(1f, e.Time, 4);
    }

    [Fact]
    public void Simulating_in_steps_ends_where_one_long_step_ends()
    {
        void Setup(ParticleEmitterSettings s)
        {
            s.RateOverTime = 20f;
            s.StartLifetime = new FloatRange(1f, 3f);
            s.StartSpeed = new FloatRange(1f, 4f);
            s.Gravity = new Vector3(0, -9.81f, 0);
        }
        var whole = Emitter(Setup);
        whole.Simulate(1.5f);
        var steps = Emitter(Setup);
        steps.Simulate(0.5f);
        // The later steps pass restart: false to carry on from the previous one; together they
        // cover 0.5 + 0.25 + 0.75 = 1.5 seconds.
        steps.Simulate(0.25f, restart: false);
        steps.Simulate(0.75f, restart: false);
        var a = Views(whole);
        var b = Views(steps);
        Assert.Equal(a.Count, b.Count);
        // Sorting pairs up the particles by position, so the test does not depend on the order in
        // which the emitter lists them.
        var pa = a.Select(v => v.Position).OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var pb = b.Select(v => v.Position).OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        // The small tolerance covers rounding, which differs between one long step and three short
        // ones.
        for (int i = 0; i < pa.Count; i++) Assert.True(Vector3.Distance(pa[i], pb[i]) < 1e-3f, $"particle {i}: {pa[i]} vs {pb[i]}");
    }

    [Fact]
    public void A_burst_fires_at_its_time_once_per_cycle()
    {
        var e = Emitter(s =>
        {
            s.RateOverTime = 0f;
            s.Duration = 1f;
            s.StartLifetime = 10f;
            s.Bursts.Add(new ParticleBurst(0.5f, 20));
            s.Bursts.Add(new ParticleBurst(0f, 3));
        });
        e.Play();
        e.Update(0.4f);
        Assert.Equal(3, e.ParticleCount);
        e.Update(0.2f);
        Assert.Equal(23, e.ParticleCount);
        // The burst is due at 0.5, inside the step from 0.4 to 0.6. Its particles must be 0.1 old
        // at the end, as if born at that moment and not at either end of the step.
        Assert.Equal(20, Views(e).Count(v => MathF.Abs(v.Age - 0.1f) < 1e-4f));
        e.Update(1f); // next cycle: 0 at 1.0 and 0.5 at 1.5
        Assert.Equal(46, e.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_finish()
    {
        var e = Emitter(s => { s.RateOverTime = 10f; s.StartLifetime = 1f; });
        e.Play();
        for (int i = 0; i < 10; i++) e.Update(0.1f);
        // Ten float steps of 0.1 may fall just short of or just past a birth or a death, so the
        // counts here and below are ranges.
        Assert.InRange(e.ParticleCount, 9, 10);
        e.Stop();
        e.Update(0.5f);
        Assert.True(e.IsAlive);
        Assert.InRange(e.ParticleCount, 4, 6);
        // Now 1.1 seconds after Stop, longer than the lifetime of 1, so the last particle is gone.
        e.Update(0.6f);
        Assert.False(e.IsAlive);
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        e.Update(0.35f);
        Assert.Equal(3, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        // Clear removes the particles but does not stop emission, so the emitter still counts as
        // alive with none left.
        Assert.True(e.IsAlive);
    }

    [Fact]
    public void Particles_fly_from_their_speed_and_gravity_and_stay_put_in_world_space()
    {
        void Setup(ParticleEmitterSettings s, SimulationSpace space)
        {
            s.RateOverTime = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
            s.StartSpeed = 2f;
            s.Direction = Vector3.UnitX;
            s.ConeAngle = 0f;
            s.Gravity = new Vector3(0, -10, 0);
            s.SimulationSpace = space;
        }
        var local = Emitter(s => Setup(s, SimulationSpace.Local));
        var world = Emitter(s => Setup(s, SimulationSpace.World));
        foreach (var e in new[] { local, world })
        {
            e.Position = new Vector3(100, 0, 0);
            e.Play();
            e.Update(0.5f);
            // The emitter moves in mid-flight to separate the two spaces: local particles go with
            // it, world particles stay where they were born.
            e.Position = new Vector3(200, 0, 0);
            e.Update(0.5f);
        }
        // After one second the particle is 2 along X and 10 / 2 = 5 down. The match is exact
        // although time ran in two halves; adding gravity to the speed first and then moving would
        // give -7.5.
        Assert.Equal(new Vector3(202, -5, 0), Views(local)[0].Position);
        Assert.Equal(new Vector3(102, -5, 0), Views(world)[0].Position);
    }

    [Fact]
    public void Directions_stay_within_the_cone()
    {
        var e = Emitter(s => { s.RateOverTime = 500f; s.ConeAngle = 30f; s.StartSpeed = 1f; s.Direction = new Vector3(0, 0, 2); });
        e.Simulate(0.5f);
        var views = Views(e);
        Assert.Equal(250, views.Count);
        // A newborn particle is still almost at the origin, where its position gives no usable
        // direction.
        views = views.Where(v => v.Age > 1e-3f).ToList();
        Assert.All(views, v => Assert.True(Vector3.Normalize(v.Position).Z >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f));
        // 0.95 is the cosine of about 18 degrees, so some particle must lie further out than that;
        // otherwise an emitter that ignored the cone would pass.
        Assert.Contains(views, v => Vector3.Normalize(v.Position).Z < 0.95f);
    }

    [Fact]
    public void A_one_shot_emitter_stops_emitting_at_its_duration_and_respects_the_cap()
    {
        var e = Emitter(s => { s.RateOverTime = 10f; s.Duration = 1f; s.Looping = false; s.StartLifetime = 10f; });
        e.Simulate(3f);
        // Three seconds pass, but only the first emits: 10 particles, all kept by the lifetime of
        // 10.
        Assert.Equal(10, e.ParticleCount);
        Assert.False(e.IsEmitting);
        var capped = Emitter(s => { s.RateOverTime = 1000f; s.MaxParticles = 50; s.StartLifetime = 10f; });
        capped.Simulate(1f);
        Assert.Equal(50, capped.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_change_over_life()
    {
        var e = Emitter(s =>
        {
            s.RateOverTime = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
            s.StartLifetime = 2f;
            s.StartSize = 4f;
            s.StartColor = new Color(1, 1, 1, 1);
            s.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            s.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, new Color(1, 0, 0, 0)));
        });
        e.Simulate(1f);
        var v = Views(e)[0];
        // At age 1 of 2 both curves are at their middle: size 4 * 0.5 = 2, and the colour halfway
        // from white to transparent red.
        Assert.Equal(2f, v.Size, 4);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), v.Color);
    }
}
