/*
 * Checks position shakes by stepping a tween manager by hand and looking at where a Vector3 field
 * goes. A test starts a tween through the Shake helper, whose getter and setter work on that
 * field, then calls Run, which advances the manager and records the position after each frame. The
 * assertions compare that path, or the final position, with the position held before the shake.
 * xUnit builds a new instance per test, so neither the field nor the manager carries over.
 */
using System.Numerics;
using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

public class ShakeTests
{
    private readonly TweenTestBed _bed = new();
    /// <summary>
    /// The start lies off the whole-number grid, so a snapped shake that ended on a rounded
    /// position would fail the exact comparison with its origin.
    /// </summary>
    private Vector3 _position = new(3.3f, -1.7f, 0.25f);

    /// <summary>
    /// A new Random is built from the seed on each call, so two calls with equal arguments draw the
    /// same numbers.
    /// </summary>
    private ShakeTweener Shake(float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true, int seed = 1) =>
        _bed.Manager.Shake(() => _position, p => _position = p, duration, strength, vibrato, randomness, snapping, fadeOut, new Random(seed));

    private List<Vector3> Run(float dt, int frames)
    {
        var path = new List<Vector3>();
        for (int i = 0; i < frames; i++)
        {
            _bed.Step(dt);
            path.Add(_position);
        }
        return path;
    }

    [Theory]
    [InlineData(true, false, 90f)]
    [InlineData(false, false, 90f)]
    [InlineData(true, true, 180f)]
    [InlineData(false, true, 0f)]
    public void Ends_exactly_at_its_origin(bool fadeOut, bool snapping, float randomness)
    {
        var origin = _position;
        var shake = Shake(0.5f, new Vector3(2f, 3f, 1f), vibrato: 20, randomness: randomness, snapping: snapping, fadeOut: fadeOut);
        // 40 frames of 1/60 s make about 0.67 s, past the 0.5 s duration. The Contains check then
        // keeps a shake that did nothing from passing.
        var path = Run(1f / 60f, 40);
        Assert.Contains(path, p => p != origin);
        Assert.Equal(origin, _position);
        Assert.True(shake.IsComplete);
        Assert.Equal(origin, shake.Origin);
    }

    [Fact]
    public void Stays_within_its_strength_and_leaves_still_axes_alone()
    {
        var origin = _position;
        Shake(0.2f, new Vector3(0.1f, 0f, 0f), vibrato: 15, randomness: 0f);
        var path = Run(1f / 120f, 30);
        Assert.Contains(path, p => MathF.Abs(p.X - origin.X) > 0.03f);
        foreach (var p in path)
        {
            // The offset is recovered by float subtraction, so the limit of 0.1 gets a small
            // margin. Y and Z have zero strength and must match exactly.
            Assert.InRange(MathF.Abs(p.X - origin.X), 0f, 0.1f + 1e-5f);
            Assert.Equal(origin.Y, p.Y);
            Assert.Equal(origin.Z, p.Z);
        }
    }

    [Fact]
    public void Same_seed_gives_the_same_path_and_another_seed_another()
    {
        var start = _position;
        Shake(1f, new Vector3(5f), seed: 42);
        var first = Run(0.05f, 20);
        // The shake swings around the position it reads, so the start is restored before the next
        // run to make the paths comparable.
        _position = start;
        Shake(1f, new Vector3(5f), seed: 42);
        var second = Run(0.05f, 20);
        _position = start;
        Shake(1f, new Vector3(5f), seed: 43);
        var third = Run(0.05f, 20);
        Assert.Equal(first, second);
        Assert.NotEqual(first, third);
    }

    [Fact]
    public void Snapping_keeps_offsets_whole()
    {
        _position = new Vector3(0.5f, 0.5f, 0.5f);
        Shake(1f, new Vector3(10f), vibrato: 8, randomness: 45f, snapping: true);
        // Sample at the vibration points, where the path sits on its offsets.
        foreach (var p in Run(0.125f, 8))
        {
            var offset = p - new Vector3(0.5f);
            Assert.Equal(MathF.Round(offset.X), offset.X, 0.0001f);
            Assert.Equal(MathF.Round(offset.Y), offset.Y, 0.0001f);
        }
    }

    [Fact]
    public void Fade_out_shrinks_the_swings()
    {
        var origin = _position;
        Shake(1f, new Vector3(1f, 1f, 0f), vibrato: 10, randomness: 0f, fadeOut: true);
        var path = Run(0.1f, 10);
        float early = Vector3.Distance(path[0], origin);
        // Index 8 is the sample at 0.9 s. The sample at 1 s is the end, where the offset is gone
        // anyway.
        float late = Vector3.Distance(path[8], origin);
        Assert.True(late < early, $"swing at 0.9 s ({late}) should be smaller than at 0.1 s ({early})");
    }

    [Fact]
    public void Completing_a_running_shake_puts_the_object_back()
    {
        var origin = _position;
        var shake = Shake(1f, new Vector3(4f));
        _bed.Step(0.33f);
        Assert.NotEqual(origin, _position);
        // Complete writes the origin itself, with no further step needed.
        shake.Complete();
        Assert.Equal(origin, _position);
    }

    [Fact]
    public void Without_its_own_random_a_shake_uses_the_managers()
    {
        var start = _position;
        var one = new TweenManager(new Random(5));
        var two = new TweenManager(new Random(5));
        Vector3 p1 = start, p2 = start;
        // No Random is passed here. Equal paths from two managers seeded alike show that the
        // numbers come from the manager.
        one.Shake(() => p1, p => p1 = p, 1f, 3f);
        two.Shake(() => p2, p => p2 = p, 1f, 3f);
        one.Update(0.37f, 0.37f);
        two.Update(0.37f, 0.37f);
        Assert.NotEqual(start, p1);
        Assert.Equal(p1, p2);
    }
}
