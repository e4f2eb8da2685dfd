/*
 * Carries the options for laying out a text; properties can be set only at initialisation, so a
 * variant is made with a with expression.
 */
namespace Zarne.Engine.Text;

public sealed record TextSettings
{
    public int FontSize { get; init; } = 24;
    public Color Color { get; init; } = Color.White;
    public bool Bold { get; init; }
    public TextAnchor Alignment { get; init; }
    public HorizontalWrapMode HorizontalOverflow { get; init; }
    public VerticalWrapMode VerticalOverflow { get; init; }
    public bool RichText { get; init; } = true;
    public float LineSpacing { get; init; } = 1f;
}
