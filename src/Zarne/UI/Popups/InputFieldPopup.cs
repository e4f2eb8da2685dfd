/*
 * Asks for a text with a title, a message and two buttons, and reports the answer through
 * callbacks without closing itself. SetData fills the texts and wires the buttons, while
 * SetInputField prepares the field; neither calls the other, so the caller runs both. The click
 * subscriptions are renewed by each SetData, whereas the character filter from Start is tied to
 * the component.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>Asks for one line of text; the callbacks get it, every check of it is the caller's.</summary>
public sealed class InputFieldPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/InputFieldPopup";

    internal GameObject goTitle = null!;
    internal Text? txtMessage, txtPositive;
    internal ButtonEx btnPositive = null!;
    internal Text? txtNegative;
    internal ButtonEx btnNegative = null!;
    internal InputField inputField = null!;
    private CompositeDisposable? disposable;

    public ButtonEx BtnPositive => btnPositive;
    public ButtonEx BtnNegative => btnNegative;
    public InputField InputField => inputField;

    public static InputFieldPopup Create(IPopups popups) => popups.CreatePopup<InputFieldPopup>(TemplatePath);

    // Characters of two UTF-16 units (emoji and the like) are dropped as they are typed.
    protected override void Start() =>
        inputField.OnValueChangedAsObservable().Subscribe(t => inputField.Text = t.RemoveSurrogate()).AddTo(this);

    public void SetData(string title, string message, string positive, string negative, Action<string>? onPositive, Action? onNegative)
    {
        // Ends the former wiring, so that a reused popup does not run the callbacks of an earlier
        // question.
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        goTitle.SetActive(true);
        btnPositive.GameObject.SetActive(true);
        btnNegative.GameObject.SetActive(true);
        SetTitle(title);
        CommonPopup.SetText(txtMessage, message);
        CommonPopup.SetText(txtPositive, positive);
        CommonPopup.SetText(txtNegative, negative);
        // The field is read at the moment of the click, so the callback gets what it holds then,
        // not what it held at SetData.
        btnPositive.OnClickAsObservable().Subscribe(_ => onPositive?.Invoke(inputField.Text)).AddTo(disposable);
        // The close event shares the path of the negative button, so closing counts as declining.
        // A null callback makes either do nothing.
        btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onNegative?.Invoke()).AddTo(disposable);
    }

    /// <summary>
    /// The name is shown as the placeholder only, so confirming without typing does not hand it
    /// back.
    /// </summary>
    public void SetInputField(string currentName, int characterLimit) => InputLayout.SetInputField(inputField, currentName, characterLimit);

    /// <summary>
    /// Can be called repeatedly, as the field is nulled; a later SetData wires the buttons anew.
    /// </summary>
    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<InputFieldPopup>(context, "InputFieldPopup", new Vector2(760, 460), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        // Looked up by name, so the window must have a child called TitleBar by this point.
        popup.goTitle = window.Find("TitleBar")!.GameObject;
        popup.txtMessage = PopupLayout.Message(window, 80, 260);
        popup.inputField = InputLayout.Field(window, -20);
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out popup.txtNegative!);
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out popup.txtPositive!);
        return popup.GameObject;
    }
}
