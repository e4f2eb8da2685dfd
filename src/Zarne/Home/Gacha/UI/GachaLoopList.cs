using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// The hub's looping carousel over an <see cref="InfiniteScrollSnap"/>: one screen-wide item per presenter,
/// dragged or stepped one at a time, and wrapping round past either end. Each item is built by its
/// presenter under the item object.
/// </summary>
public sealed class GachaLoopList : MonoBehaviour, IInfiniteScrollSetup
{
    internal InfiniteScrollSnap scroll = null!;
    private readonly ReactiveProperty<int?> centerIndex = new();
    private readonly Dictionary<int, GameObject> items = [];
    private IReadOnlyList<GachaPresenterBase> presenters = [];
    private CompositeDisposable disposables = new();

    public int ItemCount => items.Count;
    public int? CenterIndex => centerIndex.Value;
    public IReadOnlyList<GameObject> Items => Enumerable.Range(0, items.Count).Select(i => items[i]).ToArray();
    public InfiniteScrollSnap Scroller => scroll;
    /// <summary>Whether a drag can move the carousel: only with more than one lottery.</summary>
    public bool CanDrag => scroll.ScrollRect.Horizontal;

    /// <summary>The centred index: the current one at subscription when known, then each change.</summary>
    public IObservable<int> OnCenter => centerIndex.Where(i => i.HasValue).Select(i => i!.Value).DistinctUntilChanged();

    /// <param name="itemWidth">
    /// the width of each item, the whole canvas's: on a very wide screen it is wider than the strip, so a lottery's
    /// block moved out towards the canvas's edge stays in its own item and the next item shows nothing at the strip's edge
    /// </param>
    public void SetData(IReadOnlyList<GachaPresenterBase> newPresenters, float? itemWidth = null)
    {
        ArgumentNullException.ThrowIfNull(newPresenters);
        disposables.Dispose();
        disposables = new CompositeDisposable();
        items.Clear();
        centerIndex.Value = null;
        presenters = newPresenters;
        // The snap stands at the middle of the strip (the UI area); the items are as wide as asked, else the strip.
        var strip = scroll.ScrollRect.GameObject.RectTransform?.Rect.Width is > 0 and var w ? w : 1334f;
        var width = itemWidth is > 0 and { } asked ? MathF.Max(asked, strip) : strip;
        var content = scroll.GameObject.RectTransform!;
        content.AnchoredPosition = content.AnchoredPosition with { X = strip / 2f };
        // The items are as tall as the strip: on a 4:3 screen the lottery's backdrop fills the height too, not a band of it.
        if (scroll.ScrollRect.GameObject.RectTransform?.Rect.Height is > 0 and var height)
        {
            content.SizeDelta = content.SizeDelta with { Y = height };
            if (scroll.itemOriginal is { } item) item.SizeDelta = item.SizeDelta with { Y = height };
        }
        disposables.Add(scroll.OnSnap.Subscribe(OnSnapped));
        scroll.Init(presenters.Count, strip / 2f, (int)MathF.Round(width));
        scroll.ScrollRect.Horizontal = presenters.Count > 1;
    }

    public void OnSetupItem(int itemNo, GameObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        items[itemNo] = view;
        presenters[itemNo].OnSetup(view.Transform);
    }

    // The first item stands at the snap position already; centring it at once makes the centre known.
    public void OnPostSetupItems()
    {
        if (items.TryGetValue(0, out var first)) scroll.SnapToImmediate(first.RectTransform!);
    }

    private void OnSnapped(RectTransform target)
    {
        foreach (var (index, item) in items)
        {
            if (!ReferenceEquals(item.RectTransform, target)) continue;
            centerIndex.Value = index;
            return;
        }
    }

    /// <summary>Steps from the centre; nothing before a centre is known.</summary>
    public void ScrollAdd(int step, bool immediate = false)
    {
        if (centerIndex.Value is not { } center || items.Count == 0) return;
        var target = center + step;
        if (target >= items.Count) target = 0;
        else if (target < 0) target = items.Count - 1;
        ScollTo(target, immediate);
    }

    /// <summary>Snaps to the item of the index; an item not beside the centre one is brought at once, never scrolled past the others.</summary>
    public void ScollTo(int index, bool immediate = false)
    {
        if (!items.TryGetValue(index, out var item)) return;
        var target = item.RectTransform!;
        var beside = scroll.CenterItem is { } center && MathF.Abs(center.AnchoredPosition.X - target.AnchoredPosition.X) <= scroll.ItemSize * 1.5f;
        if (immediate || !beside) scroll.SnapToImmediate(target);
        else scroll.SnapTo(target);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        centerIndex.Dispose();
    }
}
