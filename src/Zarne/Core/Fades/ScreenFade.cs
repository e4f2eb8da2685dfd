/*
 * Covers the screen with one image in FadeOut and clears it in FadeIn, with FadeOutAndIn chaining
 * the two. Both activate the object and choose by fade type a step method that sets the start
 * state and runs the tween. A caller makes its own fade with Create or shares the one in Overlay,
 * which is kept in an ambient slot while it lives. A new fade does not cancel a running one, so
 * start the next from onFinished.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// A full-screen image that fades or wipes to black or white and back. Tweens run in game time and
/// are not tied to the object: they follow the global time scale.
/// </summary>
public sealed partial class ScreenFade : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/ScreenFade";
    public const float DefaultTime = 0.2f;

    private static readonly Zarne.Engine.Core.Ambient<ScreenFade?> OverlaySlot = new();
    private static ScreenFade? overlay { get => OverlaySlot.Value; set => OverlaySlot.Value = value; }

    internal Image fadeImage = null!;

    /// <summary>
    /// The direction is the way the edge travels, both out and in: with LeftToRight the cover
    /// enters from the left and leaves to the right.
    /// </summary>
    public enum FadeType
    {
        Default = 0,
        LeftToRight = 1,
        RightToLeft = 2,
        White = 3,
    }

    public Image FadeImage => fadeImage;

    public static ScreenFade Create(Transform parent)
    {
        var fade = parent.Context.Templates.Instantiate<ScreenFade>(TemplatePath, parent);
        // Inactive until the first FadeOut or FadeIn activates it.
        fade.GameObject.SetActive(false);
        return fade;
    }

    /// <summary>The shared fade on the overlay-page layer; made again after its scene went.</summary>
    public static ScreenFade Overlay
    {
        get
        {
            if (overlay is { IsDestroyed: false }) return overlay;
            var parent = CanvasManager.Instance?.OverlayPageParent
                ?? throw new InvalidOperationException("ScreenFade.Overlay needs a canvas manager in the scene");
            overlay = Create(parent);
            return overlay;
        }
    }

    public void FadeOut(Action? onFinished) => FadeOut(DefaultTime, FadeType.Default, onFinished);

    public void FadeIn(Action? onFinished) => FadeIn(DefaultTime, FadeType.Default, onFinished);

    public void FadeOutAndIn(Action? onFadeOut, Action? onFadeIn) =>
        FadeOutAndIn(DefaultTime, DefaultTime, FadeType.Default, onFadeOut, onFadeIn);

    /// <summary>
    /// FadeIn starts after onFadeOut has returned, so work done there happens under full cover.
    /// With the default times that is 0.2 s to black, onFadeOut, 0.2 s back, then onFadeIn.
    /// </summary>
    public void FadeOutAndIn(float outTime, float inTime, FadeType fadeType, Action? onFadeOut, Action? onFadeIn) =>
        FadeOut(outTime, fadeType, () =>
        {
            onFadeOut?.Invoke();
            FadeIn(inTime, fadeType, onFadeIn);
        });

    public void FadeOut(float time, FadeType fadeType, Action? onFinished)
    {
        // Needed because Create and a finished colour fade-in both leave the object inactive.
        GameObject.SetActive(true);
        switch (fadeType)
        {
            case FadeType.Default: FadeOutDefault(time, onFinished); break;
            case FadeType.White: FadeOutWhite(time, onFinished); break;
            case FadeType.LeftToRight: FadeOutLeftToRight(time, onFinished); break;
            case FadeType.RightToLeft: FadeOutRightToLeft(time, onFinished); break;
        }
    }

    /// <summary>
    /// Needs no FadeOut before it: each step begins by setting the image to full cover, then clears
    /// it. A value outside the enum starts no tween, and onFinished is not called.
    /// </summary>
    public void FadeIn(float time, FadeType fadeType, Action? onFinished)
    {
        GameObject.SetActive(true);
        switch (fadeType)
        {
            case FadeType.Default: FadeInDefault(time, onFinished); break;
            case FadeType.White: FadeInWhite(time, onFinished); break;
            case FadeType.LeftToRight: FadeInLeftToRight(time, onFinished); break;
            case FadeType.RightToLeft: FadeInRightToLeft(time, onFinished); break;
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ScreenFade", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var fade = go.AddComponent<ScreenFade>();
        fade.fadeImage = go.AddComponent<Image>();
        // Transparent, so the image shows nothing before a step method sets its start colour.
        fade.fadeImage.Color = new Color(0, 0, 0, 0);
        return go;
    }
}
