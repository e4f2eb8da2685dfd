/*
 * Sets up a page with a canvas and a background, then leaves the rest to a component on the canvas
 * object. When that component starts, it creates the view, fills it with sample data and
 * subscribes to its change button; each click builds a new popup and opens it.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Scenes;
using Zarne.Title.Account;
using Zarne.UI;

namespace Zarne.Client.GameGallery;

/// <summary>
/// The account transfer setting view with a password set, on a plain page (<c>--scene account-transfer</c>);
/// its change button opens the password popup as the page sets it up, for screenshots.
/// </summary>
public static class AccountGalleryScene
{
    public const string Name = "account-transfer";

    public static void Register(SceneManager scenes) => scenes.Register(Name, b => Build(b.Context));

    private static void Build(EngineContext context)
    {
        context.ClearColor = new Color(0.08f, 0.09f, 0.12f);
        var canvas = CanvasManager.Build(context);
        ViewFactory.Panel(canvas.BackParent, "Background", new Color(0.16f, 0.2f, 0.28f, 1f), raycast: false);
        canvas.GameObject.AddComponent<Opener>();
    }

    private sealed class Opener : MonoBehaviour
    {
        /// <summary>
        /// One popup layer is used to create, open and close, so CloseLatest acts on the same layer
        /// the popup was opened on.
        /// </summary>
        private readonly IPopups _layer = new Zarne.Wiring.LivePopups();

        protected override void Start()
        {
            var view = AccountTransferSettingView.Create();
            view.SetRelationId("QWERTY2345");
            // The view gets eight asterisks, not a password.
            view.SetCurrentPassword(new string('*', 8));
            // The subscription is tied to the view's object and ends with it.
            view.OnClickChangePassword.Subscribe(_ =>
            {
                var popup = InputFieldPopup.Create(_layer);
                popup.SetInputField(WordManager.GetWord("account_password_placeholder"), AccountPasswordValidator.MAX_PASSWORD_LENGTH);
                popup.SetData(WordManager.GetWord("account_transfer_setting_popup_title"), WordManager.GetWord("account_transfer_setting_popup_msg"),
                    WordManager.GetWord("btn_decision"), Constants.BUTTON_CANCEL, null, _layer.CloseLatest);
                _layer.Open(popup);
            }).AddTo(view.GameObject);
        }
    }
}
