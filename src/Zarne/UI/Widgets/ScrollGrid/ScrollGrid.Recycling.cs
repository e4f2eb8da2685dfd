using System.Numerics;
using Zarne.Engine.UI;

namespace Zarne.UI;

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

    /// <summary>
    /// Jumps cells that left the viewport sideways by whole pool widths, as often as needed, and
    /// notifies each moved cell once. A cell never takes an index past either end of the list.
    /// </summary>
    private void CheckItemPositionHorizontal(Vector2 movement)
    {
        if (listItem is null || listViewInfo is null || runtimeItemCount.X == 0) return;
        float shift = (ItemSize.X + runtimeItemSpace.X) * (HorizontalItemCount + 1);
        var view = Viewport.Rect;
        float contentX = Content.LocalPosition.X;
        int n = ListCount;
        for (int x = 0; x < runtimeItemCount.X; x++)
            for (int y = 0; y < runtimeItemCount.Y; y++)
            {
                var cell = listViewInfo[y][x];
                var rt = cell.uiTransform;
                bool moved = false;
                if (movement.X < 0)
                {
                    while (rt.LocalPosition.X + rt.Rect.XMax + contentX < view.XMin)
                    {
                        int d = GetRightMoveIndex(cell.listIndex);
                        if (cell.listIndex + d >= n) break;
                        Move(rt, shift, 0);
                        cell.listIndex += d;
                        moved = true;
                    }
                }
                else
                {
                    while (rt.LocalPosition.X + rt.Rect.XMin + contentX > view.XMax)
                    {
                        int d = GetLeftMoveIndex(cell.listIndex);
                        if (cell.listIndex - d < 0) break;
                        Move(rt, -shift, 0);
                        cell.listIndex -= d;
                        moved = true;
                    }
                }
                if (moved) ScrollViewItemChanged(x, y);
            }
    }

    private void CheckItemPositionVertical(Vector2 movement)
    {
        if (listItem is null || listViewInfo is null || runtimeItemCount.Y == 0) return;
        float shift = (ItemSize.Y + runtimeItemSpace.Y) * (VerticalItemCount + 1);
        var view = Viewport.Rect;
        float contentY = Content.LocalPosition.Y;
        int n = ListCount;
        for (int x = 0; x < runtimeItemCount.X; x++)
            for (int y = 0; y < runtimeItemCount.Y; y++)
            {
                var cell = listViewInfo[y][x];
                var rt = cell.uiTransform;
                bool moved = false;
                if (movement.Y < 0)
                {
                    while (rt.LocalPosition.Y + rt.Rect.YMax + contentY < view.YMin)
                    {
                        int d = GetTopMoveIndex(cell.listIndex);
                        if (cell.listIndex - d < 0) break;
                        Move(rt, 0, shift);
                        cell.listIndex -= d;
                        moved = true;
                    }
                }
                else
                {
                    while (rt.LocalPosition.Y + rt.Rect.YMin + contentY > view.YMax)
                    {
                        int d = GetBottomMoveIndex(cell.listIndex);
                        if (cell.listIndex + d >= n) break;
                        Move(rt, 0, -shift);
                        cell.listIndex += d;
                        moved = true;
                    }
                }
                if (moved) ScrollViewItemChanged(x, y);
            }
    }

    private static void Move(RectTransform rt, float dx, float dy) =>
        rt.LocalPosition += new Vector3(dx, dy, 0f);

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
