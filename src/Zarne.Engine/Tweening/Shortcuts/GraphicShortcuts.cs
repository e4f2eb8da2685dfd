/*
 * Builds tweens that read and write a UI component's property through a getter and setter, then
 * binds each to that component so its object's destruction kills the tween.
 */
using Zarne.Engine.UI;

namespace Zarne.Engine.Tweening.Shortcuts;

/// <summary>Tweens of a graphic's colour and alpha, a canvas group's alpha and an image's fill.</summary>
public static class GraphicShortcuts
{
    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration) =>
        g.Tweens().To(() => g.Color, c => g.Color = c, end, duration).Bind(g);

    /// <summary>
    /// Each step rewrites alpha on the current colour, so red, green and blue changed meanwhile
    /// survive.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic g, float end, float duration) =>
        g.Tweens().To(() => g.Color.A, a => g.Color = g.Color with { A = a }, end, duration).Bind(g);

    public static Tweener<float> DOFade(this CanvasGroup group, float end, float duration) =>
        group.Tweens().To(() => group.Alpha, a => group.Alpha = a, end, duration).Bind(group);

    /// <summary>
    /// Just the end is clamped: 1.5 becomes 1.
    /// </summary>
    public static Tweener<float> DOFillAmount(this Image image, float end, float duration) =>
        image.Tweens().To(() => image.FillAmount, f => image.FillAmount = f, Math.Clamp(end, 0f, 1f), duration).Bind(image);
}
