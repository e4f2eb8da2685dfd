/*
 * Checks the particle component inside a running scene: its particles against those of a bare
 * ParticleEmitter, its pausing and stopping against the host's frames, and its drawing through the
 * recorder. System builds components that stay idle until a test calls Simulate or Play, with
 * settings and a seed that the bare emitter can repeat.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Particles;
using Zarne.Engine.Particles.Components;
using Zarne.Engine.World;

namespace Zarne.Engine.Tests.Particles.Components;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ParticleEmitterSettings Settings() => new() { RateOverTime = 20, StartLifetime = 3, StartSpeed = 2 };

    private ParticleSystem System(string name, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name, _host.Context) : new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Settings = Settings();
        // The bare emitter below uses the same seed; with another one the two lists of particles
        // would not match.
        ps.Random = new SeededRandom(7);
        return ps;
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void Simulating_a_second_without_restart_holds_that_seconds_particles(bool withChildren, int childCount)
    {
        var root = System("Burst");
        root.Transform.LocalPosition = new Vector3(2, 1, 0);
        var child = System("Sparks", root.Transform);
        _host.RunFrame();

        root.Simulate(1f, withChildren, restart: false);

        var bare = new ParticleEmitter(Settings(), new SeededRandom(7)) { Position = new Vector3(2, 1, 0) };
        bare.Simulate(1f);
        var expected = new List<ParticleView>();
        bare.GetParticles(expected);
        var actual = new List<ParticleView>();
        root.GetParticles(actual);
        Assert.Equal(20, actual.Count);
        Assert.Equal(expected, actual);
        // The child does not play by itself, so it has particles only when the parent's call
        // reaches it.
        Assert.Equal(childCount, child.ParticleCount);

        // Simulate pauses: frames do not advance it until it plays again.
        _host.RunFrames(5);
        Assert.Equal(1f, root.Time, 4);
        root.Play();
        _host.RunFrames(6);
        // Six frames of 1/60 second add 0.1 to the simulated second.
        Assert.Equal(1.1f, root.Time, 3);
    }

    [Fact]
    public void Stopping_lets_the_particles_live_out_and_they_draw_as_squares_of_their_size()
    {
        var cam = new GameObject("Cam", _host.Context);
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 3.75f;
        var ps = System("Burst");
        // At zero speed the particles stay on one spot, so the record's bounds equal a single
        // square.
        ps.Settings.StartSpeed = 0f;
        ps.Settings.StartSize = 0.5f;
        ps.Play();
        _host.RunFrames(30);
        ps.Stop();
        int alive = ps.ParticleCount;
        _host.RunFrame();
        Assert.True(ps.IsAlive);
        Assert.False(ps.IsEmitting);
        // Emission has stopped, and 31 frames are far less than the lifetime of 3 seconds, so the
        // count must hold.
        Assert.Equal(alive, ps.ParticleCount);

        var record = _host.Recorder.For(ps.GameObject).Single();
        Assert.Equal(alive, record.QuadCount);
        // Half a unit at 100 pixels per unit, at the centre of the screen.
        Assert.Equal(new Rect(667 - 25, 375 - 25, 50, 50), record.Rect);
    }
}
