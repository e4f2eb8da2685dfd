using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>The grid settings of one screen class.</summary>
public sealed class AspectTypeGridParameter
{
    public AspectType aspectType;
    public float[] padding = [];
    public Vector2 cellSize;
    public Vector2 spacing;
    public int ConsraintCount;
}
