/*
 * Checks the easing curves by calling Easing.Evaluate directly with a curve, a time from 0 to 1
 * and up to two optional parameters. The meaning of those parameters depends on the curve:
 * overshoot for back, amplitude and period for elastic, flash count and decay for flash. A table
 * fixes the ordinary curves at five times, and further tests cover the end points, the optional
 * parameters and the enum values that are not real curves.
 */
using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

public class EasingTests
{
    // Reference values from the standard Penner formulas (b = 0, c = 1, d = 1) at t = 0, 0.25, 0.5, 0.75, 1,
    // with the standard back overshoot 1.70158 and the default elastic amplitude 1 and period 0.3 (0.45 in-out).
    public static TheoryData<Ease, float, float, float, float, float> Table => new()
    {
        { Ease.Linear, 0.000000f, 0.250000f, 0.500000f, 0.750000f, 1.000000f },
        { Ease.InSine, 0.000000f, 0.076120f, 0.292893f, 0.617317f, 1.000000f },
        { Ease.OutSine, 0.000000f, 0.382683f, 0.707107f, 0.923880f, 1.000000f },
        { Ease.InOutSine, 0.000000f, 0.146447f, 0.500000f, 0.853553f, 1.000000f },
        { Ease.InQuad, 0.000000f, 0.062500f, 0.250000f, 0.562500f, 1.000000f },
        { Ease.OutQuad, 0.000000f, 0.437500f, 0.750000f, 0.937500f, 1.000000f },
        { Ease.InOutQuad, 0.000000f, 0.125000f, 0.500000f, 0.875000f, 1.000000f },
        { Ease.InCubic, 0.000000f, 0.015625f, 0.125000f, 0.421875f, 1.000000f },
        { Ease.OutCubic, 0.000000f, 0.578125f, 0.875000f, 0.984375f, 1.000000f },
        { Ease.InOutCubic, 0.000000f, 0.062500f, 0.500000f, 0.937500f, 1.000000f },
        { Ease.InQuart, 0.000000f, 0.003906f, 0.062500f, 0.316406f, 1.000000f },
        { Ease.OutQuart, 0.000000f, 0.683594f, 0.937500f, 0.996094f, 1.000000f },
        { Ease.InOutQuart, 0.000000f, 0.031250f, 0.500000f, 0.968750f, 1.000000f },
        { Ease.InQuint, 0.000000f, 0.000977f, 0.031250f, 0.237305f, 1.000000f },
        { Ease.OutQuint, 0.000000f, 0.762695f, 0.968750f, 0.999023f, 1.000000f },
        { Ease.InOutQuint, 0.000000f, 0.015625f, 0.500000f, 0.984375f, 1.000000f },
        { Ease.InExpo, 0.000000f, 0.005524f, 0.031250f, 0.176777f, 1.000000f },
        { Ease.OutExpo, 0.000000f, 0.823223f, 0.968750f, 0.994476f, 1.000000f },
        { Ease.InOutExpo, 0.000000f, 0.015625f, 0.500000f, 0.984375f, 1.000000f },
        { Ease.InCirc, 0.000000f, 0.031754f, 0.133975f, 0.338562f, 1.000000f },
        { Ease.OutCirc, 0.000000f, 0.661438f, 0.866025f, 0.968246f, 1.000000f },
        { Ease.InOutCirc, 0.000000f, 0.066987f, 0.500000f, 0.933013f, 1.000000f },
        { Ease.InElastic, 0.000000f, -0.005524f, -0.015625f, 0.088388f, 1.000000f },
        { Ease.OutElastic, 0.000000f, 0.911612f, 1.015625f, 1.005524f, 1.000000f },
        { Ease.InOutElastic, 0.000000f, 0.011969f, 0.500000f, 0.988031f, 1.000000f },
        { Ease.InBack, 0.000000f, -0.064137f, -0.087698f, 0.182590f, 1.000000f },
        { Ease.OutBack, 0.000000f, 0.817410f, 1.087697f, 1.064137f, 1.000000f },
        { Ease.InOutBack, 0.000000f, -0.099682f, 0.500000f, 1.099682f, 1.000000f },
        { Ease.InBounce, 0.000000f, 0.027344f, 0.234375f, 0.527344f, 1.000000f },
        { Ease.OutBounce, 0.000000f, 0.472656f, 0.765625f, 0.972656f, 1.000000f },
        { Ease.InOutBounce, 0.000000f, 0.117188f, 0.500000f, 0.882812f, 1.000000f },
    };

    /// <summary>
    /// The in-out back row needs the overshoot scaled by 1.525, as in the standard formula: 1.70158
    /// × 1.525 = 2.5949, and at t = 0.25 that gives 0.125 × (3.5949 × 0.5 - 2.5949) = -0.0997.
    /// Unscaled it would be -0.0439.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Curve_matches_the_standard_values(Ease ease, float at0, float at25, float at50, float at75, float at100)
    {
        float[] expected = [at0, at25, at50, at75, at100];
        float[] times = [0f, 0.25f, 0.5f, 0.75f, 1f];
        // The last argument is a tolerance. It is wide enough for the six-decimal table but below
        // 2^-10 = 0.000977, which the bare exponential formula gives at t = 0, so the expo curves
        // must return exact end points to pass.
        for (int i = 0; i < times.Length; i++)
            Assert.Equal(expected[i], Easing.Evaluate(ease, times[i]), 0.0005f);
    }

    [Fact]
    public void Every_named_curve_runs_from_0_to_1()
    {
        // Walking the enum means a newly added curve is checked without touching this test, and
        // must be skipped below if it does not run from 0 to 1.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            if (ease is Ease.Unset or Ease.INTERNAL_Custom or Ease.INTERNAL_Zero) continue;
            // Flash curves end at 1 only for an odd number of flashes; with two they would finish
            // back at 0. Other curves get null and so use their defaults.
            float? flashes = ease is Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash ? 3f : null;
            Assert.Equal(0f, Easing.Evaluate(ease, 0f, flashes), 0.0001f);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f, flashes), 0.0001f);
        }
    }

    /// <summary>
    /// With n flashes, each one takes 1/n of the eased time and alternates between rising and
    /// falling. The decay then multiplies the height: with two flashes and period 1 at t = 0.75,
    /// the plain value 0.5 times the remaining 0.25 gives 0.125. A period of -1 is expected to give
    /// the same value at that time.
    /// </summary>
    [Theory]
    // Two flashes: up and back down, ending at the start.
    [InlineData(Ease.Flash, 2f, 0f, 0.25f, 0.5f)]
    [InlineData(Ease.Flash, 2f, 0f, 0.5f, 1f)]
    [InlineData(Ease.Flash, 2f, 0f, 0.75f, 0.5f)]
    [InlineData(Ease.Flash, 2f, 0f, 1f, 0f)]
    // Three flashes end at the end; the middle one is on its way down at half time.
    [InlineData(Ease.Flash, 3f, 0f, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 3f, 0f, 1f, 1f)]
    // In: time squared, so at half time the first flash is only half way up.
    [InlineData(Ease.InFlash, 2f, 0f, 0.5f, 0.5f)]
    // Out: 1 - (1 - t)^2 = 0.75 at half time, half way down the second flash.
    [InlineData(Ease.OutFlash, 2f, 0f, 0.5f, 0.5f)]
    [InlineData(Ease.InOutFlash, 2f, 0f, 0.5f, 1f)]
    // A full decay shrinks the swings linearly in time: half height at half time.
    [InlineData(Ease.Flash, 2f, 1f, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 2f, 1f, 0.75f, 0.125f)]
    [InlineData(Ease.Flash, 2f, -1f, 0.75f, 0.125f)]
    public void Flash_curves_flash_the_given_number_of_times(Ease ease, float flashes, float period, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t, flashes, period), 0.0001f);
    }

    /// <summary>
    /// The default overshoot gives -0.0877 at this time, so a curve that ignored the argument would
    /// fail.
    /// </summary>
    [Fact]
    public void InBack_uses_the_given_overshoot()
    {
        // t^2((s + 1)t - s) at t = 0.5 with s = 2.5: 0.25 × (1.75 - 2.5) = -0.1875
        Assert.Equal(-0.1875f, Easing.Evaluate(Ease.InBack, 0.5f, 2.5f), 0.0001f);
    }

    [Fact]
    public void OutElastic_with_a_larger_amplitude_and_period_follows_the_formula()
    {
        // a = 2, p = 0.5: s = p / 2π × asin(1/a) = 0.5 / 2π × π/6 = 1/24.
        float a = 2f, p = 0.5f, s = 1f / 24f, t = 0.25f;
        // The sine argument is (1/4 - 1/24) × 4π = 5π/6, whose sine is 0.5, so the result is 2 ×
        // 0.17678 × 0.5 + 1 = 1.1768. The default parameters give 0.9116 at the same time.
        float expected = a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * 2f * MathF.PI / p) + 1f;
        Assert.Equal(expected, Easing.Evaluate(Ease.OutElastic, t, a, p), 0.0001f);
    }

    /// <summary>
    /// Assert.Throws accepts only the exact exception type, so a derived type such as
    /// ArgumentOutOfRangeException would fail here.
    /// </summary>
    [Fact]
    public void Unset_and_custom_have_no_curve_of_their_own()
    {
        Assert.Throws<ArgumentException>(() => Easing.Evaluate(Ease.Unset, 0.5f));
        Assert.Throws<ArgumentException>(() => Easing.Evaluate(Ease.INTERNAL_Custom, 0.5f));
        // This value is already at the end at time 0, which is why the test of curves running from
        // 0 to 1 leaves it out.
        Assert.Equal(1f, Easing.Evaluate(Ease.INTERNAL_Zero, 0f));
    }
}
