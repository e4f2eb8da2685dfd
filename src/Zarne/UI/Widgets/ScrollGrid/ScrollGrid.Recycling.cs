using System.Numerics;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets;

public sealed partial class ScrollGrid
{
    /// <summary>
    /// Catches a move the scroll view did not announce (it stays silent on its first frame, when a
    /// screen builds a list and jumps to its end at once).
    /// </summary>
    protected override void AfterUpdate()
    {
        if (listItem is null || scroll is null || scroll.Content is null) return;
        var position = scroll.NormalizedPosition;
        if (position != checkedScrollPos) OnScroll(position);
    }

    private void OnScroll(Vector2 position)
    {
        CheckItemPosition(checkedScrollPos - position);
        checkedScrollPos = position;
    }

    private void CheckItemPosition(Vector2 movement)
    {
        if (IsHorizontal) CheckItemPositionHorizontal(movement);
        if (IsVertival) CheckItemPositionVertical(movement);
    }

    private void CheckItemPositionHorizontal(Vector2 movement) =>
        RecycleAlong(horizontal: true, movement.X, runtimeItemCount.X, (ItemSize.X + runtimeItemSpace.X) * (HorizontalItemCount + 1));

    private void CheckItemPositionVertical(Vector2 movement) =>
        RecycleAlong(horizontal: false, movement.Y, runtimeItemCount.Y, (ItemSize.Y + runtimeItemSpace.Y) * (VerticalItemCount + 1));

    /// <summary>
    /// Jumps cells that left the viewport along one axis by whole pool lengths (<paramref name="shift"/>),
    /// as often as needed, and notifies each moved cell once. A cell never takes an index past either
    /// end of the list. The list runs rightwards along x and downwards along y, so a cell that re-enters
    /// at the right or the top takes a later or an earlier index.
    /// </summary>
    private void RecycleAlong(bool horizontal, float movement, int poolLines, float shift)
    {
        if (listItem is null || listViewInfo is null || poolLines == 0) return;
        var view = Viewport.Rect;
        float viewMin = On(view.Min, horizontal), viewMax = On(view.Max, horizontal);
        float content = On(Content.LocalPosition, horizontal);
        int n = ListCount;
        for (int x = 0; x < runtimeItemCount.X; x++)
        {
            for (int y = 0; y < runtimeItemCount.Y; y++)
            {
                var cell = listViewInfo[y][x];
                var rt = cell.uiTransform;
                bool moved = false;
                if (movement < 0)
                {
                    // Out at the left or the bottom: in again at the right or the top.
                    while (On(rt.LocalPosition, horizontal) + On(rt.Rect.Max, horizontal) + content < viewMin)
                    {
                        int next = horizontal ? cell.listIndex + GetRightMoveIndex(cell.listIndex) : cell.listIndex - GetTopMoveIndex(cell.listIndex);
                        if (horizontal ? next >= n : next < 0) break;
                        Move(rt, horizontal, shift);
                        cell.listIndex = next;
                        moved = true;
                    }
                }
                else
                {
                    // Out at the right or the top: in again at the left or the bottom.
                    while (On(rt.LocalPosition, horizontal) + On(rt.Rect.Min, horizontal) + content > viewMax)
                    {
                        int next = horizontal ? cell.listIndex - GetLeftMoveIndex(cell.listIndex) : cell.listIndex + GetBottomMoveIndex(cell.listIndex);
                        if (horizontal ? next < 0 : next >= n) break;
                        Move(rt, horizontal, -shift);
                        cell.listIndex = next;
                        moved = true;
                    }
                }
                if (moved) ScrollViewItemChanged(x, y);
            }
        }
    }

    private static float On(Vector2 v, bool horizontal) => horizontal ? v.X : v.Y;

    private static float On(Vector3 v, bool horizontal) => horizontal ? v.X : v.Y;

    private static void Move(RectTransform rt, bool horizontal, float distance) =>
        rt.LocalPosition += horizontal ? new Vector3(distance, 0f, 0f) : new Vector3(0f, distance, 0f);

    /// <summary>A distance in content units as a change of the normalized position.</summary>
    private Vector2 ToNormalize(Vector2 v)
    {
        var content = Content.Rect.Size;
        var view = Viewport.Rect.Size;
        float dx = content.X - view.X, dy = content.Y - view.Y;
        return new Vector2(dx == 0 ? 0 : v.X / dx, dy == 0 ? 0 : v.Y / dy);
    }

    public void MoveScroll(Vector3 moveValue)
    {
        var d = ToNormalize(new Vector2(moveValue.X, moveValue.Y));
        var p = Scroll.NormalizedPosition;
        Scroll.NormalizedPosition = new Vector2(Math.Clamp(p.X + d.X, 0f, 1f), Math.Clamp(p.Y + d.Y, 0f, 1f));
    }

    /// <summary>Scrolls by whole cells at the vertical pitch; a positive value moves up or right.</summary>
    public void MoveScroll(ScrollMoveValueType type, float value)
    {
        if (type != ScrollMoveValueType.Item) return;
        float distance = (runtimeItemSpace.Y + ItemSize.Y) * value;
        MoveScroll(new Vector3(IsHorizontal ? distance : 0f, IsVertival ? distance : 0f, 0f));
    }
}
