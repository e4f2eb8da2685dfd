/*
 * Shows the player's current stamina and offers recovery by crystals or by item. Create binds the
 * popup to a LocalUser, and SetData then reads the stamina from it and decides whether the
 * shortage message and the needed amount are visible. The popup performs no recovery: the three
 * click streams tell the subscriber which way was chosen or that the popup was closed.
 * BuildTemplate groups the needed-stamina label and value under one object so that SetData can
 * switch them together.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>Current stamina, the stamina missing for an action when there is one, and the two ways to recover.</summary>
public class StaminaRecoverPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/StaminaRecoverPopup";

    internal Text txtNotEnoughStamina = null!, txtCurrentStamina = null!, txtNeedStamina = null!;
    internal GameObject objNeedStamina = null!;
    internal ButtonEx btnUseCrystal = null!, btnUseItem = null!;

    public ButtonEx BtnUseCrystal => btnUseCrystal;
    public ButtonEx BtnUseItem => btnUseItem;

    /// <summary>
    /// Set by Create after the template is loaded. SetData reads through it, so it cannot run on an
    /// instance that Create did not make.
    /// </summary>
    private LocalUser user = null!;

    /// <param name="user">the player's cache whose stamina is shown</param>
    public static StaminaRecoverPopup Create(Transform parent, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        var popup = StaminaPopupTemplates.Create<StaminaRecoverPopup>(TemplatePath, parent);
        popup.user = user;
        return popup;
    }

    /// <summary>
    /// Writes the texts at once from the stamina at the time of the call. Later changes of the
    /// user's stamina do not reach the popup until SetData is called again.
    /// </summary>
    public void SetData(int? needStamina)
    {
        int current = user.CurrentStamina.Value;
        // Tells only whether a need was passed, not whether it exceeds the current stamina: a need
        // of 10 with 30 in hand still shows the message and the red number. A caller with no
        // shortage to report passes null.
        bool isShort = needStamina is not null;
        txtNotEnoughStamina.GameObject.SetActive(isShort);
        objNeedStamina.SetActive(isShort);
        // With null the old text is left in place, which does not show because its parent was
        // switched off above. A need of 0 is a value, not null, and is written as 0.
        if (needStamina is { } need) txtNeedStamina.Value = need.ToString(CultureInfo.InvariantCulture);
        txtCurrentStamina.Value = current.ToString(CultureInfo.InvariantCulture);
        txtCurrentStamina.Color = isShort ? ColorExtensions.Red : Color.Black;
    }

    public IObservable<Unit> OnClickUseCrystal => btnUseCrystal.OnClickAsObservable();
    public IObservable<Unit> OnClickUseItem => btnUseItem.OnClickAsObservable();
    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<StaminaRecoverPopup>(context, "StaminaRecoverPopup", new Vector2(760, 480), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_stamina_recover"));
        popup.txtNotEnoughStamina = ConfirmLayout.Line(window, "NotEnoughStamina", 150);
        // The wording is fixed when the template is built; SetData only shows or hides it.
        popup.txtNotEnoughStamina.Value = WordManager.GetWord("msg_not_enough_stamina");
        var panel = DetailLayout.Panel(window, "Stamina", new Vector2(560, 130), new Vector2(0, 40));
        DetailLayout.Value(panel, "CurrentLabel", new Vector2(-120, 30), 240).Value = WordManager.GetWord("stamina_current");
        popup.txtCurrentStamina = DetailLayout.Value(panel, "CurrentStamina", new Vector2(120, 30), 160, 28);
        // Holds the label and the value of the needed stamina. The current-stamina texts stay
        // outside it, directly in the panel, so they remain visible when there is no need to show.
        popup.objNeedStamina = new GameObject("NeedStamina", panel, rectTransform: true);
        popup.objNeedStamina.RectTransform!.SizeDelta = new Vector2(560, 50);
        popup.objNeedStamina.RectTransform.AnchoredPosition = new Vector2(0, -30);
        DetailLayout.Value(popup.objNeedStamina.Transform, "NeedLabel", new Vector2(-120, 0), 240).Value = WordManager.GetWord("stamina_need");
        popup.txtNeedStamina = DetailLayout.Value(popup.objNeedStamina.Transform, "NeedStaminaValue", new Vector2(120, 0), 160, 28);
        popup.btnUseCrystal = PopupLayout.Button(window, "UseCrystalButton", new Vector2(-150, 60), PopupLayout.PositiveColor, out var crystal, 260);
        crystal.Value = WordManager.GetWord("btn_use_crystal");
        popup.btnUseItem = PopupLayout.Button(window, "UseItemButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var item, 260);
        item.Value = WordManager.GetWord("btn_use_item");
        return popup.GameObject;
    }
}
