/*
 * Holds four settable edge distances and adds them up per axis on each read, so a changed edge
 * shows in the sums at once: left 4 and right 6 give Horizontal 10.
 */
namespace Zarne.Engine.UI.Layout;

/// <summary>Padding of a layout group in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset() { }

    public RectOffset(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public float Left { get; set; }
    public float Right { get; set; }
    public float Top { get; set; }
    public float Bottom { get; set; }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public override string ToString() => $"(left {Left}, right {Right}, top {Top}, bottom {Bottom})";
}
