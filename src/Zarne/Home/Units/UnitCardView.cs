using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Units;

/// <summary>
/// A unit's whole card over everything: its frame is laid out by the screen-shape fitter at the canvas's width,
/// or set to the canvas's height; the card and the frame marking the high rarities follow it.
/// </summary>
public sealed class UnitCardView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitCardView";
    private const float VerticalFitAspect = 1.333f;
    private const float EffectMargin = 8f;

    internal UnitCard unitCard = null!;
    internal RectTransform resizeRect = null!;
    internal ImageAspectFitter imageAspectFitter = null!;
    internal GameObject goEffect = null!;
    internal UnitCardEffect effect = null!;
    internal ButtonEx btn = null!;

    public bool IsEffectShown => goEffect.ActiveSelf;
    public bool IsVerticalFit { get; private set; }
    public ButtonEx Button => btn;
    public GameObject Effect => goEffect;
    /// <summary>The frame's "SSR" flag: true for the top rarity.</summary>
    public bool IsSSR => effect.Animator.GetBool(UnitCardEffectGraph.SSR);
    public RectTransform ResizeRect => resizeRect;
    public ImageAspectFitter ImageAspectFitter => imageAspectFitter;
    public UnitCard UnitCard => unitCard;
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public static UnitCardView Create() => UICreator.CreateOverlayPage<UnitCardView>(TemplatePath);

    /// <summary>The whole card, not cropped; the frame shows for rarity 3 and 4 only, its "SSR" flag set for 4.</summary>
    public void SetView(int unit_id, int rarity)
    {
        unitCard.SetUnit(unit_id, adjustCenterPos: false);
        goEffect.SetActive(rarity is 3 or 4);
        // Set once shown: a hidden animator keeps no flags.
        if (rarity is 3 or 4) effect.Animator.SetBool(UnitCardEffectGraph.SSR, rarity == 4);
    }

    /// <summary>The card as wide as the canvas, at the fitter's 1334:1000.</summary>
    public void SetHorizontalFit()
    {
        IsVerticalFit = false;
        imageAspectFitter.Fit();
    }

    /// <summary>The card as high as the canvas.</summary>
    public void SetVerticalFit()
    {
        IsVerticalFit = true;
        var h = imageAspectFitter.Screen.CanvasSize.Y;
        resizeRect.SizeDelta = new Vector2(h * VerticalFitAspect, h);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitCardView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitCardView>();
        var back = ViewFactory.Panel(go.Transform, "Back", new Color(0f, 0f, 0f, 0.85f));
        back.AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        view.btn = back.AddComponent<ButtonEx>();
        var resize = new GameObject("ResizeRect", go.Transform, rectTransform: true);
        view.resizeRect = resize.RectTransform!;
        view.resizeRect.AnchorMin = view.resizeRect.AnchorMax = new Vector2(0.5f, 0.5f);
        view.imageAspectFitter = resize.AddComponent<ImageAspectFitter>();
        // Fitted when the page opens, not when the view starts.
        view.imageAspectFitter.fitOnStart = false;
        view.goEffect = ViewFactory.Box(resize.Transform, "Effect", Vector2.Zero, Vector2.Zero, new Color(1f, 0.85f, 0.2f, 1f), raycast: false);
        view.goEffect.RectTransform!.Stretch(-EffectMargin, -EffectMargin, -EffectMargin, -EffectMargin);
        view.effect = view.goEffect.AddComponent<UnitCardEffect>();
        view.effect.frame = view.goEffect.GetComponent<Image>()!;
        view.effect.animator = view.goEffect.AddComponent<Zarne.Engine.Animation.Components.AnimatorComponent>();
        view.effect.animator.Controller = UnitCardEffectGraph.Create();
        var card = IconLayout.Raw(resize.Transform, "UnitCard");
        card.RectTransform.Stretch();
        view.unitCard = card.GameObject.AddComponent<UnitCard>();
        return go;
    }
}
