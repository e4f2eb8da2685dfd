/*
 * Tweens and shakes a rect's anchored position, each bound to the rect so that DOKill finds it and
 * its object's destruction kills it.
 */
using System.Numerics;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tweening.Shortcuts;

/// <summary>Tweens of a rect's anchored position.</summary>
public static class RectTransformShortcuts
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        t.Tweens().To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).Bind(t);

    /// <summary>
    /// Y is re-read at each write, so an X and a Y tween can run together.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform t, float end, float duration) =>
        t.Tweens().To(() => t.AnchoredPosition.X, x => t.AnchoredPosition = t.AnchoredPosition with { X = x }, end, duration).Bind(t);

    public static Tweener<float> DOAnchorPosY(this RectTransform t, float end, float duration) =>
        t.Tweens().To(() => t.AnchoredPosition.Y, y => t.AnchoredPosition = t.AnchoredPosition with { Y = y }, end, duration).Bind(t);

    /// <summary>Shakes the anchored position around where it is when the shake starts.</summary>
    public static ShakeTweener DOShakeAnchorPos(this RectTransform t, float duration, float strength = 100f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakeAnchorPos(duration, new Vector2(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// The shaker works on Vector3, so Z goes in as zero with zero strength and is dropped on
    /// writing. Both axes are written from the origin taken at the start, overwriting other moves
    /// meanwhile. With duration 0.5 and vibrato 10 the path has 5 segments, and fading scales its
    /// first offset by 0.8.
    /// </summary>
    public static ShakeTweener DOShakeAnchorPos(this RectTransform t, float duration, Vector2 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.Tweens().Shake(() => new Vector3(t.AnchoredPosition, 0), v => t.AnchoredPosition = new Vector2(v.X, v.Y),
            duration, new Vector3(strength, 0), vibrato, randomness, snapping, fadeOut).Bind(t);
}
