/*
 * Asks the player to confirm a dispatch, with the offer and both units on one card. BuildTemplate
 * lays out the window, and Create opens it through the popup service by template path. The setters
 * pass their values on to the card, while the caller decides what OnStart and OnCancel lead to;
 * the popup itself sends nothing.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Player.Models;

namespace Zarne.Home.Expedition;

/// <summary>Confirms a dispatch: the offer's card with the main unit (1) and the sub unit (2).</summary>
public sealed class ExpeditionStartPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Expedition/ExpeditionStartPopup";

    internal ExpeditionContent content = null!;
    internal ButtonEx btnStart = null!, btnCancel = null!;

    public ExpeditionContent Content => content;
    public ButtonEx BtnStart => btnStart;
    public ButtonEx BtnCancel => btnCancel;

    public IObservable<Unit> OnStart => btnStart.OnClickAsObservable();
    /// <summary>
    /// The cancel button and the popup's own close event arrive as one stream, so a caller handles
    /// both ways out with one subscription.
    /// </summary>
    public IObservable<Unit> OnCancel => btnCancel.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    public static ExpeditionStartPopup Create(IPopups popups) => popups.CreatePopup<ExpeditionStartPopup>(TemplatePath);

    public void SetView(UserZoqModel offer) => content.SetView(offer);

    public void SetUnit1(int unitId, int rarity, int style, int level) => content.SetUnit1(unitId, rarity, style, level);

    public void SetUnit2(int unitId, int rarity, int style, int level) => content.SetUnit2(unitId, rarity, style, level);

    public void SetUnitSelectNumber() => content.SetUnitSelectNumber();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ExpeditionStartPopup>(context, "ExpeditionStartPopup", new Vector2(760, 460), out var window);
        popup.txtTitle!.Value = WordManager.GetWord("expedition_title_view");
        var area = new GameObject("Card", window, rectTransform: true);
        // Hung from the window's top centre: 700 wide in a window of 760 leaves 30 on each side,
        // and 260 high at -80 leaves the lowest 120 of the 460 for the buttons.
        area.RectTransform!.AnchorMin = area.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        area.RectTransform.Pivot = new Vector2(0.5f, 1f);
        area.RectTransform.SizeDelta = new Vector2(700, 260);
        area.RectTransform.AnchoredPosition = new Vector2(0, -80);
        // The card is built for the same 700 as the area around it; keep the two equal.
        popup.content = ExpeditionContent.Build(area.Transform, 700);
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = WordManager.GetWord("btn_cancel");
        popup.btnStart = PopupLayout.Button(window, "StartButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var start);
        start.Value = WordManager.GetWord("expedition_btn_start");
        return popup.GameObject;
    }
}
