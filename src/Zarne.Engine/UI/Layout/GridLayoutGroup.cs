/*
 * Lays out children in equal cells, ignoring the sizes they ask for. The horizontal calculation
 * collects the children through the base class and offers widths; the vertical one turns the final
 * width into a row count, so it must run after widths are set. SetLayoutHorizontal then only sizes
 * the children, and SetLayoutVertical gives them their final place on both axes. Setters mark the
 * group for another layout.
 */
using System.Numerics;

namespace Zarne.Engine.UI.Layout;

/// <summary>Places its children in cells of one size, row by row or column by column from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    private int Count => RectChildren.Count;

    /// <summary>
    /// Rounds up without floating point: 5 children in rows of 3 give (5 + 2) / 3 = 2 rows.
    /// </summary>
    private static int CeilDiv(int a, int b) => (a + b - 1) / b;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(Count, _constraintCount);
                break;
            default:
                // A free grid can shrink to one column but prefers a roughly square shape: 5
                // children ask for 3 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(Count));
                break;
        }
        // Each cell brings one spacing, and the last has none after it, hence the subtraction. The
        // flexible value of -1 means no opinion.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(Count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(Count, FittingCells(RectTransform.Rect.Width, Padding.Horizontal, _cellSize.X, _spacing.X)),
        };
        float space = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Position 0 is provisional: a cell's column may depend on the row count, which needs the
        // final height. SetLayoutVertical overwrites it.
        foreach (var child in RectChildren) SetChildAlongAxis(child, 0, 0, _cellSize.X);
    }

    public override void SetLayoutVertical()
    {
        var rect = RectTransform.Rect;
        int countX = 1, countY = 1;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            countX = _constraintCount;
            if (Count > countX) countY = CeilDiv(Count, countX);
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            countY = _constraintCount;
            if (Count > countY) countX = CeilDiv(Count, countY);
        }
        else
        {
            countX = FittingCells(rect.Width, Padding.Horizontal, _cellSize.X, _spacing.X);
            countY = FittingCells(rect.Height, Padding.Vertical, _cellSize.Y, _spacing.Y);
        }
        // The corner's number holds both directions: the remainder by 2 means right, the quotient
        // means lower. LowerRight, 3, gives 1 and 1.
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int perMainAxis, actualX, actualY;
        int n = Math.Max(1, Count);
        if (_startAxis == GridAxis.Horizontal)
        {
            perMainAxis = countX;
            // Only cells in use count towards the aligned block. If 4 x 4 cells fit and 5 children
            // fill rows first, the block is 4 wide and 2 high, so alignment ignores the two empty
            // rows.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, CeilDiv(n, perMainAxis));
        }
        else
        {
            perMainAxis = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, CeilDiv(n, perMainAxis));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < Count; i++)
        {
            int x, y;
            if (_startAxis == GridAxis.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            // Starting from the right or bottom mirrors the index inside the used block: with 4
            // columns the first child moves from column 0 to 3.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, start.X + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    /// <summary>
    /// Spacing is added to the space because the last cell needs none after it: size 330, padding
    /// 10, cell 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding errors from losing
    /// a cell that fits exactly, and at least one cell is reported however small the rect is.
    /// </summary>
    private static int FittingCells(float size, float padding, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size - padding + spacing + 0.001f) / (cell + spacing)));
}
