/*
 * Checks the particle graphic that draws on a canvas, from idle through a burst to its end. The
 * constructor sets up a one-shot emitter with a single burst of four and runs a frame, so tests
 * start from a settled scene in which nothing plays. They then step frames and read the quads from
 * the host's recorder.
 */
using System.Numerics;
using Zarne.Engine.Hosting;
using Zarne.Engine.Particles;
using Zarne.Engine.Particles.Components;
using Zarne.Engine.Tests.Support;

namespace Zarne.Engine.Tests.Particles.Components;

public sealed class UiParticleGraphicTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiParticleGraphic _burst;

    public UiParticleGraphicTests()
    {
        var canvas = UiFixture.Canvas(_host);
        var go = new Zarne.Engine.Core.GameObject("Burst", canvas.Transform, rectTransform: true);
        go.RectTransform!.AnchoredPosition = new Vector2(100, 50);
        _burst = go.AddComponent<UiParticleGraphic>();
        _burst.PlayOnAwake = false;
        var settings = new ParticleEmitterSettings
        {
            Duration = 0.5f, Looping = false, RateOverTime = 0, StartLifetime = 1f, StartSpeed = 100, StartSize = 10,
            StartColor = new Color(1f, 0.8f, 0.2f), ConeAngle = 0,
        };
        settings.Bursts.Add(new ParticleBurst(0f, 4));
        _burst.Settings = settings;
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Nothing_is_drawn_until_it_plays()
    {
        _host.RunFrames(3);
        Assert.Empty(_host.Recorder.For(_burst.GameObject));
        Assert.False(_burst.RaycastTarget);
    }

    [Fact]
    public void A_burst_draws_squares_of_their_size_moving_out_from_the_centre_in_canvas_units_and_dies()
    {
        _burst.Play();
        _host.RunFrames(30); // half of the particles' life at 100 units a second, straight up
        var record = _host.Recorder.For(_burst.GameObject).Single();
        Assert.Equal(4, record.Quads.Length);
        var centre = new Vector2(667 + 100, 375 + 50);
        // P0 and P2 are opposite corners, so their midpoint is the particle's centre. It has risen
        // about 0.5 s * 100 = 50, and with a cone angle of 0 its X has not changed.
        foreach (var q in record.Quads)
        {
            Assert.Equal(10f, q.P2.X - q.P0.X, 3);
            var mid = (q.P0 + q.P2) / 2;
            Assert.Equal(centre.X, mid.X, 1);
            Assert.InRange(mid.Y - centre.Y, 45f, 55f);
            Assert.Equal(new Color(1f, 0.8f, 0.2f), q.Color);
        }
        // That makes 62 frames, just over the one second of life, and without looping no second
        // burst replaces the dead.
        _host.RunFrames(32);
        Assert.False(_burst.IsAlive);
        Assert.Empty(_host.Recorder.For(_burst.GameObject));
    }
}
