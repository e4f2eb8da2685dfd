/*
 * Takes the birth month as six digits and hands it on once it is valid. Each change of the text
 * goes through ItemPurchaseAgeModel.IsError, and SetError turns the result into the stored flag,
 * the visible error text and the state of the register button. A press of that button parses the
 * text again and publishes the month through OnRegister, where the presenter picks it up.
 * ResetInput or SetInput prepares the popup before it is opened.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.Player;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Purchase;

/// <summary>
/// The birth-month input ("yyyyMM"): its register button is usable only while the input is a month
/// from January 1900 up to the game clock's month, and hands that month on.
/// </summary>
public sealed class ItemPurchaseAgeVerification : ItemPurchasePopupBase
{
    public const string TemplatePath = ItemPurchaseAgeView.PrefabPath + "ItemPurchaseAgeVerification";
    /// <summary>
    /// Repeats the model's constant, so the limit is changed there and not here.
    /// </summary>
    public const int MinYear = ItemPurchaseAgeModel.MinYear;
    public const string TitleText = "生年月の登録";
    public const string MessageText = "ご購入の前に、生年月を6桁で入力してください。";
    public const string PlaceholderText = "例：199004";
    public const string ErrorText = "正しい年月を入力してください";

    internal InputField inputField = null!;
    internal Text errorText = null!;
    internal ButtonEx btnRegister = null!;
    internal ButtonEx btnCancel = null!;
    private readonly Subject<DateTime> onRegister = new();
    /// <summary>
    /// Starts as an error, so nothing can be registered before a text has been checked.
    /// </summary>
    private bool isError = true;

    public InputField InputField => inputField;
    public ButtonEx BtnRegister => btnRegister;
    public ButtonEx BtnCancel => btnCancel;
    public bool IsErrorState => isError;
    public string ErrorMessage => errorText.Value;

    /// <summary>The entered month, as its first day.</summary>
    public IObservable<DateTime> OnRegister => onRegister;

    /// <summary>The cancel button merged with the popup's close requests.</summary>
    public IObservable<Unit> OnCancel => btnCancel.OnClickAsObservable().Select(_ => Unit.Default).Merge(OnRaiseCloseEvent);

    protected override void Start()
    {
        // Both subscriptions are tied to this popup and end with it.
        inputField.OnValueChangedAsObservable().Subscribe(OnInputFieldChanged).AddTo(this);
        btnRegister.OnClickAsObservable().Subscribe(_ => OnRegisterButton()).AddTo(this);
    }

    /// <summary>Empties the input and starts in the error state.</summary>
    public void ResetInput()
    {
        inputField.Text = string.Empty;
        // Set directly, so the state does not depend on the text assignment raising a change, for
        // instance when the text was empty already. The error text is therefore visible from the
        // start.
        SetError(true);
    }

    /// <summary>Fills the input with a month; a month that is not valid empties it instead.</summary>
    public void SetInput(DateTime month)
    {
        var text = month.ToString("yyyyMM", CultureInfo.InvariantCulture);
        // December 1899 becomes "189912", which is before 1900, so the field is emptied and the
        // error shown.
        var error = ItemPurchaseAgeModel.IsError(text, TimeEx.NowDateTime);
        inputField.Text = error ? string.Empty : text;
        SetError(error);
    }

    /// <summary>
    /// The clock is read at each change. With June 2020 as the current month, "202006" passes,
    /// "202007" is in the future, and "20200" is an error for its length.
    /// </summary>
    public void OnInputFieldChanged(string text) => SetError(ItemPurchaseAgeModel.IsError(text, TimeEx.NowDateTime));

    public void OnRegisterButton()
    {
        // The flag guards against a call that does not come from the enabled button; the parse
        // supplies the month and also refuses a text that is no date.
        if (isError || ItemPurchaseAgeModel.ReadInput(inputField.Text) is not { } month) return;
        onRegister.OnNext(month);
    }

    private void SetError(bool error)
    {
        isError = error;
        errorText.GameObject.SetActive(error);
        btnRegister.Interactable = !error;
    }

    /// <summary>
    /// Completing before disposing lets subscribers see a normal end; after Dispose the subject
    /// throws on further use.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        onRegister.OnCompleted();
        onRegister.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemPurchaseAgeVerification>(context, nameof(ItemPurchaseAgeVerification), new Vector2(760, 500), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtTitle!.Value = TitleText;
        PopupLayout.Message(window, 80, 320).Value = MessageText;
        popup.inputField = InputLayout.Field(window, 10);
        // Passes the same length of 6 that ReadInput demands, so the two stay in step.
        InputLayout.SetInputField(popup.inputField, PlaceholderText, ItemPurchaseAgeModel.InputLength);
        popup.inputField.ContentType = ContentType.IntegerNumber;
        popup.errorText = ViewFactory.Label(window, "ErrorText", 22, new Color(1f, 0.4f, 0.4f, 1f));
        popup.errorText.RectTransform.AnchoredPosition = new Vector2(0, -50);
        popup.errorText.RectTransform.SizeDelta = new Vector2(600, 36);
        // The wording is fixed here; SetError only shows or hides it.
        popup.errorText.Value = ErrorText;
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = "キャンセル";
        popup.btnRegister = PopupLayout.Button(window, "RegisterButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var register);
        register.Value = "登録";
        return popup.GameObject;
    }
}
