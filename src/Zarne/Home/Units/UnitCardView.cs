using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>A unit's whole card over everything, fitted to the width or enlarged to the height; a frame marks the high rarities.</summary>
public sealed class UnitCardView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitCardView";
    private const float CardAspect = 256f / 180f;

    internal UnitCard unitCard = null!;
    internal GameObject goEffect = null!;
    internal ButtonEx btn = null!;

    public bool IsEffectShown => goEffect.ActiveSelf;
    public bool IsVerticalFit { get; private set; }
    public ButtonEx Button => btn;
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public static UnitCardView Create() => UICreator.CreateOverlayPage<UnitCardView>(TemplatePath);

    /// <summary>The whole card, not cropped; the frame shows for rarity 3 and 4 only.</summary>
    public void SetView(int unit_id, int rarity)
    {
        unitCard.SetUnit(unit_id, adjustCenterPos: false);
        goEffect.SetActive(rarity is 3 or 4);
    }

    public void SetHorizontalFit()
    {
        IsVerticalFit = false;
        Fit(new Vector2(420, 420 * CardAspect));
    }

    public void SetVerticalFit()
    {
        IsVerticalFit = true;
        Fit(new Vector2(750 / CardAspect, 750));
    }

    private void Fit(Vector2 size)
    {
        unitCard.RectTransform.SizeDelta = size;
        goEffect.RectTransform!.SizeDelta = size + new Vector2(16, 16);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitCardView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitCardView>();
        var back = ViewFactory.Panel(go.Transform, "Back", new Color(0f, 0f, 0f, 0.85f));
        view.btn = back.AddComponent<ButtonEx>();
        view.goEffect = ViewFactory.Box(go.Transform, "Effect", new Vector2(436, 613), Vector2.Zero, new Color(1f, 0.85f, 0.2f, 1f), raycast: false);
        var card = IconLayout.Raw(go.Transform, "UnitCard");
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(420, 597);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();
        return go;
    }
}
