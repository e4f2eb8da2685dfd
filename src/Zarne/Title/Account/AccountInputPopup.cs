/*
 * Lays out and runs a popup with an id field, a password field, OK and cancel. The static Build
 * makes the object tree for a concrete subclass and fills the widget fields, but connects no
 * behaviour. Init does that: it limits the password, ties cancel to the popup layer and starts the
 * check that enables OK, so it has to run before the popup is used. The subscriptions it makes
 * share one disposable, which the next Init or the destruction of the popup ends.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Title.Account;

/// <summary>
/// The popup that takes an account's transfer id and password. OK is tappable exactly while both fields
/// hold text; the fields are emptied whenever the popup has finished closing.
/// </summary>
public abstract class AccountInputPopup : PopupBase
{
    /// <summary>
    /// Equals AccountPasswordValidator.MAX_PASSWORD_LENGTH; keep the two in step, or a password set
    /// on the settings page may not fit in this field.
    /// </summary>
    public const int PasswordCharacterLimit = 12;

    internal InputField inputRelationId = null!;
    internal InputField inputPassword = null!;
    internal ButtonEx btnOK = null!;
    internal ButtonEx btnCancel = null!;
    private CompositeDisposable disposables = new();

    public InputField InputRelationId => inputRelationId;
    public InputField InputPassword => inputPassword;
    public ButtonEx BtnOK => btnOK;
    public ButtonEx BtnCancel => btnCancel;

    /// <summary>The (id, password) pair at each OK.</summary>
    public IObservable<(string Id, string Password)> OnClickOK =>
        btnOK.OnClickAsObservable().Select(_ => (inputRelationId.Text, inputPassword.Text));

    /// <summary>
    /// A tap on cancel and a close event raised by the base popup are merged, so both end in the
    /// one CloseLatest that Init subscribes.
    /// </summary>
    public IObservable<Unit> OnClickCancel => btnCancel.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    /// <param name="popups">the popup layer it is opened on, which its cancel closes</param>
    public void Init(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        // Ends the subscriptions of an earlier Init, or one cancel would close two popups. A
        // disposed composite disposes whatever is added to it, so a new one is needed.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        inputPassword.CharacterLimit = PasswordCharacterLimit;
        disposables.Add(OnClickCancel.Subscribe(_ => popups.CloseLatest()));
        // Checked at every update and not on typing, so text cleared by code also turns OK off.
        // Only emptiness counts: a single space in each field enables it.
        disposables.Add(Context.Loop.EveryUpdate.Subscribe(_ =>
            btnOK.Interactable = !string.IsNullOrEmpty(inputRelationId.Text) && !string.IsNullOrEmpty(inputPassword.Text)));
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        inputRelationId.Text = "";
        inputPassword.Text = "";
    }

    protected override void OnDestroy()
    {
        // Stops the update check, which would otherwise go on setting a button of a destroyed
        // popup.
        disposables.Dispose();
        base.OnDestroy();
    }

    internal static GameObject Build<T>(EngineContext context, string name, string title) where T : AccountInputPopup, new()
    {
        var popup = PopupLayout.Root<T>(context, name, new Vector2(760, 440), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtTitle!.Value = title;
        popup.inputRelationId = Field(window, "InputRelationId", new Vector2(0, 70), "ID");
        // The field centres are 80 apart and each box is 56 high, which leaves a gap of 24.
        popup.inputPassword = Field(window, "InputPassword", new Vector2(0, -10), "パスワード");
        popup.inputPassword.ContentType = ContentType.Password;
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = Constants.BUTTON_CANCEL;
        popup.btnOK = PopupLayout.Button(window, "OKButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var ok);
        ok.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }

    private static InputField Field(Transform window, string name, Vector2 position, string placeholder)
    {
        var box = ViewFactory.Box(window, name, new Vector2(520, 56), position, new Color(0.95f, 0.95f, 0.97f, 1f));
        var field = box.AddComponent<InputField>();
        field.Transition = Transition.None;
        var text = ViewFactory.Label(box.Transform, "Text", 24, Color.Black, TextAnchor.MiddleLeft);
        // Text and hint get the same side insets of 16, so typed text starts where the hint stood,
        // in 520 - 32 = 488 of width.
        text.RectTransform.Stretch(16, 0, 16, 0);
        var hint = ViewFactory.Label(box.Transform, "Placeholder", 24, new Color(0.5f, 0.5f, 0.55f, 1f), TextAnchor.MiddleLeft);
        hint.RectTransform.Stretch(16, 0, 16, 0);
        hint.Value = placeholder;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }
}
