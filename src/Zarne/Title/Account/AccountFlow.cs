using System.Reactive.Disposables;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Title.Account;

/// <summary>
/// One of the title menu's account flows: the input popup, the request, and the success or failure
/// popup. A success returns to the first scene, so everything loads again for the account taken over.
/// A try the server did not check (too many tries from this network for now) says so, not that the
/// password is wrong, and goes back to the input popup for a try a little later.
/// </summary>
public sealed class AccountFlow
{
    /// <summary>The words of a try the server did not check, the same for a transfer and a link.</summary>
    public const string CheckPausedWord = "account_password_check_paused";

    private readonly TitleServices services;
    private readonly Func<Zarne.Engine.Core.Transform, AccountInputPopup> create;
    private readonly string successMessage;
    private readonly string failureMessage;
    private readonly Func<string, string, IObservable<ResStatusCode>> send;
    private readonly ResStatusCode refusal;
    private AccountInputPopup? input;
    private CommonPopup? success;
    private CommonPopup? failure;
    private CommonPopup? paused;
    private CompositeDisposable disposable = new();

    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public AccountFlow(TitleServices services, Func<Zarne.Engine.Core.Transform, AccountInputPopup> create, string successMessage,
        string failureMessage, Func<string, string, IObservable<ResStatusCode>> send, ResStatusCode refusal)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(create);
        ArgumentNullException.ThrowIfNull(send);
        this.services = services;
        this.create = create;
        this.successMessage = successMessage;
        this.failureMessage = failureMessage;
        this.send = send;
        this.refusal = refusal;
    }

    public AccountInputPopup? Input => input;

    public void Open()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
        var parent = services.Shell.Canvas!.PopupParent;
        if (input is not { IsDestroyed: false })
        {
            input = create(parent);
            input.Init(services.Shell.Popups);
            success = CommonPopup.Create(parent);
            success.SetData(Constants.BUTTON_CONFIRM, successMessage, WordManager.GetWord("btn_ok"), () =>
            {
                services.Shell.Popups.CloseAll();
                services.Scenes.ResetToFirstScene();
            });
            failure = CommonPopup.Create(parent);
            failure.SetData(Constants.BUTTON_CONFIRM, failureMessage, WordManager.GetWord("btn_ok"), services.Shell.Popups.CloseAll);
            paused = CommonPopup.Create(parent);
            paused.SetData(Constants.BUTTON_CONFIRM, WordManager.GetWord(CheckPausedWord), WordManager.GetWord("btn_ok"),
                services.Shell.Popups.CloseLatest);
        }
        disposable.Add(input.OnClickOK.SubscribeGuarded(pair => Send(pair.Id, pair.Password), "AccountFlow.OnClickOK"));
        services.Shell.Popups.Open(input);
    }

    private void Send(string id, string password)
    {
        services.Shell.Loading.Show(LoadingType.Mini);
        disposable.Add(send(id, password).Subscribe(status =>
        {
            services.Shell.Loading.Hide();
            // Only a success moves on; the flow's own refusal and the unchecked try have their words, any other
            // refusal the shared error popup.
            if (status == ResStatusCode.Success) services.Shell.Popups.Open(success!);
            else if (status == refusal) services.Shell.Popups.Open(failure!);
            else if (status == ResStatusCode.AccountCheckPaused) services.Shell.Popups.Open(paused!);
            else services.Shell.Popups.Errors.ShowRefusal(status);
        }));
    }
}
