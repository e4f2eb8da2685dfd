using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>
/// An endless carousel of rows over an <see cref="InfiniteScrollSnap"/>: the rows are repeated until
/// there are at least <see cref="MinCreateCount"/> cards, the card that comes to rest in the middle is
/// full size and colour, every other card is smaller and grey.
/// </summary>
public abstract class LoopCarousel<TRow, TItem> : MonoBehaviour, IInfiniteScrollSetup
    where TRow : class
    where TItem : LoopCarouselItem<TRow>
{
    public const int MinCreateCount = 8;

    internal InfiniteScrollSnap scroll = null!;
    private readonly ReactiveProperty<TItem[]> items = new([]);
    private readonly Subject<(TRow Row, TItem Item)> onCenter = new();
    private TRow[] dtos = [];
    private CompositeDisposable disposables = new();

    /// <summary>The scale of every card but the middle one.</summary>
    protected abstract float SideScale { get; }

    public InfiniteScrollSnap Scroller => scroll;
    public IReadOnlyReactiveProperty<TItem[]> Items => items;
    public IReadOnlyList<TRow> Entries => dtos;
    public (TRow Row, TItem Item)? CenterItem { get; private set; }
    public IObservable<(TRow Row, TItem Item)> OnCenter => onCenter.AsObservable();
    public IObservable<Unit> OnScrollStart => scroll.OnBeginDrag;

    /// <summary>Rebuilds the cards; no rows leave the carousel as it was.</summary>
    public void SetData(IReadOnlyList<TRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0) return;
        dtos = Repeat(rows);
        var snap = SnapPosition;
        var content = scroll.GameObject.RectTransform!;
        content.AnchoredPosition = content.AnchoredPosition with { X = snap };
        CenterItem = null;
        disposables.Dispose();
        // Listening before the build: the build itself centres the first card.
        disposables = new CompositeDisposable
        {
            scroll.OnBeginDrag.Subscribe(_ => ResetItemStatus()),
            scroll.OnSnap.Subscribe(OnSnapped),
        };
        scroll.Init(dtos.Length, snap);
    }

    /// <summary>The rows laid end to end until there are at least <see cref="MinCreateCount"/>, so the ring has no seam.</summary>
    public static TRow[] Repeat(IReadOnlyList<TRow> rows)
    {
        var list = new List<TRow>();
        while (list.Count < MinCreateCount) list.AddRange(rows);
        return list.ToArray();
    }

    /// <summary>The middle of the carousel's own area, where a card comes to rest.</summary>
    private float SnapPosition => (scroll.ScrollRect.GameObject.RectTransform?.Rect.Width ?? 0f) / 2f;

    private void OnSnapped(RectTransform target)
    {
        if (target.GameObject.GetComponent<TItem>() is not { DTO: { } row } item) return;
        target.SetAsLastSibling();
        ResetItemStatus();
        item.SetScale(1f);
        item.SetGrayout(false);
        OnCentered(item);
        CenterItem = (row, item);
        onCenter.OnNext((row, item));
    }

    /// <summary>What a card shows beyond scale and colour once it is in the middle.</summary>
    protected virtual void OnCentered(TItem item)
    {
    }

    public void ResetItemStatus()
    {
        foreach (var item in items.Value)
        {
            item.SetScale(SideScale);
            item.SetGrayout(true);
            OnSided(item);
        }
    }

    /// <summary>What a card shows beyond scale and colour once it leaves the middle.</summary>
    protected virtual void OnSided(TItem item)
    {
    }

    public void OnSetupItem(int itemNo, GameObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.GetComponent<TItem>() is not { } item) return;
        item.SetData(dtos[itemNo]);
    }

    public void OnPostSetupItems()
    {
        items.Value = scroll.ItemList.Select(v => v.GameObject.GetComponent<TItem>()).OfType<TItem>().ToArray();
        // The content stands at the first card already; centring it at once lets the first tap open it.
        if (items.Value.Length > 0) scroll.SnapToImmediate(items.Value[0].GameObject.RectTransform!);
    }

    public void Scroll(TItem item, bool immediate)
    {
        ArgumentNullException.ThrowIfNull(item);
        var target = item.GameObject.RectTransform!;
        if (immediate) scroll.SnapToImmediate(target);
        else scroll.SnapTo(target);
    }

    /// <summary>Snaps to the first card of a row that <paramref name="same"/> matches; nothing when none does.</summary>
    public void Scroll(Func<TRow, bool> same, bool immediate)
    {
        ArgumentNullException.ThrowIfNull(same);
        if (items.Value.FirstOrDefault(i => i.DTO is { } row && same(row)) is { } item) Scroll(item, immediate);
    }

    /// <summary>Steps from the middle card, wrapping at both ends of the card array.</summary>
    public void Scroll(int addIndex, bool immediate)
    {
        var cards = items.Value;
        if (cards.Length == 0) return;
        int i = CenterItem is { } center ? Array.IndexOf(cards, center.Item) : 0;
        i += addIndex;
        if (i >= cards.Length) i = 0;
        if (i < 0) i = cards.Length - 1;
        Scroll(cards[i], immediate);
    }

    /// <summary>
    /// Wires the taps on the cards: a side card is brought to the middle, at most once per <paramref name="throttle"/>;
    /// the middle card hands its row to <paramref name="openCentre"/>.
    /// </summary>
    public void WireTaps(IObservable<(TRow? Row, LoopCarouselItem<TRow> Item)> taps, TimeSpan throttle, Action<TRow> openCentre,
        CompositeDisposable owner)
    {
        ArgumentNullException.ThrowIfNull(taps);
        ArgumentNullException.ThrowIfNull(openCentre);
        ArgumentNullException.ThrowIfNull(owner);
        owner.Add(taps.ThrottleFirst(throttle, Context.Schedulers.GameTime).Subscribe(tap =>
        {
            if (tap.Row is null || CenterItem is not { } center || ReferenceEquals(tap.Item, center.Item)) return;
            Scroll((TItem)tap.Item, false);
        }));
        owner.Add(taps.Subscribe(tap =>
        {
            if (tap.Row is not { } row || CenterItem is not { } center || !ReferenceEquals(tap.Item, center.Item)) return;
            openCentre(row);
        }));
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        items.Dispose();
        onCenter.Dispose();
    }
}
