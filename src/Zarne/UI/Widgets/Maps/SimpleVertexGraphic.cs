using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Maps;

/// <summary>A quad whose four corners are pushed by fixed offsets, for templates.</summary>
public sealed class SimpleVertexGraphic : Graphic
{
    public Vector2 diffLeftBottom, diffRightBottom, diffRightTop, diffLeftTop;

    // The second offset moves the top-left corner and the fourth the bottom-right, as the templates rely on.
    protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect)
    {
        float x = rect.X + rect.Width, y = rect.Y + rect.Height;
        quads.Add(new UiVertexQuad(
            new Vector2(-x, -y) + diffLeftBottom, new Vector2(-x, y) + diffRightBottom,
            new Vector2(x, y) + diffRightTop, new Vector2(x, -y) + diffLeftTop,
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0),
            Color));
    }
}
