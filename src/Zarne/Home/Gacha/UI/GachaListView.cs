using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>The lottery hub: the carousel of lotteries, its arrows and page dots, and the header of holdings.</summary>
public sealed class GachaListView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaListUI";

    internal GameObject root = null!;
    internal ButtonEx btnLeftArrow = null!, btnRightArrow = null!;
    internal GachaLoopList loopList = null!;
    internal GachaHeader header = null!;
    internal GameObject pageDots = null!;
    internal Text txtPage = null!;
    private int pageCount, activePage;
    // The arrows' centres from the hub's sides, and above its middle.
    // Narrow and close to the edge, so the left arrow stands clear of the information panel beside it.
    private const float ArrowInset = 20, ArrowY = 40, ArrowWidth = 34;

    public GachaLoopList LoopList => loopList;
    public GachaHeader Header => header;
    public ButtonEx LeftArrow => btnLeftArrow;
    public ButtonEx RightArrow => btnRightArrow;
    public GameObject PageDots => pageDots;
    public int PageCount => pageCount;
    public int ActivePage => activePage;

    public IObservable<Unit> OnClickLeftArrow => btnLeftArrow.OnClickAsObservable();
    public IObservable<Unit> OnClickRightArrow => btnRightArrow.OnClickAsObservable();

    public static GachaListView Create(Transform parent) => UICreator.Create<GachaListView>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetActiveArrow(bool left, bool right)
    {
        btnLeftArrow.GameObject.SetActive(left);
        btnRightArrow.GameObject.SetActive(right);
    }

    public void SetActivePageDots(bool active) => pageDots.SetActive(active);

    public void SetPageCount(int count)
    {
        pageCount = count;
        DrawDots();
    }

    public void SetActivePage(int page)
    {
        activePage = page;
        DrawDots();
    }

    /// <summary>Hands the lotteries to the carousel, it and its items as wide as the canvas, and puts the arrows at the canvas's edges.</summary>
    public void SetData(IReadOnlyList<GachaPresenterBase> presenters)
    {
        float canvas = CanvasWidth();
        float outside = MathF.Max(0f, (canvas - root.RectTransform!.Rect.Width) / 2f);
        // The strip reaches the canvas's edges too, so a lottery's backdrop covers the whole screen.
        var strip = loopList.Scroller.ScrollRect.GameObject.RectTransform!;
        strip.OffsetMin = strip.OffsetMin with { X = -outside };
        strip.OffsetMax = strip.OffsetMax with { X = outside };
        PlaceArrows(outside);
        loopList.SetData(presenters, canvas);
    }

    // A very wide screen's UI area leaves room at both sides; the lotteries' blocks move out into it (GachaViewLayout),
    // so the arrows move out as far to stay clear of them, at the screen's edges as on other screens.
    private void PlaceArrows(float outside)
    {
        btnLeftArrow.GameObject.RectTransform!.AnchoredPosition = new Vector2(ArrowInset - outside, ArrowY);
        btnRightArrow.GameObject.RectTransform!.AnchoredPosition = new Vector2(-ArrowInset + outside, ArrowY);
    }

    /// <summary>The width of the canvas the hub stands on: the topmost canvas above it, else its own.</summary>
    private float CanvasWidth()
    {
        RectTransform? top = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t is RectTransform rt && t.GameObject.GetComponent<Canvas>() is not null) top = rt;
        }
        return (top ?? root.RectTransform!).Rect.Width;
    }

    private void DrawDots() => txtPage.Value = string.Concat(Enumerable.Range(0, pageCount).Select(i => i == activePage ? "●" : "○"));

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(GachaListView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<GachaListView>();
        view.root = go;
        var scroll = Zarne.Home.QuestSelect.UI.LoopCarouselLayout.Build(go.Transform, "LoopList", 1334, 750, 0,
            p => new GameObject("Item", p, rectTransform: true));
        var strip = scroll.ScrollRect.GameObject.RectTransform!;
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = Vector2.One;
        strip.SizeDelta = Vector2.Zero;
        strip.AnchoredPosition = Vector2.Zero;
        view.loopList = scroll.GameObject.AddComponent<GachaLoopList>();
        view.loopList.scroll = scroll;

        view.header = GachaHeader.Build(go.Transform);

        view.btnLeftArrow = GachaViewParts.Button(go.Transform, "LeftArrow", "◀", new Vector2(ArrowWidth, 96), new Vector2(ArrowInset, ArrowY),
            new Color(0, 0, 0, 0.5f), 32);
        view.btnRightArrow = GachaViewParts.Button(go.Transform, "RightArrow", "▶", new Vector2(ArrowWidth, 96), new Vector2(-ArrowInset, ArrowY),
            new Color(0, 0, 0, 0.5f), 32);
        // Held to the hub's sides, so a wider area keeps them at its edges.
        view.btnLeftArrow.GameObject.RectTransform!.AnchorMin = view.btnLeftArrow.GameObject.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        view.btnRightArrow.GameObject.RectTransform!.AnchorMin = view.btnRightArrow.GameObject.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        // Below the header's holdings, above the lottery's logo row.
        view.pageDots = ViewFactory.Box(go.Transform, "PagePosition", new Vector2(200, 30), new Vector2(0, 285), new Color(0, 0, 0, 0), raycast: false);
        view.txtPage = GachaViewParts.Text(view.pageDots.Transform, "Dots", 22, Vector2.Zero, new Vector2(200, 30), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        return go;
    }
}
