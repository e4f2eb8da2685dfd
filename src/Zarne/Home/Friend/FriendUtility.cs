using System.Reactive.Disposables;
using Zarne.Net;

namespace Zarne.Home.Friend;

/// <summary>
/// Every change of a friend relation and the look-up by public id, each with its question, one request
/// and a result notice; callers update their own lists in the callbacks. At most one answer is awaited:
/// a new operation drops the previous one's. Each page or screen that asks holds its own, made over its overlays,
/// and disposes it with itself, dropping the answer still awaited.
/// </summary>
public sealed class FriendUtility : IDisposable
{
    private readonly ShellServices shell;
    private CompositeDisposable disposable = new();

    /// <param name="shell">the overlays the loading mark and popups show on</param>
    public FriendUtility(ShellServices shell) => this.shell = shell ?? throw new ArgumentNullException(nameof(shell));

    public void Dispose() => disposable.Dispose();

    public FriendPopup OpenFriendInvitePopup(FriendUserUIModel user,
        Action<FriendUserUIModel>? onSuccess, Action<FriendUserUIModel>? onFaild) =>
        Open(FriendAction.Invite, user, onSuccess, onFaild, onFaild, id => API.FriendListInvite(id));

    public FriendPopup OpenInviteCancelPopup(FriendUserUIModel user,
        Action<FriendUserUIModel>? onPositive, Action<FriendUserUIModel>? onNegative, Action<FriendUserUIModel>? onFriend) =>
        Open(FriendAction.CancelInvite, user, onPositive, onFriend, onNegative, id => API.FriendListCancelInvite(id), runRefusedOnOtherStatus: false);

    public FriendPopup OpenFriendApprovalPopup(FriendUserUIModel user,
        Action<FriendUserUIModel>? onSuccess, Action<FriendUserUIModel>? onFaild) =>
        Open(FriendAction.Approval, user, onSuccess, onFaild, null, id => API.FriendListOkInvite(id));

    public FriendPopup OpenApprovalNgPopup(FriendUserUIModel user,
        Action<FriendUserUIModel>? onPositive, Action<FriendUserUIModel>? onNegative) =>
        Open(FriendAction.ApprovalNg, user, onPositive, null, onNegative, id => API.FriendListNgInvite(id));

    public FriendPopup OpenFriendRemovePopup(FriendUserUIModel user,
        Action<FriendUserUIModel>? onPositive, Action<FriendUserUIModel>? onNegative) =>
        Open(FriendAction.Remove, user, onPositive, null, onNegative, id => API.FriendListDelete(id));

    /// <summary>Looks a player up by public id; <paramref name="onSuccess"/> gets a new model, or nothing runs after the not-found notice.</summary>
    public void GetUser(int viewUserId, Action<FriendUserUIModel>? onSuccess)
    {
        Renew();
        shell.Loading.Show(LoadingType.Mini);
        disposable.Add(API.FriendSearch(viewUserId).Subscribe(answer =>
        {
            shell.Loading.Hide();
            if (answer.ResponseStatusCode is not (ResStatusCode.Success or ResStatusCode.NotFoundUser))
            {
                shell.Popups.Errors.ShowRefusal(answer.ResponseStatusCode);
                return;
            }
            if (answer.ResponseStatusCode == ResStatusCode.NotFoundUser || answer.Response?.UserProfile is null)
            {
                // An answer without a profile has no one to show either.
                OpenNotFoundUserPopup(WordManager.GetWord("friend_search_result_title"));
                return;
            }
            onSuccess?.Invoke(new FriendUserUIModel(answer.Response.UserProfile, FriendUserUI.UIType.None, null));
        }));
    }

    public FriendPopup OpenNotFoundUserPopup(string title) => Notice(title, WordManager.GetWord("friend_not_found_user"));

    public FriendPopup OpenSearchErrorMyIDPopup() =>
        Notice(WordManager.GetWord("friend_search_error_title"), WordManager.GetWord("friend_search_error_myid"));

    public CommonPopup OpenCopyUserIDCompletePopup()
    {
        var popup = CommonPopup.Create(shell.Popups);
        var confirm = WordManager.GetWord("btn_confirm");
        popup.SetData(confirm, WordManager.GetWord("friend_id_copy_complete"), confirm, shell.Popups.CloseLatest);
        shell.Popups.Open(popup);
        return popup;
    }

    private FriendPopup Open<T>(FriendAction action, FriendUserUIModel user, Action<FriendUserUIModel>? onOk,
        Action<FriendUserUIModel>? onRefused, Action<FriendUserUIModel>? onNo, Func<int, RequestObject<T>> request, bool runRefusedOnOtherStatus = true)
    {
        ArgumentNullException.ThrowIfNull(user);
        Renew();
        var (titleKey, messageKey) = FriendActionRules.Confirmation(action);
        var title = WordManager.GetWord(titleKey);
        var popup = FriendPopup.Create(shell);
        popup.OpenPopup(user, title, WordManager.GetWord(messageKey), _ =>
        {
            shell.Loading.Show(LoadingType.Mini);
            disposable.Add(request(user.UserId).Subscribe(answer =>
            {
                shell.Loading.Hide();
                var result = FriendActionRules.Resolve(action, answer.ResponseStatusCode);
                if (result.RefusedWith is { } status)
                {
                    // The cancel's refused callback means "already friends": a status of no such meaning must not run it.
                    shell.Popups.Errors.ShowRefusal(status, runRefusedOnOtherStatus ? () => onRefused?.Invoke(user) : null);
                    return;
                }
                if (result.State is { } state) user.State = state;
                var callback = result.Succeeded ? onOk : onRefused;
                FriendPopup.Create(shell).OpenPopup(FriendActionRules.ResultShowsUser(action) ? user : null, title,
                    WordManager.GetWord(result.MessageKey), _ => callback?.Invoke(user), null);
            }));
        }, _ => onNo?.Invoke(user));
        return popup;
    }

    private FriendPopup Notice(string title, string message)
    {
        var popup = FriendPopup.Create(shell);
        popup.OpenPopup(null, title, message, null, null);
        return popup;
    }

    private void Renew()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
    }
}
