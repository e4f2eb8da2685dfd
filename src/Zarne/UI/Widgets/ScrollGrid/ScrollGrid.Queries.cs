/*
 * Answers questions about the pooled cells and the bound list by scanning them afresh on each
 * call. A cell's listIndex is the link between the two: it can lie past the end of a short list,
 * and a list element can be without a cell. Callers therefore have to allow for null data and null
 * transforms.
 */
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets;

public sealed partial class ScrollGrid
{
    /// <summary>Raises the handler again for the active cells (all with <paramref name="includeInactive"/>).</summary>
    public void ReloacViewItemList(bool includeInactive)
    {
        ForEachCell((x, y, cell) =>
        {
            if (!includeInactive && !cell.uiTransform.GameObject.ActiveSelf) return;
            ScrollViewItemChanged(x, y);
        });
    }

    public List<ItemInfo> GetViewItemList(bool includeInactive)
    {
        var result = new List<ItemInfo>();
        ForEachCell((_, _, cell) =>
        {
            if (!includeInactive && !cell.uiTransform.GameObject.ActiveSelf) return;
            object? data = listItem is not null && cell.listIndex >= 0 && cell.listIndex < listItem.Count ? listItem[cell.listIndex] : null;
            result.Add(new ItemInfo(cell.listIndex, cell.uiTransform, data));
        });
        return result;
    }

    /// <summary>Every pooled cell, row by row, each row left to right.</summary>
    public RectTransform[] GetItemTransforms()
    {
        if (listViewInfo is null) return [];
        return listViewInfo.SelectMany(row => row.Select(c => c.uiTransform)).ToArray();
    }

    /// <summary>
    /// Cells without the component are left out, so positions here need not match those of the
    /// untyped array.
    /// </summary>
    public T[] GetItemTransforms<T>() where T : class =>
        GetItemTransforms().Select(t => t.GetComponent<T>()).OfType<T>().ToArray();

    /// <summary>
    /// Null when no pooled cell currently has the index; a cell that is found may be inactive.
    /// </summary>
    public RectTransform? GetItemTransform(int index)
    {
        RectTransform? found = null;
        ForEachCell((_, _, cell) => { if (found is null && cell.listIndex == index) found = cell.uiTransform; });
        return found;
    }

    public ItemInfo GetItem(int listIndex)
    {
        var list = listItem ?? throw new InvalidOperationException($"{GameObject.Path}: no list is bound");
        if (listIndex < 0 || listIndex >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(listIndex), listIndex, $"The list holds {list.Count} elements");
        return new ItemInfo(listIndex, GetItemTransform(listIndex), list[listIndex]);
    }

    /// <summary>The item of the very object <paramref name="target"/> (identity, not equality); none when absent.</summary>
    public ItemInfo? GetItem(object target)
    {
        if (listItem is null) return null;
        // The int passed to GetItem picks the overload by index, so this does not call itself.
        for (int i = 0; i < listItem.Count; i++)
            if (ReferenceEquals(listItem[i], target)) return GetItem(i);
        return null;
    }

    /// <summary>
    /// Inactive cells count too, so the result can exceed the list: a fresh pool of 4 by 4 cells
    /// reaches 15 even for 10 elements. With no cells it stays int.MinValue.
    /// </summary>
    public int GetViewItemMaxIndex()
    {
        int max = int.MinValue;
        ForEachCell((_, _, cell) => max = Math.Max(max, cell.listIndex));
        return max;
    }

    public int GetViewItemMinIndex()
    {
        int min = int.MaxValue;
        ForEachCell((_, _, cell) => min = Math.Min(min, cell.listIndex));
        return min;
    }
}
