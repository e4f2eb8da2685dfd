using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.Top;

/// <summary>
/// The header strip's looping list: one view per banner over an <see cref="InfiniteScrollSnap"/>, snapping
/// one banner to the middle and wrapping round past either end.
/// </summary>
public sealed class HeaderBannerLoopList : MonoBehaviour, IInfiniteScrollSetup
{
    internal InfiniteScrollSnap scroll = null!;
    private readonly ReactiveProperty<HeaderBanner[]> banners = new([]);
    private readonly List<HeaderBanner> setUp = [];
    private BannerData[] dtos = [];
    private CompositeDisposable disposables = new();

    /// <summary>True from the start to the end of the player's drag.</summary>
    public bool Dragging { get; set; }

    public IReadOnlyReactiveProperty<HeaderBanner[]> Banners => banners;

    public InfiniteScrollSnap Scroller => scroll;

    /// <summary>The data of each banner the list comes to rest on.</summary>
    public IObservable<BannerData> OnSnap => scroll.OnSnap.Select(IndexOf).Where(i => i >= 0).Select(i => banners.Value[i].BannerData);

    /// <summary>The position in the shown array of the banner at the middle; -1 before the first snap.</summary>
    public int CenterIndex => scroll.CenterItem is { } center ? IndexOf(center) : -1;

    public void SetData(BannerData[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        disposables.Dispose();
        disposables = new CompositeDisposable();
        dtos = data;
        setUp.Clear();
        scroll.CenterItem = null;
        var content = scroll.GameObject.RectTransform!;
        content.AnchoredPosition = content.AnchoredPosition with { X = 0 };
        scroll.Init(dtos.Length, 0);
        // A single banner has nothing to turn to.
        scroll.ScrollRect.Horizontal = dtos.Length > 1;
        disposables.Add(scroll.OnBeginDrag.Subscribe(_ => Dragging = true));
        disposables.Add(scroll.OnEndDrag.Subscribe(_ => Dragging = false));
    }

    public void OnSetupItem(int itemNo, GameObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var banner = view.GetComponent<HeaderBanner>()
            ?? throw new InvalidOperationException($"{view.Path} has no {nameof(HeaderBanner)}");
        banner.SetData(dtos[itemNo]);
        setUp.Add(banner);
    }

    public void OnPostSetupItems()
    {
        banners.Value = setUp.ToArray();
        scroll.ReserveAutoSnap();
    }

    /// <summary>Snaps to the banner after the middle one, the first after the last.</summary>
    public void ScrollToNext()
    {
        var items = banners.Value;
        if (items.Length == 0) return;
        var center = CenterIndex;
        var next = center < 0 || center + 1 >= items.Length ? 0 : center + 1;
        scroll.SnapTo(items[next].GameObject.RectTransform!);
    }

    // A loop, not a predicate: asked at every turn of the strip, which must not allocate.
    private int IndexOf(RectTransform item)
    {
        var shown = banners.Value;
        for (int i = 0; i < shown.Length; i++)
            if (ReferenceEquals(shown[i].GameObject.RectTransform, item)) return i;
        return -1;
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        banners.Dispose();
    }
}
