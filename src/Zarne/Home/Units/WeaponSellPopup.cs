using System.Numerics;

using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>Confirms the sale of weapons: the count, the weapons owned and the gold before and after.</summary>
public class WeaponSellPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponSellPopup";

    internal Text txtMessage = null!, txtBeforeAmount = null!, txtAfterAmount = null!, txtBeforeGold = null!, txtAfterGold = null!;
    internal ButtonEx btnYes = null!, btnNo = null!;

    public ButtonEx BtnYes => btnYes;
    public ButtonEx BtnNo => btnNo;

    public static WeaponSellPopup Create()
    {
        var popup = UICreator.CreatePopup<WeaponSellPopup>(TemplatePath);
        popup.SetTitle(WordManager.GetWord("popup_title_weapon_sell"));
        return popup;
    }

    public void SetView(IReadOnlyCollection<int> weaponIds, int beforeAmount, int afterAmount, int beforeGold, int afterGold)
    {
        txtMessage.Value = WordManager.GetWordFormat("msg_weapon_sell_1", weaponIds.Count) + "\n" + WordManager.GetWord("msg_weapon_sell_2");
        txtBeforeAmount.Value = StringExtensions.FormatGold(beforeAmount);
        txtAfterAmount.Value = StringExtensions.FormatGold(afterAmount);
        txtBeforeGold.Value = StringExtensions.FormatGold(beforeGold);
        bool capped = afterGold >= Constants.MAX_GOLD_POSSESSION;
        txtAfterGold.Value = StringExtensions.FormatGold(afterGold)
            + (capped ? " <color=red>" + WordManager.GetWord("msg_gold_over_limit") + "</color>" : "");
        txtAfterGold.Color = capped ? Constants.MAX_GOLD_TEXT_COLOR : ColorExtensions.CharcoalGrey;
    }

    public IObservable<System.Reactive.Unit> OnClickYes => btnYes.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickNo => btnNo.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickClose => OnRaiseCloseEvent;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<WeaponSellPopup>(context, "WeaponSellPopup", new Vector2(760, 480), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = ConfirmLayout.Line(window, "Message", 130, 24);
        popup.txtMessage.RectTransform.SizeDelta = new Vector2(680, 70);
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(680, 150), new Vector2(0, 0));
        ItemSellResultPopup.BeforeAfter(panel, 36, WordManager.GetWord("weapon_possession"), out popup.txtBeforeAmount, out popup.txtAfterAmount);
        ItemSellResultPopup.BeforeAfter(panel, -36, WordManager.GetWord("gold"), out popup.txtBeforeGold, out popup.txtAfterGold);
        popup.txtAfterGold.RectTransform.SizeDelta = new Vector2(260, 36);
        popup.btnNo = PopupLayout.Button(window, "NoButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var no);
        no.Value = Constants.BUTTON_NO;
        popup.btnYes = PopupLayout.Button(window, "YesButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var yes);
        yes.Value = Constants.BUTTON_SELL;
        return popup.GameObject;
    }
}
