/*
 * Reports a finished stamina recovery by showing the amounts before and after it. Create loads the
 * template under the given parent through StaminaPopupTemplates, and SetData then fills the two
 * texts that BuildTemplate made. Unlike the two popups that lead up to a recovery, it holds no
 * LocalUser, so both numbers come from the caller.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>Stamina before and after a recovery.</summary>
public class StaminaRecoverResultPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/StaminaRecoverResultPopup";

    internal Text txtBeforeStamina = null!, txtAfterStamina = null!;
    internal ButtonEx btnClose = null!;

    public ButtonEx BtnClose => btnClose;

    public static StaminaRecoverResultPopup Create(Transform parent) =>
        StaminaPopupTemplates.Create<StaminaRecoverResultPopup>(TemplatePath, parent);

    /// <summary>
    /// Writes both values unchecked and unformatted, without grouping or colour. The caller has to
    /// keep the earlier amount, since it cannot be read here once the recovery is done.
    /// </summary>
    public void SetData(int beforeStamina, int afterStamina)
    {
        txtBeforeStamina.Value = beforeStamina.ToString(CultureInfo.InvariantCulture);
        txtAfterStamina.Value = afterStamina.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The close button and the base's close event end in one stream, so a subscriber needs no
    /// second handler for the title button.
    /// </summary>
    public IObservable<Unit> OnClickClose => btnClose.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<StaminaRecoverResultPopup>(context, "StaminaRecoverResultPopup", new Vector2(760, 400), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_stamina_recover"));
        ConfirmLayout.Line(window, "Message", 100).Value = WordManager.GetWord("msg_stamina_recovered");
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(680, 80), new Vector2(0, 10));
        ItemSellResultPopup.BeforeAfter(panel, 0, WordManager.GetWord("stamina"), out popup.txtBeforeStamina, out popup.txtAfterStamina);
        popup.btnClose = PopupLayout.Button(window, "CloseButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var label);
        label.Value = WordManager.GetWord("btn_close");
        return popup.GameObject;
    }
}
