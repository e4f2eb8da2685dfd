using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Navigation;
using Zarne.UI;
using ObservableThrottle = Zarne.UI.Popups.ObservableThrottleExtensions;

namespace Zarne.Home.Top;

/// <summary>
/// The strip of promotional banners in the header's top-page group: one banner at a time, advancing
/// by itself every 2.5 s while nobody holds it, a swipe turning to the next or previous one, a tap
/// jumping to the banner's feature.
/// </summary>
public sealed class HeaderBanners : MonoBehaviour, Zarne.Engine.Input.IBeginDragHandler, Zarne.Engine.Input.IDragHandler, Zarne.Engine.Input.IEndDragHandler
{
    public const int MAX_VIEW_COUNT = BannerData.MAX_VIEW_COUNT;
    public const double AUTO_SCROLL_INTERVAL_TIME_SEC = 2.5;
    public static readonly TimeSpan TapThrottle = TimeSpan.FromSeconds(1.0);
    public static readonly Color DotColor = new(1, 1, 1, 0.35f);
    public static readonly Color ActiveDotColor = new(1, 1, 1, 1);

    internal GameObject root = null!;
    internal RectTransform parent = null!;
    internal CanvasGroup canvasGroup = null!;
    internal RectTransform dotsRoot = null!;
    private readonly List<HeaderBanner> items = new();
    private readonly List<Image> dots = new();
    private readonly ReactiveProperty<BannerData[]> bannerDataList = new([]);
    private readonly SerialDisposable taps = new();
    private double timer;
    private Zarne.Engine.Tweening.Tween? slide;

    /// <summary>How long a banner takes to slide in.</summary>
    public const float SlideSeconds = 0.25f;

    /// <summary>What the player's hand does to the strip: while true the strip holds still.</summary>
    public bool Dragging { get; set; }

    public IReadOnlyReactiveProperty<BannerData[]> BannerDataList => bannerDataList;

    public IReadOnlyList<HeaderBanner> Items => items;

    /// <summary>The position of the banner shown now.</summary>
    public int CenterIndex { get; private set; }

    public int ActiveDot => dots.FindIndex(d => d.Color == ActiveDotColor);

    public bool IsListShown => parent.GameObject.ActiveSelf;

    public bool IsDotsShown => dotsRoot.GameObject.ActiveSelf;

    public CanvasGroup CanvasGroup => canvasGroup;

    /// <summary>Takes the banners of an answer: in period, highest order first, at most ten.</summary>
    public void SetData(IEnumerable<Zoq.Mypage.ResponseIndex.Types.MAppBanner> banners) => bannerDataList.Value = BannerData.ToShow(banners);

    protected override void Start()
    {
        bannerDataList.Subscribe(UpdateBanners).AddTo(this);
        taps.AddTo(this);
    }

    protected override void OnDestroy()
    {
        slide?.Kill();
        bannerDataList.Dispose();
    }

    public void UpdateBanners(BannerData[]? banners)
    {
        foreach (var item in items) Destroy(item.GameObject);
        items.Clear();
        foreach (var dot in dots) Destroy(dot.GameObject);
        dots.Clear();
        taps.Disposable = null;
        var shown = banners is { Length: > 0 };
        parent.GameObject.SetActive(shown);
        dotsRoot.GameObject.SetActive(shown);
        if (!shown) return;
        parent.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < banners!.Length; i++)
        {
            var item = HeaderBanner.Create(parent);
            item.SetData(banners[i]);
            items.Add(item);
            var dot = ViewFactory.Box(dotsRoot, "Dot" + i, new Vector2(8, 8), new Vector2((i - (banners.Length - 1) / 2f) * 14, 0), DotColor, raycast: false);
            dots.Add(dot.GetComponent<Image>()!);
        }
        SnapTo(0);
        var scheduler = Context.Schedulers.RealTime;
        var clicks = items.Select(i => i.OnClick).Merge().Where(_ => canvasGroup.Alpha > 0);
        taps.Disposable = ObservableThrottle.ThrottleFirst(clicks, TapThrottle, scheduler).Subscribe(OnClickBanner);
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
        if (items.Count > 1) ScrollToNext();
    }

    // A hidden strip gets no frames; it starts its wait afresh when it shows again.
    protected override void OnDisable() => timer = 0;

    public void ScrollToNext() => SnapTo(CenterIndex + 1 >= items.Count ? 0 : CenterIndex + 1, from: 1);

    public void ScrollToPrevious() => SnapTo(CenterIndex - 1 < 0 ? items.Count - 1 : CenterIndex - 1, from: -1);

    /// <summary>A drag longer than this share of a banner's width turns the strip.</summary>
    public const float SwipeRatio = 0.2f;

    public void OnBeginDrag(Zarne.Engine.Input.PointerEventData eventData) => Dragging = true;

    // The banner follows the hand while it drags.
    public void OnDrag(Zarne.Engine.Input.PointerEventData eventData)
    {
        if (items.Count < 2) return;
        parent.AnchoredPosition = new Vector2(LayoutDistance(eventData), 0);
    }

    public void OnEndDrag(Zarne.Engine.Input.PointerEventData eventData)
    {
        Dragging = false;
        timer = 0;
        var distance = LayoutDistance(eventData);
        parent.AnchoredPosition = Vector2.Zero;
        if (items.Count < 2) return;
        if (distance <= -HeaderBanner.Size.X * SwipeRatio) ScrollToNext();
        else if (distance >= HeaderBanner.Size.X * SwipeRatio) ScrollToPrevious();
    }

    private float LayoutDistance(Zarne.Engine.Input.PointerEventData eventData)
    {
        var scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return (eventData.Position.X - eventData.PressPosition.X) / (scale > 0 ? scale : 1f);
    }

    // The banner shown comes in from the side it is on (1: from the right, -1: from the left, 0: at once).
    private void SnapTo(int index, int from = 0)
    {
        slide?.Kill();
        slide = null;
        parent.AnchoredPosition = Vector2.Zero;
        if (from != 0 && items.Count > 1)
        {
            parent.AnchoredPosition = new Vector2(from * HeaderBanner.Size.X, 0);
            slide = Zarne.Engine.Tweening.TweenSettingsExtensions.SetEase(
                Zarne.Engine.Tweening.Shortcuts.RectTransformShortcuts.DOAnchorPosX(parent, 0, SlideSeconds), Zarne.Engine.Tweening.Ease.OutCubic);
        }
        CenterIndex = index;
        for (int i = 0; i < items.Count; i++) items[i].GameObject.SetActive(i == index);
        for (int i = 0; i < dots.Count; i++) dots[i].Color = i == index ? ActiveDotColor : DotColor;
    }

    /// <summary>Performs a banner's jump: the crystal purchase, or a side-menu jump to its page.</summary>
    public static void OnClickBanner(BannerData data)
    {
        if (data.TransitionId == (int)TransitionType.PurchaseShop)
        {
            OpenPurchaseShop();
            return;
        }
        if (TransitionManager.GetTransitionData((TransitionType)data.TransitionId, data.TransitionValue, false) is not { } jump) return;
        jump.byAccordionMenu = true;
        Navigator.Current.OpenPage(jump);
    }

    /// <summary>Opens the premium-currency purchase screen.</summary>
    public static void OpenPurchaseShop() => Navigator.Current.OpenCrystalPurchase();

    /// <summary>Builds the strip under <paramref name="parentTransform"/>, hidden until banners arrive.</summary>
    public static HeaderBanners Create(Transform parentTransform, Vector2 position)
    {
        using var _ = parentTransform.Context.BeginConstruction();
        var go = new GameObject(nameof(HeaderBanners), parentTransform, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(HeaderBanner.Size.X, HeaderBanner.Size.Y + 10);
        rt.AnchoredPosition = position;
        // Keeps a banner sliding in within the strip.
        go.AddComponent<RectMask>();
        var strip = go.AddComponent<HeaderBanners>();
        strip.root = go;
        strip.canvasGroup = go.AddComponent<CanvasGroup>();
        var list = new GameObject("LoopList", go.Transform, rectTransform: true);
        list.RectTransform!.SizeDelta = HeaderBanner.Size;
        list.RectTransform.AnchorMin = list.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        list.RectTransform.Pivot = new Vector2(0.5f, 1);
        strip.parent = list.RectTransform;
        var dotsGo = new GameObject("PageDots", go.Transform, rectTransform: true);
        dotsGo.RectTransform!.AnchorMin = dotsGo.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        dotsGo.RectTransform.SizeDelta = new Vector2(HeaderBanner.Size.X, 8);
        dotsGo.RectTransform.AnchoredPosition = new Vector2(0, 2);
        strip.dotsRoot = dotsGo.RectTransform;
        list.SetActive(false);
        dotsGo.SetActive(false);
        return strip;
    }
}
