/*
 * Gives overlay screens a bar of their own with a back button and a title. BuildTemplate composes
 * the object tree and wires the component's fields, Create places a copy of the template from
 * TemplatePath under the overlay layer, and the small setters pass on to the root, the transform
 * or the title. A back click is only published through OnClickBack; the subscriber decides what it
 * does.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Header;

namespace Zarne.Home;

/// <summary>The bar with a back button and a title that overlay screens show in place of the common header.</summary>
public sealed class OverlayHeader : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/OverlayHeader";

    internal GameObject root = null!;
    internal ButtonEx btnBack = null!;
    internal HeaderTitle title = null!;

    public IObservable<Unit> OnClickBack => btnBack.OnClickAsObservable();

    public HeaderTitle Title => title;

    /// <summary>Makes the bar under the overlay layer of the scene's canvas, keeping its own layout.</summary>
    /// <param name="shell">the overlays whose canvases hold the bar</param>
    public static OverlayHeader Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var templates = shell.Context.Templates;
        // Throws when either the canvas or its overlay layer is null, before anything is
        // instantiated.
        var parent = shell.Canvas?.OverlayPageParent
            ?? throw new InvalidOperationException("The scene has no canvas manager to put the overlay header in");
        return templates.Instantiate<OverlayHeader>(TemplatePath, parent, worldPositionStays: false);
    }

    /// <summary>
    /// The template's root is the bar's own object, so this switches the back button and title
    /// together, while SetActiveTitle leaves the button alone.
    /// </summary>
    public void SetActive(bool active) => root.SetActive(active);

    public void SetSiblingIndex(int index) => Transform.SetSiblingIndex(index);

    public void SetActiveTitle(bool active) => title.SetActive(active);

    public void SetTitle(string text) => title.SetTitle(text);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("OverlayHeader", context, rectTransform: true);
        var rt = go.RectTransform!;
        // The anchors span the parent's top edge, so a SizeDelta width of 0 means as wide as the
        // parent, while its Y is the real height.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, CommonHeaderPresenter.Height);
        var header = go.AddComponent<OverlayHeader>();
        header.root = go;

        var back = ViewFactory.Box(go.Transform, "BackButton", new Vector2(140, CommonHeaderPresenter.Height - 20), Vector2.Zero,
            CommonHeaderPresenter.ElementColor);
        Place(back.RectTransform!, 16, 140);
        ViewFactory.Label(back.Transform, "Label", 28, Color.White).Value = WordManager.GetWord("btn_back");
        header.btnBack = back.AddComponent<ButtonEx>();

        var frame = ViewFactory.Box(go.Transform, "Title", new Vector2(514, CommonHeaderPresenter.Height - 20), Vector2.Zero,
            CommonHeaderPresenter.ElementColor);
        // The back button covers x = 16 to 156, so a title starting at 170 leaves a gap of 14;
        // widening the button means moving this too.
        Place(frame.RectTransform!, 170, 514);
        header.title = frame.AddComponent<HeaderTitle>();
        header.title.rectFrame = frame.RectTransform!;
        header.title.txtTitle = ViewFactory.Label(frame.Transform, "Text", 30, Color.White);
        return go;
    }

    /// <summary>
    /// Pins a box to the middle of its parent's left edge. With the pivot on the left as well, x is
    /// the distance between the two left edges. The height the box already has is kept.
    /// </summary>
    private static void Place(Zarne.Engine.UI.RectTransform rt, float x, float width)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
        rt.AnchoredPosition = new Vector2(x, 0);
    }
}
