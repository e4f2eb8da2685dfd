/*
 * Asks the player to confirm a full stamina recovery paid with crystals, previewing both amounts
 * before and after. Create binds the popup to a LocalUser, SetData stores the two prices, and
 * OnOpen turns prices and user values into text, so both calls have to come before the popup
 * opens. The popup spends nothing itself: it only reports the choice through onClickOK and
 * OnClickCancel. BuildTemplate builds the normal and the sale message in the same place, and
 * OnOpen shows one of them.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Player;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>
/// The premium-currency price of a full recovery, with the sale price when there is one, and crystals
/// and stamina before and after; written again at every opening, since both may have changed meanwhile.
/// </summary>
public class StaminaRecoverCrystalUsePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/StaminaRecoverCrystalUsePopup";

    internal Text txtMsgNormal = null!, txtBeforeSaleCrystalCount = null!, txtAfterSaleCrystalCount = null!;
    internal Text txtBeforeCrystal = null!, txtAfterCrystal = null!, txtBeforeStamina = null!, txtAfterStamina = null!;
    internal GameObject goSaleMsg = null!;
    internal ButtonEx btnCancel = null!, btnOK = null!;
    /// <summary>
    /// Written by SetData and read by OnOpen. Until SetData runs both are 0, which counts as no
    /// sale and gives a price of 0.
    /// </summary>
    internal int needCrystalNormal, needCrystalCurrent;

    public ButtonEx BtnOK => btnOK;
    public ButtonEx BtnCancel => btnCancel;

    /// <summary>
    /// Set by Create right after instantiation and not by BuildTemplate; OnOpen reads through it,
    /// so an instance made another way has no user to show.
    /// </summary>
    private LocalUser user = null!;

    /// <param name="user">the player's cache whose premium currency and stamina are shown</param>
    public static StaminaRecoverCrystalUsePopup Create(Transform parent, LocalUser user)
    {
        // Checked before the template is loaded, so a null user throws without leaving a popup
        // under the parent.
        ArgumentNullException.ThrowIfNull(user);
        var popup = StaminaPopupTemplates.Create<StaminaRecoverCrystalUsePopup>(TemplatePath, parent);
        popup.user = user;
        return popup;
    }

    /// <summary>
    /// Only stores the prices. No text changes here, so a call made while the popup is open shows
    /// at the next OnOpen.
    /// </summary>
    public void SetData(int needCrystalNormal, int needCrystalCurrent)
    {
        this.needCrystalNormal = needCrystalNormal;
        this.needCrystalCurrent = needCrystalCurrent;
    }

    protected override void OnOpen()
    {
        // A sale needs a strictly lower current price: 100 normal and 60 current shows "100 → 60",
        // while 100 and 100 shows the normal message with 100. The normal message also takes the
        // current price, as that is the amount subtracted below.
        bool sale = needCrystalCurrent < needCrystalNormal;
        txtMsgNormal.GameObject.SetActive(!sale);
        goSaleMsg.SetActive(sale);
        if (sale)
        {
            txtBeforeSaleCrystalCount.Value = needCrystalNormal.ToString(CultureInfo.InvariantCulture);
            txtAfterSaleCrystalCount.Value = needCrystalCurrent.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            txtMsgNormal.Value = WordManager.GetWordFormat("stamina_recover_msg1", needCrystalCurrent);
        }
        // The amounts are read once per opening, not observed. With 500 crystals and a price of 60
        // the lines show 500 and 440; the user's own values stay untouched.
        int crystals = user.CrystalTotal.Value;
        txtBeforeCrystal.Value = StringExtensions.FormatGold(crystals);
        txtAfterCrystal.Value = StringExtensions.FormatGold(crystals - needCrystalCurrent);
        // The result is not capped at the maximum: a current stamina of 20 with a maximum of 50 is
        // shown as 20 and 70.
        int current = user.CurrentStamina.Value;
        txtBeforeStamina.Value = StringExtensions.FormatGold(current);
        // A recovery by premium currency adds one whole maximum.
        txtAfterStamina.Value = StringExtensions.FormatGold(current + user.MaxStamina.Value).ToEmerald();
    }

    public IObservable<Unit> onClickOK => btnOK.OnClickAsObservable();
    /// <summary>
    /// Merges the base's close event with the cancel button, so a subscriber handles both ways of
    /// backing out in one place.
    /// </summary>
    public IObservable<Unit> OnClickCancel => btnCancel.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<StaminaRecoverCrystalUsePopup>(context, "StaminaRecoverCrystalUsePopup", new Vector2(760, 520), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_stamina_recover"));
        popup.txtMsgNormal = ConfirmLayout.Line(window, "MsgNormal", 150);
        // Parent of the sale label, both prices and the arrow, so one SetActive in OnOpen switches
        // them together. It sits at the same height as MsgNormal because the two are not shown at
        // the same time.
        popup.goSaleMsg = new GameObject("SaleMsg", window, rectTransform: true);
        popup.goSaleMsg.RectTransform!.SizeDelta = new Vector2(680, 50);
        popup.goSaleMsg.RectTransform.AnchoredPosition = new Vector2(0, 150);
        var sale = popup.goSaleMsg.Transform;
        IconLayout.Label(sale, "SaleLabel", 24, new Vector2(260, 36), new Vector2(-200, 0)).Value = WordManager.GetWord("stamina_recover_sale");
        popup.txtBeforeSaleCrystalCount = IconLayout.Label(sale, "BeforeSaleCrystalCount", 24, new Vector2(120, 36), new Vector2(0, 0));
        IconLayout.Label(sale, "Arrow", 24, new Vector2(40, 36), new Vector2(80, 0)).Value = "→";
        popup.txtAfterSaleCrystalCount = IconLayout.Label(sale, "AfterSaleCrystalCount", 28, new Vector2(120, 36), new Vector2(160, 0));
        popup.txtAfterSaleCrystalCount.Color = IconLayout.MarkColor;
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(680, 150), new Vector2(0, 10));
        // BeforeAfter hands back the two number texts of a line through its out parameters; these
        // are the fields OnOpen writes to. The offsets 36 and -36 keep the crystal and stamina
        // lines apart in the panel.
        ItemSellResultPopup.BeforeAfter(panel, 36, WordManager.GetWord("crystal"), out popup.txtBeforeCrystal, out popup.txtAfterCrystal);
        ItemSellResultPopup.BeforeAfter(panel, -36, WordManager.GetWord("stamina"), out popup.txtBeforeStamina, out popup.txtAfterStamina);
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = Constants.BUTTON_CANCEL;
        popup.btnOK = PopupLayout.Button(window, "OKButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var ok);
        ok.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
