/*
 * Supplies the building blocks for detail popups: panels, value texts, buttons, item cards and
 * sliders. Each method creates its objects under the given parent, sets size, place and colours,
 * and returns the part the popup keeps to fill in later. Nothing is stored between calls, so a
 * popup may build several of each.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The shared look of the code-built detail popups: cards, value texts on a light panel, small buttons.</summary>
internal static class DetailLayout
{
    public static readonly Color PanelColor = new(0.92f, 0.93f, 0.95f, 1f);

    /// <summary>A light panel at a position in the window, so the dark value colours read on it.</summary>
    public static Transform Panel(Transform window, string name, Vector2 size, Vector2 position) =>
        ViewFactory.Box(window, name, size, position, PanelColor, raycast: false).Transform;

    /// <summary>
    /// The charcoal text needs a light ground such as Panel gives. The height follows the font:
    /// size 24 makes a box 36 high, enough for one line.
    /// </summary>
    public static Text Value(Transform parent, string name, Vector2 position, float width = 160, int size = 24,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = IconLayout.Label(parent, name, size, new Vector2(width, size + 12), position, anchor);
        text.Color = ColorExtensions.CharcoalGrey;
        // Rich text lets a value carry colour tags within its string.
        text.SupportRichText = true;
        return text;
    }

    /// <summary>
    /// Unlike ConfirmLayout.PlainButton, this sets the label at once, returns a ButtonEx and leaves
    /// the anchors as Box made them. The text is handed out for popups that change it later.
    /// </summary>
    public static ButtonEx Button(Transform parent, string name, Vector2 size, Vector2 position, Color color, string label, out Text text)
    {
        var go = ViewFactory.Box(parent, name, size, position, color);
        text = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        text.Value = label;
        return go.AddComponent<ButtonEx>();
    }

    /// <summary>An item card: picture on the left, name, count, end date and description on the right.</summary>
    public static ItemContentUI ItemCard(Transform window, Vector2 position, bool description = true)
    {
        var go = new GameObject("ItemContent", window, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(640, 150);
        go.RectTransform.AnchoredPosition = position;
        var card = go.AddComponent<ItemContentUI>();
        var picture = new GameObject("ItemImage", go.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(128, 128);
        picture.RectTransform.AnchoredPosition = new Vector2(-250, 0);
        // The RawImage goes on first, so the object already has its picture surface when ItemImage
        // is added to it.
        picture.AddComponent<RawImage>().RaycastTarget = false;
        card.imgItem = picture.AddComponent<ItemImage>();
        card.txtName = IconLayout.Label(go.Transform, "Name", 26, new Vector2(300, 36), new Vector2(-20, 50), TextAnchor.MiddleLeft);
        card.txtAmount = IconLayout.Label(go.Transform, "Amount", 24, new Vector2(160, 36), new Vector2(220, 50), TextAnchor.MiddleRight);
        card.goLimitedDate = new GameObject("LimitedDate", go.Transform, rectTransform: true);
        card.goLimitedDate.RectTransform!.SizeDelta = new Vector2(460, 30);
        card.goLimitedDate.RectTransform.AnchoredPosition = new Vector2(70, 14);
        card.txtLimitedDate = ViewFactory.Label(card.goLimitedDate.Transform, "Text", 20, IconLayout.MarkColor, TextAnchor.MiddleLeft);
        // The date row starts hidden, so an item without an end date shows no empty line; whoever
        // fills the date has to switch it on.
        card.goLimitedDate.SetActive(false);
        // Without a description no label is built and txtDescription is not assigned here, so code
        // that fills such a card must not count on it.
        if (description)
        {
            card.txtDescription = IconLayout.Label(go.Transform, "Description", 20, new Vector2(460, 70), new Vector2(70, -36), TextAnchor.UpperLeft);
        }
        return card;
    }

    /// <summary>A whole-number slider with a fill, from 0 to 1 until the popup sets its range.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 size, Vector2 position)
    {
        // The dark box is the track and the fill is a child stretched over it.
        var go = ViewFactory.Box(parent, name, size, position, new Color(0.3f, 0.3f, 0.35f, 1f));
        var fill = new GameObject("Fill", go.Transform, rectTransform: true);
        fill.RectTransform!.Stretch();
        fill.AddComponent<Image>().Color = PopupLayout.PositiveColor;
        var slider = go.AddComponent<Slider>();
        // The slider has to know which rectangle is its fill; without this link the coloured bar
        // would not follow the value.
        slider.FillRect = fill.RectTransform;
        slider.WholeNumbers = true;
        return slider;
    }
}
