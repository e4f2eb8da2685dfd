using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Engine.Tweening.Shortcuts;

/// <summary>Tweens of a transform through its engine's tween manager, killed when its object is destroyed.</summary>
public static class TransformShortcuts
{
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        t.Tweens().To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).Bind(t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        t.Tweens().To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).Bind(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        t.Tweens().To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).Bind(t);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        t.Tweens().To(() => t.LocalScale, v => t.LocalScale = v, end, duration).Bind(t);

    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Turns to <paramref name="end"/> Euler degrees; with <see cref="RotateMode.FastBeyond360"/> the angles are taken as they are.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Fast)
    {
        // Angles are tweened as numbers, not as a rotation, so 720 turns twice; the short way
        // brings each axis's end within half a turn of where it starts.
        Vector3 angles = t.LocalEulerAngles;
        var target = mode == RotateMode.Fast
            ? angles + new Vector3(Shortest(end.X - angles.X), Shortest(end.Y - angles.Y), Shortest(end.Z - angles.Z))
            : end;
        return t.Tweens().To(() => angles, v => { angles = v; t.LocalEulerAngles = v; }, target, duration).Bind(t);
    }

    /// <summary>Shakes the local position around where it is when the shake starts.</summary>
    public static ShakeTweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static ShakeTweener DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.Tweens().Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut).Bind(t);

    /// <summary>Kills the tweens made on this component by the shortcuts.</summary>
    public static int DOKill(this Component c, bool complete = false) => c.Tweens().Kill(c, complete);

    private static float Shortest(float delta)
    {
        delta %= 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
