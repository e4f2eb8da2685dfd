using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Navigation;
using Zarne.UI;
using ObservableThrottle = Zarne.UI.Popups.ObservableThrottleExtensions;

namespace Zarne.Home.Top;

/// <summary>
/// The strip of promotional banners in the header's top-page group: a looping list that snaps one banner
/// to the middle, with page dots, advancing by itself every 2.5 s while nobody drags it, a tap jumping to
/// the banner's feature.
/// </summary>
public sealed class HeaderBanners : MonoBehaviour
{
    public const int MAX_VIEW_COUNT = BannerData.MAX_VIEW_COUNT;
    public const double AUTO_SCROLL_INTERVAL_TIME_SEC = 2.5;
    public static readonly TimeSpan TapThrottle = TimeSpan.FromSeconds(1.0);

    internal GameObject root = null!;
    internal HeaderBannerLoopList loopList = null!;
    internal RectTransform parent = null!;
    internal CanvasGroup canvasGroup = null!;
    internal PageDots pageDots = null!;
    private readonly ReactiveProperty<BannerData[]> bannerDataList = new([]);
    private double timer;
    private INavigator? navigator;

    /// <summary>While true the strip holds still (the loop list's drag).</summary>
    public bool Dragging
    {
        get => loopList.Dragging;
        set => loopList.Dragging = value;
    }

    public IReadOnlyReactiveProperty<BannerData[]> BannerDataList => bannerDataList;

    public HeaderBannerLoopList LoopList => loopList;

    /// <summary>The banners shown, in the order of the shown array; none while the list is hidden.</summary>
    public IReadOnlyList<HeaderBanner> Items => IsListShown ? loopList.Banners.Value : [];

    /// <summary>The position of the banner at the middle.</summary>
    public int CenterIndex => loopList.CenterIndex;

    public int ActiveDot => pageDots.ActiveIndex;

    public PageDots PageDots => pageDots;

    public bool IsListShown => loopList.GameObject.ActiveSelf;

    public bool IsDotsShown => pageDots.GameObject.ActiveSelf;

    public CanvasGroup CanvasGroup => canvasGroup;

    /// <summary>Takes the banners of an answer: in period, highest order first, at most ten.</summary>
    public void SetData(IEnumerable<Zoq.Mypage.ResponseIndex.Types.MAppBanner> banners) => bannerDataList.Value = BannerData.ToShow(banners);

    protected override void Start()
    {
        bannerDataList.Subscribe(UpdateBanners).AddTo(this);
        loopList.OnSnap.Subscribe(_ => pageDots.ActiveIndex = loopList.CenterIndex).AddTo(this);
        // Only the taps of the list's current banners count; a new list drops the earlier ones.
        var clicks = loopList.Banners
            .Where(items => items.Length > 0)
            .Select(items => items.Select(i => i.OnClick).Merge())
            .Switch()
            .Where(_ => canvasGroup.Alpha > 0);
        ObservableThrottle.ThrottleFirst(clicks, TapThrottle, Context.Schedulers.RealTime)
            .SubscribeGuarded(data => OnClickBanner(data, Navigator), "a header banner").AddTo(this);
    }

    protected override void OnDestroy() => bannerDataList.Dispose();

    /// <summary>The navigator of the scene whose header holds the strip; a tap leads through it.</summary>
    public void Attach(INavigator sceneNavigator) => navigator = sceneNavigator ?? throw new ArgumentNullException(nameof(sceneNavigator));

    private INavigator Navigator =>
        navigator ?? throw new InvalidOperationException("A header banner was tapped before the scene attached the strip.");

    public void UpdateBanners(BannerData[]? banners)
    {
        var shown = banners is { Length: > 0 };
        loopList.GameObject.SetActive(shown);
        pageDots.GameObject.SetActive(shown);
        if (!shown) return;
        parent.AnchoredPosition = Vector2.Zero;
        loopList.SetData(banners!);
        // New dots are copies that keep the first dot's look, so they are lit once they exist.
        pageDots.MaxCount = banners!.Length;
        pageDots.ActiveIndex = 0;
    }

    protected override void Update()
    {
        if (!root.ActiveInHierarchy || Dragging)
        {
            timer = 0;
            return;
        }
        timer += Context.Time.DeltaTime;
        if (timer < AUTO_SCROLL_INTERVAL_TIME_SEC) return;
        timer = 0;
        if (Items.Count > 1) loopList.ScrollToNext();
    }

    // A hidden strip gets no frames; it starts its wait afresh when it shows again.
    protected override void OnDisable() => timer = 0;

    /// <summary>Performs a banner's jump: the crystal purchase, or a side-menu jump to its page; a kind without a page changes nothing.</summary>
    public static void OnClickBanner(BannerData data, INavigator navigator)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        if (data.TransitionId == (int)TransitionType.PurchaseShop)
        {
            navigator.OpenCrystalPurchase();
            return;
        }
        if (JumpTaps.Data((TransitionType)data.TransitionId, data.TransitionValue, missions: null) is not { } jump) return;
        jump.byAccordionMenu = true;
        navigator.OpenPage(jump);
    }

    /// <summary>Builds the strip under <paramref name="parentTransform"/>, hidden until banners arrive.</summary>
    public static HeaderBanners Create(Transform parentTransform, Vector2 position)
    {
        using var _ = parentTransform.Context.BeginConstruction();
        var go = new GameObject(nameof(HeaderBanners), parentTransform, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(HeaderBanner.Size.X, HeaderBanner.Size.Y + 12);
        rt.AnchoredPosition = position;
        var strip = go.AddComponent<HeaderBanners>();
        strip.root = go;
        strip.canvasGroup = go.AddComponent<CanvasGroup>();

        var holder = new GameObject("Parent", go.Transform, rectTransform: true);
        var hr = holder.RectTransform!;
        hr.AnchorMin = hr.AnchorMax = hr.Pivot = new Vector2(0.5f, 1);
        hr.SizeDelta = HeaderBanner.Size;
        strip.parent = hr;
        strip.loopList = BuildLoopList(holder.Transform);
        strip.pageDots = BuildDots(go.Transform);
        strip.loopList.GameObject.SetActive(false);
        strip.pageDots.GameObject.SetActive(false);
        return strip;
    }

    // The viewport is one banner wide; the content's origin is its middle, so snapping to 0 centres a banner.
    private static HeaderBannerLoopList BuildLoopList(Transform holder)
    {
        var viewport = new GameObject("LoopList", holder, rectTransform: true);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<Image>().Color = Color.Clear;
        // Keeps the banners beside the middle one out of sight.
        viewport.AddComponent<RectMask>();
        var scrollRect = viewport.AddComponent<ObservableScrollRect>();
        scrollRect.MovementType = MovementType.Unrestricted;
        scrollRect.Vertical = false;
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var crt = content.RectTransform!;
        crt.AnchorMin = crt.AnchorMax = new Vector2(0.5f, 0.5f);
        crt.Pivot = new Vector2(0, 0.5f);
        crt.SizeDelta = new Vector2(0, HeaderBanner.Size.Y);
        var template = ViewCloner.Build(content.Transform, p => HeaderBanner.Create(p).GameObject);
        var trt = template.RectTransform!;
        trt.AnchorMin = trt.AnchorMax = new Vector2(0, 0.5f);
        trt.Pivot = new Vector2(0.5f, 0.5f);
        trt.SizeDelta = HeaderBanner.Size;
        var scroll = content.AddComponent<InfiniteScrollSnap>();
        scroll.scrollRect = scrollRect;
        scroll.itemOriginal = trt;
        scroll.direction = InfiniteScroll.Direction.Horizontal;
        scroll.infiniteScrollSetupControllers = [content];
        var list = content.AddComponent<HeaderBannerLoopList>();
        list.scroll = scroll;
        return list;
    }

    private static PageDots BuildDots(Transform strip)
    {
        var go = new GameObject("PageDots", strip, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0);
        rt.SizeDelta = new Vector2(HeaderBanner.Size.X, 10);
        rt.AnchoredPosition = new Vector2(0, 1);
        var row = go.AddComponent<Zarne.Engine.UI.Layout.HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var dot = ViewCloner.Build(go.Transform, p =>
        {
            var d = ViewFactory.Box(p, "Dot", new Vector2(10, 10), Vector2.Zero, Color.White, raycast: false);
            d.AddComponent<PageDot>();
            return d;
        });
        var dots = go.AddComponent<PageDots>();
        dots.dotOriginal = dot.GetComponent<PageDot>();
        return dots;
    }
}
