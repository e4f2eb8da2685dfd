/*
 * Covers the screen with a dark sheet and shows a step-up lottery's step detail picture on it.
 * After Create, the caller runs LoadImage for a lottery and watches the observable it returns. The
 * close button only reports its click through OnClickClose; hiding the view is left to the caller.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>The step detail picture with its close button, over everything of the page.</summary>
public sealed class StepupDetailOverlayPageView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Gacha/StepupDetailOverlayPageUI";

    internal GameObject root = null!;
    internal RawImage image = null!;
    internal ButtonEx btnClose = null!;

    public IObservable<Unit> OnClickClose => btnClose.OnClickAsObservable();
    public RawImage Image => image;

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static StepupDetailOverlayPageView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = UICreator.Create<StepupDetailOverlayPageView>(TemplatePath, shell.Canvas!.OverlayCanvas.Transform);
        var t = view.GameObject.Transform;
        // Places the view just above the overlay canvas's first child and below the others. The
        // view is already counted as a child, so alone it gets index 0, and with three others it
        // gets index 1.
        t.SetSiblingIndex(Math.Min(1, t.Parent!.ChildCount - 1));
        return view;
    }

    public void SetActive(bool active) => root.SetActive(active);

    public IObservable<Unit> LoadImage(int gachaId)
    {
        // Clears the picture first, so one loaded earlier for another lottery does not show while
        // the new one loads.
        image.Color = PictureColors.Clear;
        return LoadedPicture.Into(image, AssetPath.ToGachaStepupDetail(gachaId), autoRetry: false);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(StepupDetailOverlayPageView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<Image>().Color = new Color(0, 0, 0, 0.8f);
        var view = go.AddComponent<StepupDetailOverlayPageView>();
        view.root = go;
        var picture = new GameObject("Image", go.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(1000, 600);
        view.image = picture.AddComponent<RawImage>();
        view.image.RaycastTarget = false;
        // Made after the picture so that it draws over it. The button spans x 528 to 592 and the
        // picture ends at 500, so it stands clear of the picture's right edge.
        view.btnClose = GachaViewParts.Button(go.Transform, "CloseButton", "×", new Vector2(64, 64), new Vector2(560, 320), fontSize: 36);
        return go;
    }
}
