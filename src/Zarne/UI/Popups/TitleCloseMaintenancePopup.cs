/*
 * Tells the player on the title screen that the service has ended and, when a user id is known,
 * shows it with the refund password. Create puts the popup on the error layer, and SetData then
 * wires the buttons and fills the texts; before that call the buttons do nothing. Confirming or
 * closing returns to the title through ErrorHandler, and the contact button goes through
 * SystemPopupHooks. The subscriptions live in one CompositeDisposable, replaced by each SetData
 * and disposed in OnDestroy.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Popups;

/// <summary>End of service on the title screen: the player's user id and refund password, back to the title, the support page.</summary>
public sealed class TitleCloseMaintenancePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/TitleCloseMaintenancePopup";

    internal ButtonEx btnConfirm = null!, btnInfo = null!, btnContact = null!;
    internal Text txtUserID = null!, txtPassword = null!;
    /// <summary>
    /// Holds the subscriptions of the latest SetData. It starts non-null so that the first call and
    /// OnDestroy can dispose it without a check.
    /// </summary>
    private CompositeDisposable disposables = new();

    public ButtonEx BtnConfirm => btnConfirm;
    public ButtonEx BtnInfo => btnInfo;
    public ButtonEx BtnContact => btnContact;
    public Text TxtUserID => txtUserID;
    public Text TxtPassword => txtPassword;

    public static TitleCloseMaintenancePopup Create() => UICreator.CreateErrorPopup<TitleCloseMaintenancePopup>(TemplatePath);

    public void SetData(string user_id, string password)
    {
        // Drops the handlers of an earlier call, otherwise one tap would run its action twice. A
        // new container is needed because a disposed CompositeDisposable disposes at once whatever
        // is added to it.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        btnConfirm.GameObject.SetActive(true);
        btnContact.GameObject.SetActive(true);
        // The template includes this button, but here it stays hidden and gets no handler.
        btnInfo.GameObject.SetActive(false);
        btnConfirm.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => ErrorHandler.ReturnToTitle()).AddTo(disposables);
        btnContact.OnClickAsObservable().Subscribe(_ => SystemPopupHooks.OpenSupportPage()).AddTo(disposables);
        // The user id alone decides for both lines: when it is null or empty the password is
        // hidden too, even if one was passed, and neither text is written.
        bool show = !string.IsNullOrEmpty(user_id);
        txtUserID.GameObject.SetActive(show);
        txtPassword.GameObject.SetActive(show);
        if (!show) return;
        // Four spaces, an ideographic space and two spaces line the two colons up.
        txtUserID.Value = "ユーザーID    　  ： " + user_id;
        txtPassword.Value = "払戻しパスワード ： " + password;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<TitleCloseMaintenancePopup>(context, "TitleCloseMaintenancePopup", new Vector2(820, 500), out var window);
        // The title button is made and then switched off, so it cannot be tapped. SetData still
        // merges the base's close event, so a close request from elsewhere returns to the title as
        // well.
        PopupLayout.TitleCloseButton(popup, window).GameObject.SetActive(false);
        popup.SetTitle(WordManager.GetWordInspector("title_close_maintenance"));
        WordComponent.AddTo(PopupLayout.Message(window, top: 80, bottom: 260).GameObject, "msg_close_maintenance");
        popup.txtUserID = ViewFactory.Label(window, "UserID", 26, Zarne.Engine.Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        popup.txtUserID.RectTransform.Stretch(80, 200, 80, 250);
        popup.txtPassword = ViewFactory.Label(window, "Password", 26, Zarne.Engine.Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        popup.txtPassword.RectTransform.Stretch(80, 150, 80, 300);
        popup.btnInfo = PopupLayout.Button(window, "InfoButton", new Vector2(-260, 60), PopupLayout.NegativeColor, out var info, 220);
        WordComponent.AddTo(info.GameObject, "btn_info");
        popup.btnContact = PopupLayout.Button(window, "ContactButton", new Vector2(-130, 60), PopupLayout.NegativeColor, out var contact, 220);
        WordComponent.AddTo(contact.GameObject, "btn_contact");
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(130, 60), PopupLayout.PositiveColor, out var confirm, 220);
        WordComponent.AddTo(confirm.GameObject, "btn_to_title");
        return popup.GameObject;
    }
}
