using System.Reactive.Disposables;
using Zarne.Net;

namespace Zarne.Home.Friend;

/// <summary>
/// Every change of a friend relation and the look-up by public id, each with its question, one request
/// and a result notice; callers update their own lists in the callbacks. At most one answer is awaited:
/// a new operation drops the previous one's. The caller gives the overlays its loading mark shows on.
/// </summary>
public static class FriendUtility
{
    private static readonly Zarne.Engine.Core.Ambient<CompositeDisposable> DisposableSlot = new(() => new CompositeDisposable());
    private static CompositeDisposable disposable { get => DisposableSlot.Value; set => DisposableSlot.Value = value; }

    public static FriendPopup OpenFriendInvitePopup(ShellServices shell, FriendUserUIModel user,
        Action<FriendUserUIModel>? onSuccess, Action<FriendUserUIModel>? onFaild) =>
        Open(shell, FriendAction.Invite, user, onSuccess, onFaild, onFaild, id => API.FriendListInvite(id));

    public static FriendPopup OpenInviteCancelPopup(ShellServices shell, FriendUserUIModel user,
        Action<FriendUserUIModel>? onPositive, Action<FriendUserUIModel>? onNegative, Action<FriendUserUIModel>? onFriend) =>
        Open(shell, FriendAction.CancelInvite, user, onPositive, onFriend, onNegative, id => API.FriendListCancelInvite(id), runRefusedOnOtherStatus: false);

    public static FriendPopup OpenFriendApprovalPopup(ShellServices shell, FriendUserUIModel user,
        Action<FriendUserUIModel>? onSuccess, Action<FriendUserUIModel>? onFaild) =>
        Open(shell, FriendAction.Approval, user, onSuccess, onFaild, null, id => API.FriendListOkInvite(id));

    public static FriendPopup OpenApprovalNgPopup(ShellServices shell, FriendUserUIModel user,
        Action<FriendUserUIModel>? onPositive, Action<FriendUserUIModel>? onNegative) =>
        Open(shell, FriendAction.ApprovalNg, user, onPositive, null, onNegative, id => API.FriendListNgInvite(id));

    public static FriendPopup OpenFriendRemovePopup(ShellServices shell, FriendUserUIModel user,
        Action<FriendUserUIModel>? onPositive, Action<FriendUserUIModel>? onNegative) =>
        Open(shell, FriendAction.Remove, user, onPositive, null, onNegative, id => API.FriendListDelete(id));

    /// <summary>Looks a player up by public id; <paramref name="onSuccess"/> gets a new model, or nothing runs after the not-found notice.</summary>
    public static void GetUser(ShellServices shell, int viewUserId, Action<FriendUserUIModel>? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(shell);
        Renew();
        shell.Loading.Show(LoadingType.Mini);
        disposable.Add(API.FriendSearch(viewUserId).Subscribe(answer =>
        {
            shell.Loading.Hide();
            if (answer.ResponseStatusCode is not (ResStatusCode.Success or ResStatusCode.NotFoundUser))
            {
                RefusalNotice.Show(answer.ResponseStatusCode);
                return;
            }
            if (answer.ResponseStatusCode == ResStatusCode.NotFoundUser || answer.Response?.UserProfile is null)
            {
                // An answer without a profile has no one to show either.
                OpenNotFoundUserPopup(shell, WordManager.GetWord("friend_search_result_title"));
                return;
            }
            onSuccess?.Invoke(new FriendUserUIModel(answer.Response.UserProfile, FriendUserUI.UIType.None, null));
        }));
    }

    public static FriendPopup OpenNotFoundUserPopup(ShellServices shell, string title) => Notice(shell, title, WordManager.GetWord("friend_not_found_user"));

    public static FriendPopup OpenSearchErrorMyIDPopup(ShellServices shell) =>
        Notice(shell, WordManager.GetWord("friend_search_error_title"), WordManager.GetWord("friend_search_error_myid"));

    public static CommonPopup OpenCopyUserIDCompletePopup(ShellServices shell)
    {
        var popup = CommonPopup.Create();
        var confirm = WordManager.GetWord("btn_confirm");
        popup.SetData(confirm, WordManager.GetWord("friend_id_copy_complete"), confirm, shell.Popups.CloseLatest);
        shell.Popups.Open(popup);
        return popup;
    }

    private static FriendPopup Open<T>(ShellServices shell, FriendAction action, FriendUserUIModel user, Action<FriendUserUIModel>? onOk,
        Action<FriendUserUIModel>? onRefused, Action<FriendUserUIModel>? onNo, Func<int, RequestObject<T>> request, bool runRefusedOnOtherStatus = true)
    {
        ArgumentNullException.ThrowIfNull(shell);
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
                    RefusalNotice.Show(status, runRefusedOnOtherStatus ? () => onRefused?.Invoke(user) : null);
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

    private static FriendPopup Notice(ShellServices shell, string title, string message)
    {
        var popup = FriendPopup.Create(shell);
        popup.OpenPopup(null, title, message, null, null);
        return popup;
    }

    private static void Renew()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
    }
}
