using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.EventRanking.Model;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>
/// A recycling list: however long the list, only the visible rows and a few spare ones on each side have views;
/// scrolling by one row moves one view from one end to the other, a longer jump refills every view.
/// </summary>
public abstract class AbstractRankingList : IDisposable
{
    private readonly IReadOnlyDictionary<int, IRankInfo> itemsDict;
    private readonly RectTransform content;
    private readonly ScrollRect scroll;
    private readonly LinkedList<AbstractRankItem> itemViews = new();
    private readonly float margin, space;
    private readonly bool notReplace;
    private readonly int maxVisibleItemCount, redundantItemCount;
    private IDisposable? building;

    protected AbstractRankingList(IReadOnlyDictionary<int, IRankInfo> items, RectTransform content, ScrollRect scroll, int maxVisible, int redundant,
        float margin, float space, bool notReplace, float verticalNormalizedPosition)
    {
        itemsDict = items;
        this.content = content;
        this.scroll = scroll;
        maxVisibleItemCount = maxVisible;
        redundantItemCount = redundant;
        this.margin = margin;
        this.space = space;
        this.notReplace = notReplace;
        VerticalNormalizedPosition = verticalNormalizedPosition;
    }

    public float VerticalNormalizedPosition { get; }
    public int ItemsCount => itemsDict.Count;
    public int ItemViewsCount => itemViews.Count;
    public int TopItemIndex { get; private set; }
    public int BottomItemIndex => TopItemIndex + itemViews.Count - 1;
    public IEnumerable<AbstractRankItem> ItemViews => itemViews;
    protected Transform Content => content.Transform;

    protected abstract AbstractRankItem InstantiateItem(Transform parent);

    protected abstract void SetObservableSequence();

    /// <summary>The content's height: the last row's bottom plus the margin.</summary>
    public virtual float CalcContentVertSize() => itemsDict.Count == 0 ? 0
        : itemsDict[itemsDict.Count - 1].ItemPosition + itemsDict[itemsDict.Count - 1].GetItemVirtualVertSize() + margin;

    /// <summary>Builds the views and, a frame later once laid out, scrolls to the first position and fills them.</summary>
    public void InstantiateRankItemObj()
    {
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, CalcContentVertSize());
        int count = notReplace ? itemsDict.Count : Math.Min(itemsDict.Count, maxVisibleItemCount + 2 * redundantItemCount + 1);
        for (int i = 0; i < count; i++)
        {
            var view = InstantiateItem(content.Transform);
            view.GameObject.Name = "Item_" + i;
            itemViews.AddLast(view);
        }
        SetObservableSequence();
        TopItemIndex = 0;
        Refill();
        scroll.OnValueChanged.AddListener(ReplaceRankItem);
        building = content.Context.Loop.EveryUpdate.Take(1).Subscribe(_ =>
        {
            scroll.VerticalNormalizedPosition = VerticalNormalizedPosition;
            ReplaceRankItem(scroll.NormalizedPosition);
        });
    }

    /// <summary>The first row whose bottom lies below the top of the view.</summary>
    public int StartVisibleItemIndex(float scrolled)
    {
        for (int i = 0; i < itemsDict.Count; i++)
        {
            var row = itemsDict[i];
            if (row.ItemPosition + row.GetItemVirtualVertSize() + space > scrolled) return i;
        }
        return Math.Max(0, itemsDict.Count - 1);
    }

    /// <summary>The scroll handler: moves the views that left one end to the other, or refills all after a jump.</summary>
    public void ReplaceRankItem(Vector2 _)
    {
        if (notReplace || itemViews.Count == 0 || itemViews.Count >= itemsDict.Count) return;
        int top = Math.Clamp(StartVisibleItemIndex(content.AnchoredPosition.Y) - redundantItemCount, 0, itemsDict.Count - itemViews.Count);
        if (top == TopItemIndex) return;
        if (top == TopItemIndex + 1)
        {
            var first = itemViews.First!.Value;
            itemViews.RemoveFirst();
            itemViews.AddLast(first);
            TopItemIndex = top;
            Fill(first, BottomItemIndex);
        }
        else if (top == TopItemIndex - 1)
        {
            var last = itemViews.Last!.Value;
            itemViews.RemoveLast();
            itemViews.AddFirst(last);
            TopItemIndex = top;
            Fill(last, top);
        }
        else
        {
            TopItemIndex = top;
            Refill();
        }
    }

    private void Refill()
    {
        int i = TopItemIndex;
        foreach (var view in itemViews) Fill(view, i++);
    }

    private void Fill(AbstractRankItem view, int index)
    {
        var row = itemsDict[index];
        view.SetListPosition(row.ItemPosition);
        view.SetRankItem(row);
    }

    public void Clear()
    {
        scroll.OnValueChanged.RemoveAllListeners();
        foreach (var view in itemViews.Where(v => !v.IsDestroyed)) MonoBehaviour.Destroy(view.GameObject);
        itemViews.Clear();
        content.SizeDelta = Vector2.Zero;
        Dispose();
    }

    public virtual void Dispose()
    {
        building?.Dispose();
        building = null;
        GC.SuppressFinalize(this);
    }
}
