/*
 * Announces maintenance on the title screen and offers the way back to the title, the support page
 * and the notices. Create puts the popup on the error layer and SetData wires its three buttons,
 * so it has to be called before they respond. Confirm and close requests go to ErrorHandler, while
 * support and notices go through the replaceable actions in SystemPopupHooks. SetData renews the
 * shared subscription container and OnDestroy disposes it.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>Maintenance on the title screen: back to the title, the support page, or the notices.</summary>
public sealed class TitleMaintenancePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/TitleMaintenancePopup";

    internal ButtonEx btnConfirm = null!, btnInfo = null!, btnContact = null!;
    internal Zarne.Engine.UI.Text? txtMessage;
    private CompositeDisposable disposables = new();

    public ButtonEx BtnConfirm => btnConfirm;
    public ButtonEx BtnInfo => btnInfo;
    public ButtonEx BtnContact => btnContact;

    public static TitleMaintenancePopup Create() => UICreator.CreateErrorPopup<TitleMaintenancePopup>(TemplatePath);

    public void SetData()
    {
        // Disposing first keeps a repeated call from leaving two handlers on a button. The
        // container is replaced, not reused, since one already disposed would cancel each new
        // subscription as it is added.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        btnConfirm.GameObject.SetActive(true);
        btnInfo.GameObject.SetActive(true);
        btnContact.GameObject.SetActive(true);
        btnConfirm.OnClickAsObservable().Merge(OnRaiseCloseEvent).SubscribeGuarded(_ => ErrorHandler.ReturnToTitle(),
            "TitleMaintenancePopup.btnConfirm").AddTo(disposables);
        btnContact.OnClickAsObservable().SubscribeGuarded(_ => SystemPopupHooks.OpenSupportPage(), "TitleMaintenancePopup.btnContact").AddTo(disposables);
        btnInfo.OnClickAsObservable().SubscribeGuarded(_ => OpenInfoPage(), "TitleMaintenancePopup.btnInfo").AddTo(disposables);
    }

    /// <summary>
    /// Leaves the popup for the notice page. The start-up chain is stopped first, then the open
    /// popups are closed, and only then is the page opened, so CloseAll cannot affect it. Closing
    /// the page returns to the title; with the default hook, which opens nothing and runs its
    /// argument at once, the return follows immediately.
    /// </summary>
    public void OpenInfoPage()
    {
        SystemPopupHooks.ResetStartup();
        PopupManager.CloseAll();
        SystemPopupHooks.OpenTitleInfoPage(() => ErrorHandler.ReturnToTitle());
    }

    /// <summary>
    /// Ends the button subscriptions with the popup, so no handler outlives it.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<TitleMaintenancePopup>(context, "TitleMaintenancePopup", new Vector2(820, 460), out var window);
        // Switched off right after it is made, which leaves the three buttons as the visible
        // choices; SetData treats a close request like the confirm button.
        PopupLayout.TitleCloseButton(popup, window).GameObject.SetActive(false);
        popup.SetTitle(WordManager.GetWord("title_maintenance"));
        popup.txtMessage = PopupLayout.Message(window);
        WordComponent.AddTo(popup.txtMessage.GameObject, "error_maintenance");
        popup.btnInfo = PopupLayout.Button(window, "InfoButton", new Vector2(-260, 60), PopupLayout.NegativeColor, out var info, 220);
        WordComponent.AddTo(info.GameObject, "btn_info");
        popup.btnContact = PopupLayout.Button(window, "ContactButton", new Vector2(0, 60), PopupLayout.NegativeColor, out var contact, 220);
        WordComponent.AddTo(contact.GameObject, "btn_contact");
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(260, 60), PopupLayout.PositiveColor, out var confirm, 220);
        WordComponent.AddTo(confirm.GameObject, "btn_to_title");
        return popup.GameObject;
    }
}
