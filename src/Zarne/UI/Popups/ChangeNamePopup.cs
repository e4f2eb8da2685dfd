/*
 * Shows a popup with a message, an optional text field and up to two buttons, and hands the
 * field's text to the caller's callback on a positive click. A creator method instantiates one of
 * the two templates, then the matching SetData method runs Fill, which replaces the subscriptions
 * of the previous fill. The text cleaning set up in Start is tied to the popup instead, so it
 * outlasts refills. The button handlers only call back; they do not close the popup themselves.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>
/// Asks for the player's name: a profile form with two buttons, a tutorial form with one that cannot be
/// dismissed by a tap outside. The name change flow checks and sends what it returns.
/// </summary>
public sealed class ChangeNamePopup : PopupBase
{
    public const string ProfileTemplatePath = "Prefabs/UI/Common/Popup/ChangeNamePopup";
    public const string TutorialTemplatePath = "Prefabs/UI/Common/Popup/ChangeNamePopupForTutorial";
    public const int NameLimit = 12;

    internal Text? txtMessage1, txtPositive;
    internal ButtonEx? btnPositive;
    internal Text? txtNegative;
    internal ButtonEx? btnNegative;
    internal InputField inputField = null!;
    /// <summary>
    /// Holds the click subscriptions of the latest fill only; null before the first fill and after
    /// Dispose.
    /// </summary>
    private CompositeDisposable? disposable;

    public ButtonEx? BtnPositive => btnPositive;
    public ButtonEx? BtnNegative => btnNegative;
    public InputField InputField => inputField;

    public static ChangeNamePopup CreateForProfile(IPopups popups) => popups.CreatePopup<ChangeNamePopup>(ProfileTemplatePath);

    public static ChangeNamePopup CreateForTutorial(IPopups popups) => popups.CreatePopup<ChangeNamePopup>(TutorialTemplatePath);

    protected override void Start() =>
        inputField.OnValueChangedAsObservable().Subscribe(t =>
        {
            inputField.Text = t.RemoveSurrogate();
            // The field's text after cleaning: a text of emoji only leaves the button off.
            if (btnPositive is not null) btnPositive.Interactable = inputField.Text.Length > 0;
        }).AddTo(this);

    public void SetDataForProfile(string title, string message1, bool hasInputField, string positive, string negative, Action<string>? onPositive,
        Action? onNegative)
    {
        var d = Fill(title, message1, hasInputField, positive, onPositive);
        // A template without a negative button gets no close handling here either, because the
        // close request is merged into that button's stream below.
        if (btnNegative is null) return;
        // A tutorial fill hides this button, so it is shown again first; SetButton then hides it
        // once more if the caption is empty.
        btnNegative.GameObject.SetActive(true);
        SetButton(txtNegative, btnNegative, negative);
        btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onNegative?.Invoke()).AddTo(d);
    }

    /// <summary>One button, and no close by the title button or a tap outside.</summary>
    public void SetDataForTutorial(string title, string message1, bool hasInputField, string positive, Action<string>? onPositive)
    {
        Fill(title, message1, hasInputField, positive, onPositive);
        btnNegative?.GameObject.SetActive(false);
    }

    public void SetInputField(string currentName, int characterLimit) => InputLayout.SetInputField(inputField, currentName, characterLimit);

    private CompositeDisposable Fill(string title, string message1, bool hasInputField, string positive, Action<string>? onPositive)
    {
        // Ends the previous fill's clicks first; otherwise one tap after a refill would run both
        // the old and the new callback.
        disposable?.Dispose();
        var d = disposable = new CompositeDisposable();
        SetText(txtTitle, title);
        SetText(txtMessage1, message1);
        SetButton(txtPositive, btnPositive, positive);
        inputField.GameObject.SetActive(false);
        if (hasInputField)
        {
            SetInputField(WordManager.GetWord("profile_change_name_pop1_placeholder"), NameLimit);
            inputField.GameObject.SetActive(true);
        }
        // The field was just emptied: no name yet. Without a field the button hands over the hidden text.
        if (btnPositive is not null) btnPositive.Interactable = !hasInputField || inputField.Text.Length > 0;
        // The text is read at the click, not here, so edits made after the fill reach the
        // callback.
        btnPositive?.OnClickAsObservable().Subscribe(_ => onPositive?.Invoke(inputField.Text)).AddTo(d);
        return d;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is null) return;
        text.Value = value;
        text.GameObject.SetActive(!string.IsNullOrEmpty(value));
    }

    private static void SetButton(Text? label, ButtonEx? button, string value)
    {
        // Both parts must exist: with either missing, the caption and the button's visibility stay
        // as they were.
        if (label is null || button is null) return;
        label.Value = value;
        button.GameObject.SetActive(!string.IsNullOrEmpty(value));
    }

    public void Dispose()
    {
        disposable?.Dispose();
        // Clearing the field makes a repeated call do nothing, as when OnDestroy follows an
        // explicit Dispose, and a later Fill starts anew.
        disposable = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    internal static GameObject BuildProfileTemplate(EngineContext context) => Build(context, "ChangeNamePopup", tutorial: false);

    internal static GameObject BuildTutorialTemplate(EngineContext context) => Build(context, "ChangeNamePopupForTutorial", tutorial: true);

    private static GameObject Build(EngineContext context, string name, bool tutorial)
    {
        var popup = PopupLayout.Root<ChangeNamePopup>(context, name, new Vector2(760, 460), out var window);
        if (!tutorial) PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage1 = PopupLayout.Message(window, 80, 260);
        popup.inputField = InputLayout.Field(window, -20);
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out popup.txtNegative!);
        // The tutorial form centres this button at x = 0, since SetDataForTutorial hides the
        // negative one; the profile form sets the pair at -150 and 150.
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(tutorial ? 0 : 150, 60), PopupLayout.PositiveColor,
            out popup.txtPositive!);
        return popup.GameObject;
    }
}
