using System.Reactive;
using System.Reactive.Disposables;
using Zarne.Home;
using Zarne.Net;

namespace Zarne.Title.Account;

/// <summary>
/// A home page that shows the account's transfer id and sets one of its passwords: checked on the
/// device, then stored by the server. The view, model and popups stay for the page object's life,
/// so coming back shows that a password was set.
/// </summary>
public abstract class AccountSettingPageBase<TView, TModel>(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
    where TView : AccountSettingView
    where TModel : AccountSettingModel, new()
{
    public const int MIN_PASSWORD_LENGTH = AccountPasswordValidator.MIN_PASSWORD_LENGTH;
    public const int MAX_PASSWORD_LENGTH = AccountPasswordValidator.MAX_PASSWORD_LENGTH;
    public const char MaskCharacter = '*';

    private const CommonHeaderPresenter.ElementFlag HeaderElements = CommonHeaderPresenter.ElementFlag.Back
        | CommonHeaderPresenter.ElementFlag.Title | CommonHeaderPresenter.ElementFlag.Stamina
        | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal;

    protected TView? view;
    protected TModel? model;
    private InputFieldPopup? passwordChangePopup;
    private CommonPopup? invalidPasswordPopup;
    private IDisposable? apiDisposable;
    private CompositeDisposable disposables = new();

    public TView? View => view;
    public TModel? Model => model;
    public InputFieldPopup? PasswordChangePopup => passwordChangePopup;
    public CommonPopup? InvalidPasswordPopup => invalidPasswordPopup;

    protected abstract string TitleWord { get; }

    protected abstract string PopupMessage { get; }

    protected abstract TView CreateView();

    /// <summary>Stores <paramref name="pass"/> on the server; the answer's status once it has arrived.</summary>
    protected abstract IObservable<ResStatusCode> SendPassword(string pass);

    protected override IObservable<Unit> Prepare(PlainPageRequest request)
    {
        if (view is not { IsDestroyed: false })
        {
            view = CreateView();
            view.SetActive(false);
        }
        model ??= new TModel();
        return base.Prepare(request);
    }

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.Show(HeaderElements);
        header?.SetTitle(WordManager.GetWord(TitleWord));

        disposables.Dispose();
        disposables = new CompositeDisposable();
        view!.SetActive(true);
        view.SetRelationId(Services.User.AccountRelationId);
        disposables.Add(model!.CurrentPassword.Subscribe(p => view.SetCurrentPassword(p.Length == 0
            ? WordManager.GetWord("account_transfer_setting_pw_input")
            : new string(MaskCharacter, p.Length))));
        disposables.Add(view.OnClickChangePassword.Subscribe(_ => OpenPasswordChangePopup()));
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        disposables.Dispose();
        view?.SetActive(false);
    }

    public void Dispose()
    {
        disposables.Dispose();
        apiDisposable?.Dispose();
        model?.Dispose();
    }

    private void OpenPasswordChangePopup()
    {
        if (passwordChangePopup is not { IsDestroyed: false })
        {
            passwordChangePopup = InputFieldPopup.Create(Popups);
            passwordChangePopup.SetInputField(WordManager.GetWord("account_password_placeholder"), MAX_PASSWORD_LENGTH);
            // Typed masked, as on the title menu: the password is never shown in clear.
            passwordChangePopup.InputField.ContentType = Zarne.Engine.UI.Widgets.ContentType.Password;
        }
        passwordChangePopup.SetData(WordManager.GetWord("account_transfer_setting_popup_title"), PopupMessage,
            WordManager.GetWord("btn_decision"), Constants.BUTTON_CANCEL, Decide, Popups.CloseLatest);
        Popups.Open(passwordChangePopup);
    }

    private void Decide(string pass)
    {
        if (AccountPasswordValidator.Validate(pass) is { } error)
        {
            if (invalidPasswordPopup is not { IsDestroyed: false }) invalidPasswordPopup = CommonPopup.Create(Popups);
            invalidPasswordPopup.SetData(WordManager.GetWord("title_error"), error, Constants.BUTTON_CONFIRM, Popups.CloseLatest);
            Popups.Open(invalidPasswordPopup);
            return;
        }
        Send(pass);
        Popups.CloseLatest();
    }

    // Not tied to the page's visit: an answer that arrives after the page closed still counts.
    private void Send(string pass)
    {
        apiDisposable?.Dispose();
        Services.Loading.Show(LoadingType.Mini);
        apiDisposable = SendPassword(pass).Subscribe(status =>
        {
            Services.Loading.Hide();
            // A refused password was not set: the page keeps showing the one before.
            if (status != ResStatusCode.Success)
            {
                Popups.Errors.ShowRefusal(status);
                return;
            }
            model!.CurrentPassword.Value = pass;
        });
    }
}
