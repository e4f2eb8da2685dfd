using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Holds per-screen-class grid parameters for the templates; it performs no step of its own.</summary>
public sealed class GridLayoutFitter : MonoBehaviour
{
    public AspectTypeGridParameter[] parameters = [];

    /// <summary>The parameters of a screen class, else those of <see cref="AspectType.Default"/>, else none.</summary>
    public AspectTypeGridParameter? ParameterOf(AspectType aspect) =>
        parameters.FirstOrDefault(p => p.aspectType == aspect) ?? parameters.FirstOrDefault(p => p.aspectType == AspectType.Default);

    /// <summary>Puts the parameters of the screen class on a grid (padding left, right, top, bottom); false when it has none.</summary>
    public bool ApplyTo(GridLayoutGroup grid, AspectType aspect)
    {
        if (ParameterOf(aspect) is not { } p) return false;
        grid.CellSize = p.cellSize;
        grid.Spacing = p.spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = p.ConsraintCount;
        if (p.padding.Length == 4)
            grid.Padding = new RectOffset(p.padding[0], p.padding[1], p.padding[2], p.padding[3]);
        return true;
    }
}
