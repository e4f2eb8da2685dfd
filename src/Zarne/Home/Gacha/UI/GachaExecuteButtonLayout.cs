/*
 * Builds the common parts of a draw-option button and fills in the fields that
 * GachaExecuteButtonBase works with. Root makes the button itself, Panel adds an optional row
 * beneath it, and both place their text through Label. Only the button's face is meant to take
 * taps; the icon, labels, cover and panel let them through.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>The look shared by the draw-option buttons: a label, a cost line, a note and a panel row.</summary>
internal static class GachaExecuteButtonLayout
{
    public static readonly Vector2 Size = new(300, 120);
    private static readonly Color Face = new(0.85f, 0.45f, 0.2f, 1f);
    private static readonly Color Cover = new(0f, 0f, 0f, 0.55f);
    private static readonly Color PanelColor = new(0.12f, 0.14f, 0.2f, 0.9f);

    public static TView Root<TView, TDetail>(EngineContext context, string name) where TView : GachaExecuteButtonBase<TDetail>, new()
        where TDetail : class, Model.IGachaDetailModel
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = Face;
        go.AddComponent<ButtonEx>();
        var view = go.AddComponent<TView>();
        view.root = go;
        view.btn = go.GetComponent<ButtonEx>()!;
        var icon = new GameObject("Icon", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(36, 36);
        icon.RectTransform.AnchoredPosition = new Vector2(-50, -14);
        view.imgIcon = icon.AddComponent<RawImage>();
        view.imgIcon.RaycastTarget = false;
        // Amount spans x -30 to 90, just right of the icon, which ends at -32; Notes spans -140 to
        // -80 on the icon's left. Widening one means moving the others.
        view.txtAmount = Label(go.Transform, "Amount", 26, new Vector2(30, -14), 120, TextAnchor.MiddleLeft);
        view.txtNotes = Label(go.Transform, "Notes", 16, new Vector2(-110, -14), 60);
        // Added last so that it covers the icon and labels. It takes no raycasts, because a grey
        // button must still report its taps.
        var cover = ViewFactory.Box(go.Transform, "Grayout", Size, Vector2.Zero, Cover, raycast: false);
        cover.SetActive(false);
        view.grayout = [cover];
        return view;
    }

    /// <summary>A small panel under the button (the remaining count, the extras, the next step).</summary>
    public static GameObject Panel(Transform parent, string name, out Text text)
    {
        // Measured between centres, the panel's top edge is at -63, 3 below the button's edge at
        // -60. It starts hidden, so the caller fills in the text and shows it.
        var panel = ViewFactory.Box(parent, name, new Vector2(280, 30), new Vector2(0, -78), PanelColor, raycast: false);
        text = Label(panel.Transform, "Text", 18, Vector2.Zero, 270);
        panel.SetActive(false);
        return panel;
    }

    public static Text Label(Transform parent, string name, int size, Vector2 position, float width, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = ViewFactory.Label(parent, name, size, Color.White, anchor);
        // With both anchors on one point, SizeDelta is the label's real size and not an offset
        // from its parent. The height follows the font: size 26 gives 38.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(width, size + 12);
        text.RectTransform.AnchoredPosition = position;
        text.RaycastTarget = false;
        return text;
    }
}
