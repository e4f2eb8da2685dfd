using System.Reactive.Disposables;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Title.Account;

/// <summary>
/// One of the title menu's account flows: the input popup, the request, and the success or failure
/// popup. A success returns to the first scene, so everything loads again for the account taken over.
/// </summary>
public sealed class AccountFlow(
    Func<Zarne.Engine.Core.Transform, AccountInputPopup> create,
    string successMessage,
    string failureMessage,
    Func<string, string, IObservable<ResStatusCode>> send,
    ResStatusCode refusal)
{
    private AccountInputPopup? input;
    private CommonPopup? success;
    private CommonPopup? failure;
    private CompositeDisposable disposable = new();

    public AccountInputPopup? Input => input;

    public void Open()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
        var parent = CanvasManager.Instance!.PopupParent;
        if (input is not { IsDestroyed: false })
        {
            input = create(parent);
            input.Init();
            success = CommonPopup.Create(parent);
            success.SetData(Constants.BUTTON_CONFIRM, successMessage, WordManager.GetWord("btn_ok"), () =>
            {
                PopupManager.CloseAll();
                LevelManager.Instance.ResetToFirstScene();
            });
            failure = CommonPopup.Create(parent);
            failure.SetData(Constants.BUTTON_CONFIRM, failureMessage, WordManager.GetWord("btn_ok"), PopupManager.CloseAll);
        }
        disposable.Add(input.OnClickOK.SubscribeGuarded(pair => Send(pair.Id, pair.Password), "AccountFlow.OnClickOK"));
        PopupManager.Open(input);
    }

    private void Send(string id, string password)
    {
        Loading.Instance.Show(LoadingType.Mini);
        disposable.Add(send(id, password).Subscribe(status =>
        {
            Loading.Instance.Hide();
            // Only a success moves on; the flow's own refusal has its words, any other one the shared error popup.
            if (status == ResStatusCode.Success) PopupManager.Open(success!);
            else if (status == refusal) PopupManager.Open(failure!);
            else RefusalNotice.Show(status);
        }));
    }
}
