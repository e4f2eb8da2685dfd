namespace Zarne.Engine.Tweening;

public static partial class Easing
{
    /// <summary>
    /// Flashes: the value runs 0 → 1 → 0 … once per flash, each flash an equal share of the time,
    /// so an odd number of flashes ends at 1 and an even number back at 0. A non-zero period makes
    /// the swings shrink towards the final value as time goes on (|period| 1: down to nothing at the end).
    /// The In/Out/InOut forms ease the time first, so the flashes speed up, slow down or both.
    /// </summary>
    private static float Flash(float t, float flashes, float period)
    {
        int n = Math.Max(1, (int)MathF.Round(flashes, MidpointRounding.AwayFromZero));
        if (t <= 0f) return 0f;
        float final = n % 2 == 1 ? 1f : 0f;
        if (t >= 1f) return final;

        float s = t * n;
        int step = Math.Min((int)s, n - 1);
        float local = s - step;
        float wave = step % 2 == 0 ? local : 1f - local;
        float decay = Math.Clamp(MathF.Abs(period), 0f, 1f);
        float gain = 1f - decay * t;
        return final + (wave - final) * gain;
    }
}
