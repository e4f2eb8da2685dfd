using Zarne.Engine.UI;

namespace Zarne.UI.Widgets;

public sealed partial class ScrollGrid
{
    /// <summary>One pooled cell and the list index it shows.</summary>
    public sealed class ViewInfo
    {
        public int listIndex;
        public RectTransform uiTransform = null!;
    }

    /// <summary>What a screen gets for one cell: its index, the cell (or none) and the element (or none).</summary>
    public sealed record ItemInfo(int ListIndex, RectTransform? UITransform, object? ItemData);

    public delegate void ScrollViewItemChangeHandler(ItemInfo info);
}
