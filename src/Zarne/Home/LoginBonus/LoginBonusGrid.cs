/*
 * Positions the day cells of an event sheet. UpdateUI passes the child transforms and the grid's
 * settings to the static Layout, which computes the points, and writes them back as local
 * positions in child order. Call it after the settings are set and the cells are added, since
 * nothing here reacts to later changes.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>Lays the generated day cells out in evenly filled rows; lower rows take the surplus.</summary>
public sealed class LoginBonusGrid : MonoBehaviour
{
    /// <summary>
    /// The numbers are the template's horizontalAlignment values, cast directly by
    /// EventLoginBonusLayout.Read, so they must stay as they are.
    /// </summary>
    public enum HorizontalAlignment
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    internal int columnCount = 7;
    internal (int X, int Y) cellSize = (100, 100);
    internal HorizontalAlignment horizontalAlignment = HorizontalAlignment.Center;
    private RectTransform? uiTransform;

    private RectTransform UITransform => uiTransform ??= GameObject.RectTransform!;

    public void UpdateUI()
    {
        var children = Enumerable.Range(0, Transform.ChildCount).Select(Transform.GetChild).ToArray();
        var positions = Layout(children.Length, columnCount, cellSize.X, cellSize.Y, UITransform.Rect, horizontalAlignment);
        for (int i = 0; i < children.Length; i++) children[i].LocalPosition = new Vector3(positions[i], 0);
    }

    /// <summary>The local positions of n cells in the rectangle, top row first, left to right.</summary>
    public static Vector2[] Layout(int n, int columnCount, float cellWidth, float cellHeight, Rect rect, HorizontalAlignment alignment)
    {
        if (n <= 0) return [];
        // Rounds up, so columnCount must be at least 1: 9 cells in 7 columns need 2 rows.
        var rows = (n + columnCount - 1) / columnCount;
        var perRow = new int[rows];
        var left = n;
        for (int r = 0; r < rows; r++)
        {
            // Shares what is left among the rows left: 9 cells in 2 rows give 4, then 5.
            perRow[r] = left / (rows - r);
            left -= perRow[r];
        }
        var widest = perRow.Max();
        var result = new List<Vector2>(n);
        // Centres the block vertically: two rows of height 150 start 75 above the centre.
        var y = rect.Center.Y + rows * cellHeight / 2 - cellHeight / 2;
        foreach (var k in perRow)
        {
            var x = alignment switch
            {
                HorizontalAlignment.Left => rect.XMin + cellWidth / 2,
                HorizontalAlignment.Center => rect.Center.X - k * cellWidth / 2 + cellWidth / 2,
                HorizontalAlignment.Right => rect.XMax - widest * cellWidth + cellWidth / 2 + cellWidth * (widest - k),
                _ => throw new System.Diagnostics.UnreachableException(alignment.ToString()),
            };
            for (int i = 0; i < k; i++) result.Add(new Vector2(x + i * cellWidth, y));
            y -= cellHeight;
        }
        return result.ToArray();
    }
}
