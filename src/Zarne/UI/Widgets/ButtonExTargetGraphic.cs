using Zarne.Engine;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets;

/// <summary>
/// A graphic a <see cref="ButtonEx"/> tints with itself, and its colours. Like the toolkit's tint the
/// colours multiply the graphic's own colour, taken when the record is made.
/// </summary>
public sealed class ButtonExTargetGraphic
{
    internal Graphic? graphic;
    internal ColorBlock colors;
    private readonly Color baseColor;

    public ButtonExTargetGraphic(Graphic? graphic, ColorBlock colors)
    {
        this.graphic = graphic;
        this.colors = colors;
        baseColor = graphic?.Color ?? Color.White;
    }

    public Graphic? Graphic => graphic;
    public ColorBlock Colors => colors;

    internal Color Normal => colors.NormalColor * baseColor;
    internal Color Pressed => colors.PressedColor * baseColor;
    internal Color Disabled => colors.DisabledColor * colors.ColorMultiplier * baseColor;
}
