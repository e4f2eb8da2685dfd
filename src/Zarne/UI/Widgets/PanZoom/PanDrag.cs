using System.Numerics;

namespace Zarne.UI.Widgets.PanZoom;

/// <summary>
/// The one-finger pan of a pan-and-zoom view: only the first of overlapping drags moves the content, by the
/// step between two pointer positions in the view's own space.
/// </summary>
public sealed class PanDrag
{
    private int dragCount;
    private Vector2 lastLocal;

    public void Begin(Vector2 local)
    {
        dragCount++;
        lastLocal = local;
    }

    /// <summary>The content's move for this pointer position, or null while another drag holds the view.</summary>
    public Vector2? Step(Vector2 local)
    {
        if (dragCount == 0) dragCount = 1;
        if (dragCount != 1) return null;
        var step = lastLocal - local;
        lastLocal = local;
        return step;
    }

    public void End() => dragCount = dragCount > 2 ? dragCount - 1 : 0;
}
