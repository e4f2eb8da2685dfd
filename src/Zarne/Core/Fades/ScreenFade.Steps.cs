/*
 * Carries out each kind of fade as one tween on the image: of the colour for the default and white
 * kinds, of the fill amount for the wipes. TweenColor and TweenFill first set the image type,
 * colour and start value, because the last fade may have been of the other kind and left its own
 * settings. Both call onFinished when the tween completes.
 */
using Zarne.Engine;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne;

public sealed partial class ScreenFade
{
    private static readonly Color Clear = new(0, 0, 0, 0);

    public void FadeOutWhite(float time, Action? onFinished) => TweenColor(Clear, Color.White, time, onFinished, deactivate: false);

    public void FadeInWhite(float time, Action? onFinished) => TweenColor(Color.White, Clear, time, onFinished, deactivate: true);

    public void FadeOutLeftToRight(float time, Action? onFinished) => TweenFill(0, 0f, 1f, time, onFinished);

    public void FadeOutRightToLeft(float time, Action? onFinished) => TweenFill(1, 0f, 1f, time, onFinished);

    // The cover retreats to the right, uncovering from the left.
    public void FadeInLeftToRight(float time, Action? onFinished) => TweenFill(1, 1f, 0f, time, onFinished);

    public void FadeInRightToLeft(float time, Action? onFinished) => TweenFill(0, 1f, 0f, time, onFinished);

    private void FadeOutDefault(float time, Action? onFinished) => TweenColor(Clear, Color.Black, time, onFinished, deactivate: false);

    private void FadeInDefault(float time, Action? onFinished) => TweenColor(Color.Black, Clear, time, onFinished, deactivate: true);

    private void TweenColor(Color from, Color to, float time, Action? onFinished, bool deactivate)
    {
        fadeImage.Type = ImageType.Simple;
        fadeImage.Color = from;
        EngineRoot.TweensOf(Context).To(() => fadeImage.Color, c => fadeImage.Color = c, to, time)
            .OnComplete(() =>
            {
                // The tween can outlive the object, hence the check. Hiding comes before the
                // callback, so a new fade started in the callback is not hidden again.
                if (deactivate && !IsDestroyed) GameObject.SetActive(false);
                onFinished?.Invoke();
            });
    }

    /// <summary>
    /// The origin is the edge the black clings to: origin 0 with 0 to 1 grows from the left, and
    /// origin 0 with 1 to 0 shrinks back to the left.
    /// </summary>
    private void TweenFill(int origin, float from, float to, float time, Action? onFinished)
    {
        fadeImage.Color = Color.Black;
        fadeImage.Type = ImageType.Filled;
        fadeImage.FillMethod = FillMethod.Horizontal;
        fadeImage.FillOrigin = origin;
        fadeImage.FillAmount = from;
        EngineRoot.TweensOf(Context).To(() => fadeImage.FillAmount, f => fadeImage.FillAmount = f, to, time)
            .OnComplete(() => onFinished?.Invoke());
    }
}
