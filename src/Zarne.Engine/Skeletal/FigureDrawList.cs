namespace Zarne.Engine.Skeletal;

/// <summary>What a renderer needs to draw a figure this frame, reused from frame to frame. Quads are in draw
/// order. When <see cref="OffscreenSize"/> is above 0 the renderer draws the quads into a square texture of
/// that many pixels so that <see cref="Bounds"/> fills it, then draws that texture at the bounds with
/// <see cref="Alpha"/>: the figure fades as one picture. Otherwise it draws the quads directly, their colour's
/// alpha already multiplied by <see cref="Alpha"/>. <see cref="FillColor"/> is blended over every picture
/// by its alpha (the fill-colour shader).</summary>
public sealed class FigureDrawList
{
    public List<FigureQuad> Quads { get; } = [];
    public Rect Bounds { get; internal set; }
    public Color FillColor { get; internal set; }
    public float Alpha { get; internal set; } = 1f;
    public int OffscreenSize { get; internal set; }
    public FigureSpace Space { get; internal set; }
    public int SortingOrder { get; internal set; }
    public float DepthOffset { get; internal set; }
}
