/*
 * Shows the caret and the selection of an input field as two Image overlays parented to its label.
 * While the field is focused, Update calls UpdateCaret last, so the overlays follow that frame's
 * edits; DeactivateInputField calls it once more to hide them. Positions come from measuring the
 * shown text up to _caret and _anchor.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Engine.UI.Widgets;

public partial class InputField
{
    private Image? _caretImage;
    private Image? _selectionImage;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);
    public float CaretWidth { get; set; } = 2f;
    /// <summary>Blinks per second; 0 keeps the caret steady.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Places the caret and the selection over the label (left-aligned, single line), blinking in real time.</summary>
    private void UpdateCaret()
    {
        if (_textComponent is not { IsDestroyed: false } label) return;
        if (!IsFocused)
        {
            if (_caretImage is not null) _caretImage.Enabled = false;
            if (_selectionImage is not null) _selectionImage.Enabled = false;
            return;
        }
        _selectionImage ??= MakeOverlay(label, "Selection", SelectionColor);
        _caretImage ??= MakeOverlay(label, "Caret", CaretColor);
        float height = label.FontSize * 1.2f;
        float x0 = PrefixWidth(label, SelectionStart), x1 = PrefixWidth(label, SelectionEnd);
        Place(_selectionImage, label, x0, x1 - x0, height);
        _selectionImage.Enabled = HasSelection;
        Place(_caretImage, label, PrefixWidth(label, _caret), CaretWidth, height);
        double since = Context.Time.UnscaledElapsedTime;
        // The cast counts half periods and even ones show the caret: at rate 0.85, 0.5 s gives 0
        // (shown) and 1 s gives 1 (hidden).
        _caretImage.Enabled = !HasSelection && (CaretBlinkRate <= 0 || (int)(since * CaretBlinkRate * 2) % 2 == 0);
    }

    private float PrefixWidth(Text label, int index)
    {
        if (index <= 0) return 0;
        var shown = DisplayText;
        // Measures what is displayed, not _text, with rich text off so typed tags count as plain
        // characters. The clamp covers an index past the displayed string.
        return Context.Fonts.GetLayouter(label.Font).GetPreferredWidth(shown[..Math.Min(index, shown.Length)], label.Settings with { RichText = false });
    }

    private static void Place(Image image, Text label, float x, float width, float height)
    {
        var rt = image.RectTransform;
        // Anchors and pivot sit at the label's left middle, so x is a plain offset from its left
        // edge.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(MathF.Max(width, 0), height);
        rt.AnchoredPosition = new Vector2(x, 0);
    }

    private static Image MakeOverlay(Text label, string name, Color color)
    {
        var go = new GameObject(name, label.Transform);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
