using System.Numerics;

namespace Zarne.Engine.Tweening;

public sealed partial class TweenManager
{
    /// <summary>
    /// Shakes a vector around the value it has when the shake starts and returns it exactly there.
    /// Serves position, rotation (Euler degrees) and scale shakes alike.
    /// </summary>
    /// <param name="strength">Largest offset per axis.</param>
    /// <param name="vibrato">Vibrations per second.</param>
    /// <param name="randomness">0..180 degrees of stray from a straight back-and-forth.</param>
    /// <param name="snapping">Offsets in whole units.</param>
    /// <param name="fadeOut">The swings shrink towards the end.</param>
    /// <param name="random">The random source; the manager's own when none.</param>
    public ShakeTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, Random? random = null)
    {
        var shake = new ShakeTweener(this, getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut, random ?? Random);
        Register(shake);
        return shake;
    }

    /// <summary>The same with one strength on every axis.</summary>
    public ShakeTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, Random? random = null) =>
        Shake(getter, setter, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut, random);
}
