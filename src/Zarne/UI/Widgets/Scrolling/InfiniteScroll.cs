/*
 * Recycles a fixed row of views so that a list can scroll without ends. Init destroys earlier
 * views, clones the template once per view, lays the clones out in a line and lets the setup
 * controllers fill them. Update then compares the content's offset with the offset already
 * accounted for, and for each whole item size moves a view from one end of the linked list to the
 * other, places it and publishes its new number. The list order, diffPreFramePosition and
 * currentItemNo must change together, and Update does nothing until Init has made at least two
 * views.
 */
using System.Numerics;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Scrolling;

/// <summary>
/// A list without ends over a fixed number of views: once the content has moved one item size, the
/// view that left at one end moves to the other and is announced with its new, unbounded item number.
/// Sits on the scroll view's content.
/// </summary>
public partial class InfiniteScroll : MonoBehaviour
{
    public ObservableScrollRect? scrollRect;
    public RectTransform? itemOriginal;
    public Direction direction;
    /// <summary>
    /// Objects searched for an IInfiniteScrollSetup component during Init; those without one are
    /// skipped.
    /// </summary>
    public GameObject[] infiniteScrollSetupControllers = [];
    /// <summary>
    /// Kept in item order: the first view shows currentItemNo, the last currentItemNo +
    /// ContentCount - 1.
    /// </summary>
    protected readonly LinkedList<RectTransform> itemList = new();
    private readonly Subject<(int ItemNo, GameObject View)> _onUpdateItem = new();
    /// <summary>
    /// The offset already paid for by moved views. It changes by one item size per turn, so with a
    /// constant size it equals -currentItemNo * ItemSize.
    /// </summary>
    protected float diffPreFramePosition;
    /// <summary>
    /// Item number of the first view; it goes negative when the list is scrolled back past its
    /// start.
    /// </summary>
    protected int currentItemNo;
    private RectTransform? _rectTransform;

    public ObservableScrollRect ScrollRect => scrollRect ?? throw new InvalidOperationException($"{GameObject.Path}: no scroll view is set");
    /// <summary>
    /// The number of views Init creates, not the length of any data behind them.
    /// </summary>
    public int ContentCount { get; set; }
    public IObservable<(int ItemNo, GameObject View)> OnUpdateItem => _onUpdateItem.AsObservable();
    public LinkedList<RectTransform> ItemList => itemList;
    public int CurrentItemNo => currentItemNo;
    protected RectTransform OwnRect => _rectTransform ??= GameObject.RectTransform!;

    protected RectTransform Original => itemOriginal ?? throw new InvalidOperationException($"{GameObject.Path}: no item template is set");
    public float ItemSize => direction == Direction.Horizontal ? Original.SizeDelta.X : Original.SizeDelta.Y;

    /// <summary>Decreases as the list advances.</summary>
    private float ScrollOffset => direction == Direction.Horizontal ? OwnRect.AnchoredPosition.X : -OwnRect.AnchoredPosition.Y;

    public virtual void Init(int contentCount, int? overrideItemSize = null)
    {
        foreach (var view in itemList) Destroy(view.GameObject);
        itemList.Clear();
        diffPreFramePosition = 0;
        currentItemNo = 0;
        ContentCount = contentCount;
        var scroll = ScrollRect;
        scroll.Horizontal = direction == Direction.Horizontal;
        scroll.Vertical = direction == Direction.Vertical;
        scroll.Content = OwnRect;
        var original = Original;
        // The size is written into the template itself, so the clones and ItemSize both follow it,
        // and it stays for later calls without an override.
        if (overrideItemSize is { } size)
            original.SizeDelta = direction == Direction.Horizontal ? original.SizeDelta with { X = size } : original.SizeDelta with { Y = size };
        original.GameObject.SetActive(false);
        var controllers = infiniteScrollSetupControllers.Select(c => c.GetComponent<IInfiniteScrollSetup>()).OfType<IInfiniteScrollSetup>().ToArray();
        for (int i = 0; i < ContentCount; i++)
        {
            var view = ViewCloner.Instantiate(original.GameObject, original.Transform.Parent).RectTransform!;
            view.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Place(view, i);
            itemList.AddLast(view);
            view.GameObject.SetActive(true);
            // Controllers fill a view once it is placed and active; OnPostSetupItems waits until
            // all views exist.
            foreach (var c in controllers) c.OnSetupItem(i, view.GameObject);
        }
        foreach (var c in controllers) c.OnPostSetupItems();
    }

    /// <summary>
    /// Vertical items run downwards: item 3 at size 100 sits at y = -300, item -1 at y = 100.
    /// </summary>
    private void Place(RectTransform view, int itemNo)
    {
        float s = ItemSize * itemNo;
        view.AnchoredPosition = direction == Direction.Horizontal ? new Vector2(s, 0) : new Vector2(0, -s);
    }

    protected override void Update()
    {
        if (itemList.Count < 2) return;
        float s = ItemSize;
        if (s <= 0f) return; // a zero-sized template would never leave either loop
        float p = ScrollOffset;
        // Loops because one frame may cross several items: at size 100, a jump from 0 to -250
        // moves two views and leaves -50 outstanding.
        while (p - diffPreFramePosition <= -s)
        {
            diffPreFramePosition -= s;
            // The node itself moves: a view added by value would be a new node at every turn.
            var node = itemList.First!;
            var view = node.Value;
            itemList.RemoveFirst();
            itemList.AddLast(node);
            // The number just past the last view, taken before the increment: with 5 views
            // starting at item 0, the first view becomes item 5.
            Place(view, ContentCount + currentItemNo);
            _onUpdateItem.OnNext((currentItemNo + ContentCount, view.GameObject));
            currentItemNo++;
        }
        // Together with the loop above this leaves a band, above -s and up to 0, in which no view
        // moves, so a view cannot flip back and forth at one offset.
        while (p - diffPreFramePosition > 0)
        {
            diffPreFramePosition += s;
            var node = itemList.Last!;
            var view = node.Value;
            itemList.RemoveLast();
            itemList.AddFirst(node);
            // Decremented before placing, since the view now stands one item ahead of the old
            // first: from 0 it becomes item -1.
            currentItemNo--;
            Place(view, currentItemNo);
            _onUpdateItem.OnNext((currentItemNo, view.GameObject));
        }
    }

    protected override void OnDestroy() => _onUpdateItem.Dispose();
}
