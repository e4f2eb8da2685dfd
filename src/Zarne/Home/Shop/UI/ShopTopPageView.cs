using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>The shop top page: the shop and exchange tabs and the clerk with a greeting.</summary>
public sealed class ShopTopPageView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopTopPageView";

    internal Transform unitPos = null!;
    internal ButtonEx btnShopTab = null!, btnExchangeShopTab = null!;
    internal Transform figureParent = null!;
    private StandingUnit? standingUnit;
    private ShellServices shell = null!;
    // Above the clerk's feet, clear of the top of her head.
    private const float BalloonHeight = 335f, BalloonHeightLarge = 385f;
    internal GameObject balloon = null!;
    internal Text txtBalloon = null!;

    public ButtonEx BtnShopTab => btnShopTab;
    public ButtonEx BtnExchangeShopTab => btnExchangeShopTab;
    public int ClerkUnitId { get; private set; }
    public bool IsClerkShown => unitPos.GameObject.ActiveSelf;
    public StandingUnit? Clerk => standingUnit;
    public string Greeting => txtBalloon.Value;

    public IObservable<Unit> OnClickShop => btnShopTab.OnClickAsObservable();
    public IObservable<Unit> OnClickExchangeShop => btnExchangeShopTab.OnClickAsObservable();

    public void SetSelectedTab(bool exchange)
    {
        btnShopTab.GetComponent<Image>()!.Color = exchange ? TabColor : SelectedTabColor;
        btnExchangeShopTab.GetComponent<Image>()!.Color = exchange ? SelectedTabColor : TabColor;
    }

    private static readonly Color SelectedTabColor = new(0.85f, 0.45f, 0.2f, 1f);
    private static readonly Color TabColor = new(0.3f, 0.33f, 0.42f, 1f);

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static ShopTopPageView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = UICreator.Create<ShopTopPageView>(TemplatePath, shell.Canvas!.PageParent);
        view.shell = shell;
        return view;
    }

    public void HideUnit() => unitPos.GameObject.SetActive(false);

    /// <summary>
    /// Hides the clerk; the stream loads the unit's standing figure, shows it with its lips following the
    /// voices and its idle animation, then emits once. A unit without a figure leaves the place empty but still emits.
    /// </summary>
    public IObservable<Unit> SetUnit(int unitId)
    {
        ClerkUnitId = unitId;
        unitPos.GameObject.SetActive(false);
        return Observable.Defer(() => Zarne.Home.QuestSelect.UI.PageFigure.Load(ref standingUnit, figureParent, unitId, shell.Random))
            .Take(1)
            .Do(_ =>
            {
                txtBalloon.Value = WordManager.GetWord("shop_clerk_greeting");
                // The figure stands larger on a 4:3 screen: the balloon rises with its head.
                balloon.RectTransform!.AnchoredPosition = new Vector2(0,
                    CanvasManager.Instance?.UIAspect == AspectType.IPad ? BalloonHeightLarge : BalloonHeight);
                unitPos.GameObject.SetActive(true);
                if (standingUnit is not { IsDestroyed: false } figure) return;
                figure.SetLipSync(shell.Sound?.AdvUnitVoicePlayer, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
                figure.SetDefaultAnimation();
            })
            .TakeUntil(this.OnDestroyAsObservable());
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ShopTopPageView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ShopTopPageView>();
        // First child: the clerk stands behind the tabs and the shop views made later.
        var unit = new GameObject("UnitPos", go.Transform, rectTransform: true);
        unit.RectTransform!.SizeDelta = new Vector2(240, 240);
        unit.RectTransform.AnchoredPosition = new Vector2(-500, -345);
        view.unitPos = unit.Transform;
        var figure = new GameObject("Clerk", unit.Transform, rectTransform: true);
        figure.RectTransform!.SizeDelta = new Vector2(200, 200);
        figure.RectTransform.AnchoredPosition = Vector2.Zero;
        // The figure stands on its feet at this point; at half size it fits left of the goods, below the shops' row.
        figure.RectTransform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        view.figureParent = figure.Transform;
        view.btnShopTab = ShopViewParts.Button(go.Transform, "ShopTab", WordManager.GetWord("shop_tab_shop"), new Vector2(150, 44), new Vector2(-565, 265),
            SelectedTabColor);
        view.btnExchangeShopTab = ShopViewParts.Button(go.Transform, "ExchangeShopTab", WordManager.GetWord("shop_tab_exchange"), new Vector2(150, 44),
            new Vector2(-410, 265),
            TabColor);
        view.balloon = ViewFactory.Box(unit.Transform, "Balloon", new Vector2(220, 50), new Vector2(0, BalloonHeight), new Color(1f, 1f, 1f, 0.92f),
            raycast: false);
        view.txtBalloon = ShopViewParts.Text(view.balloon.Transform, "Text", 18, Vector2.Zero, new Vector2(210, 46), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(0.1f, 0.1f, 0.15f, 1f));
        return go;
    }
}
