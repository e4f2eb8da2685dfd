/*
 * Joins FriendListModel to FriendListView and drives both. Open builds and binds the two, or keeps
 * them on a way back, and either way ends in Reload, whose answer fills the lists and makes the
 * screen visible. ShowView then picks the panel and notes the view type in the model, while LayOut
 * shows the cards and notes the list type. Card taps open popups whose callbacks edit the model
 * and then call Refresh. The bindings and the page's own list requests sit in one bag, which is
 * disposed before the model is replaced.
 */
using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Navigation;
using Zarne.Net;
using L = Zarne.Home.Friend.FriendListModel.UserListType;
using V = Zarne.Home.Friend.FriendListModel.PageViewType;

namespace Zarne.Home.Friend;

/// <summary>
/// The friend page: friends, invitations received and sent, search by public id and recommended players.
/// The friend actions' callbacks edit the lists at once; only an opening asks the server for them again.
/// </summary>
public sealed class FriendListPage(HomeServices services) : PageBase<FriendListRequest>(services), IDisposable
{
    private const CommonHeaderPresenter.ElementFlag HeaderElements = CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title;

    private FriendListView? view;
    private FriendListModel? model;
    /// <summary>
    /// Holds what is bound to the current model. A disposed CompositeDisposable disposes at once
    /// whatever is added to it, so Open must put a new one here before Bind runs.
    /// </summary>
    private CompositeDisposable disposable = new();
    private readonly FriendUtility friends = new(services.Shell);

    public override PageType PageType => PageType.FriendList;

    public FriendListView? View => view;
    public FriendListModel? Model => model;

    protected override FriendListRequest DefaultRequest => new();

    protected override void Open(FriendListRequest request)
    {
        var header = Services.Header;
        header?.Show(HeaderElements);
        header?.SetTitle(WordManager.GetWord("page_title_friend"));

        // The old state is kept only for a way back with a model and a living view. It then
        // resumes at the view and sort left in the model; a new model starts at the friend list.
        if (!request.IsBack || model is null || view is not { IsDestroyed: false })
        {
            // The listeners go before the model they listen to, and with them a request still
            // running, so its answer cannot land in the new model.
            disposable.Dispose();
            model?.Dispose();
            view?.SetList(null);
            disposable = new CompositeDisposable();
            if (view is not { IsDestroyed: false })
            {
                view = FriendListView.Create();
                // Stays hidden until Reload's answer has filled the lists.
                view.SetActive(false);
            }
            view.HideAllPanels();
            model = new FriendListModel();
            // Both fields must be set by now: the handlers reach LayOut, which reads the fields
            // and not Bind's arguments.
            Bind(view, model);
        }
        Reload();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
    }

    /// <summary>
    /// Steps back inside the page as a side effect: a view with a parent shows it and answers
    /// false. From the recommended players the first call shows the search, the second the friend
    /// list, and the third answers true.
    /// </summary>
    public override IObservable<bool> IsBackTransition(PageType destination)
    {
        if (model is not null && FriendListModel.ParentView(model.ViewType) is { } parent)
        {
            ShowView(parent);
            return Observable.Return(false);
        }
        return Observable.Return(true);
    }

    /// <summary>
    /// IsBack makes Open keep the model instead of building a new one.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new FriendListRequest(IsBack: true));

    public void Dispose()
    {
        disposable.Dispose();
        friends.Dispose();
        model?.Dispose();
        view?.SetList(null);
    }

    private void Bind(FriendListView v, FriendListModel m)
    {
        disposable.Add(v.OnApproval.Subscribe(card => friends.OpenFriendApprovalPopup(card.UserData!, After(m.OnApproved), null)));
        disposable.Add(v.OnInvite.Subscribe(card => friends.OpenFriendInvitePopup(card.UserData!, After(m.OnInvited), null)));
        disposable.Add(v.OnNg.Subscribe(card => friends.OpenApprovalNgPopup(card.UserData!, After(m.OnRefused), null)));
        disposable.Add(v.OnRemove.Subscribe(card => friends.OpenFriendRemovePopup(card.UserData!, After(m.OnRemoved), null)));
        // Both outcomes take the card off the sent list, but only the second adds a friend.
        disposable.Add(v.OnCancel.Subscribe(card =>
            friends.OpenInviteCancelPopup(card.UserData!, After(m.OnInviteCanceled), null, After(m.OnInviteCanceledAlreadyFriend))));
        disposable.Add(v.OnExecuteSearch.Subscribe(Search));
        disposable.Add(v.BtnFriendList.OnClickAsObservable().Subscribe(_ => ShowView(V.FriendList)));
        disposable.Add(v.BtnApprovalAndApplying.OnClickAsObservable().Subscribe(_ => ShowView(V.ApprovalAndInvite)));
        disposable.Add(v.BtnApprovalList.OnClickAsObservable().Subscribe(_ => ShowTab(L.ApprovalList)));
        disposable.Add(v.BtnApplyingList.OnClickAsObservable().Subscribe(_ => ShowTab(L.InviteList)));
        disposable.Add(v.BtnRecommendList.OnClickAsObservable().Subscribe(_ => LoadRecommend()));
        disposable.Add(v.BtnSearch.OnClickAsObservable().Subscribe(_ => ShowView(V.FriendSearch)));
        // Sorts the list laid out last again. The button below only flips the value and leaves the
        // arrow and the cards to this handler.
        disposable.Add(m.IsSortorderAsc.Subscribe(asc =>
        {
            v.SetSortOrder(asc);
            LayOut(m.CurrentUserListType);
        }));
        disposable.Add(v.BtnSortOrder.OnClickAsObservable().Subscribe(_ => m.IsSortorderAsc.Value = !m.IsSortorderAsc.Value));
        disposable.Add(m.CurrentSortType.Subscribe(sort =>
        {
            v.TxtSort.Value = WordManager.GetWord(sort == FriendListModel.SortType.LastLogin ? "friend_sort_lastlogin" : "friend_sort_user_lv");
            LayOut(m.CurrentUserListType);
        }));
        disposable.Add(v.BtnSort.OnClickAsObservable().Subscribe(_ => m.CurrentSortType.Value = FriendListModel.NextSort(m.CurrentSortType.Value)));
        disposable.Add(v.OnUser.Subscribe(card => OpenProfile(card.UserData!.ViewUserId)));
        disposable.Add(v.BtnCopy.OnClickAsObservable().Subscribe(_ => CopyUserId()));
    }

    /// <summary>The list edit of a result callback, then a refresh.</summary>
    private Action<FriendUserUIModel> After(Action<FriendUserUIModel> edit) => user =>
    {
        // The edit comes first because it may change ViewType: inviting the only search result
        // empties that list, OnInvited sets FriendSearch, and Refresh then shows the search.
        edit(user);
        Refresh();
    };

    private void Reload()
    {
        Services.Loading.Show(LoadingType.Mini);
        // A refused list shows nothing as the player's friends: the refusal's button leads back where he came from.
        disposable.Add(API.FriendListTop().Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors, BackManager.Back).Subscribe(answer =>
        {
            // The search result and the recommended players are not replaced, so a way back to
            // their views lays out the old cards.
            var m = model!;
            m.FriendUser = new FriendListModel.User(answer.Response.TUserFriendList, FriendUserUI.UIType.Friend);
            m.ApprovalUser = new FriendListModel.User(answer.Response.TUserFriendInvitedList, FriendUserUI.UIType.Approval);
            m.InviteUser = new FriendListModel.User(answer.Response.TUserFriendInviteList, FriendUserUI.UIType.Invite);
            view!.TxtMyUserId.Value = Services.User.ViewUserID.ToString(CultureInfo.InvariantCulture);
            view.SetActive(true);
            Refresh();
        }, RefusedCalls.LogUnlessRefused));
    }

    private void Refresh()
    {
        ShowView(model!.ViewType);
        var invited = model.ApprovalUser.Count;
        foreach (var badge in view!.Badges)
        {
            if (invited >= 1) badge.Show(invited);
            else badge.Hide();
        }
    }

    private void ShowView(V type)
    {
        var m = model!;
        var v = view!;
        m.ViewType = type;
        // SetPanel places the shared buttons even when it hides a panel, so the hiding comes
        // first; afterwards it would undo the shown panel's buttons.
        v.HideAllPanels();
        switch (type)
        {
            case V.FriendList:
                v.TxtTitle.Value = WordManager.GetWord("friend_list_title");
                v.SetPanel(v.Panel(type), true);
                LayOut(L.FriendList);
                break;
            case V.ApprovalAndInvite:
                v.SetPanel(v.Panel(type), true);
                // The sent tab stays only if its list was laid out last, as after a withdrawal.
                // Coming from the friend list, CurrentUserListType is FriendList and the received
                // tab opens.
                ShowTab(m.CurrentUserListType == L.InviteList ? L.InviteList : L.ApprovalList);
                Services.User.UpdateExistsFriendInvited(false);
                break;
            // Without LayOut the list area stays hidden and CurrentUserListType keeps the last
            // list.
            case V.FriendSearch:
                v.TxtTitle.Value = WordManager.GetWord("friend_search_title");
                v.SetPanel(v.Panel(type), true);
                break;
            case V.FriendSearchResult:
                v.TxtTitle.Value = WordManager.GetWord("friend_search_result_title");
                v.SetPanel(v.Panel(type), true);
                LayOut(L.SearchResult);
                break;
            // Shows no panel and uses the shared buttons HideAllPanels leaves, those of the search
            // result panel.
            case V.RecommendList:
                v.TxtTitle.Value = WordManager.GetWord("friend_recommend_title");
                LayOut(L.RecommendList);
                break;
            default:
                throw new System.Diagnostics.UnreachableException(type.ToString());
        }
    }

    /// <summary>One tab of the approval-and-applying view with its marker.</summary>
    private void ShowTab(L type)
    {
        var v = view!;
        var sent = type == L.InviteList;
        v.TxtTitle.Value = WordManager.GetWord(sent ? "friend_invite_title" : "friend_approval_title");
        v.MarkerInvite.SetActive(sent);
        v.MarkerApproval.SetActive(!sent);
        LayOut(type);
    }

    private void LayOut(L type)
    {
        var m = model!;
        var v = view!;
        // The sort handlers and OnInvited work on the list noted here, so it must match the cards
        // on screen.
        m.CurrentUserListType = type;
        v.HideEmptyMessages();
        var list = m.GetUser(type);
        switch (type)
        {
            case L.FriendList:
                // Twelve friends read as "12/50".
                v.TxtFriendCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", list.Count, FriendListView.FRIEND_MAX_COUNT);
                v.EmptyFriend.SetActive(list.Count == 0);
                break;
            case L.ApprovalList:
                v.EmptyApproval.SetActive(list.Count == 0);
                break;
            case L.InviteList:
                v.EmptyInvite.SetActive(list.Count == 0);
                break;
        }
        v.SetList(m.Sorted(type));
        v.ListArea.SetActive(true);
    }

    private void LoadRecommend()
    {
        var m = model!;
        var excluded = m.RecommendExclusions();
        Services.Loading.Show(LoadingType.Mini);
        // A refused recommendation keeps the view and the list shown before it.
        disposable.Add(API.FriendListGetList(API.FriendGetListListType.RecommendList,
            excluded).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Subscribe(answer =>
        {
            // Goes in before ShowView, whose LayOut reads it from the model.
            m.RecommendUser = new FriendListModel.User(answer.Response.UserProfileList, FriendUserUI.UIType.Recommend);
            ShowView(V.RecommendList);
        }, RefusedCalls.LogUnlessRefused));
    }

    private void Search(string text)
    {
        // A text that is no number looks for id 0, which nobody has.
        var id = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        // A number too large for int also arrives as 0: 2147483648 fits the field's ten characters
        // but fails TryParse. The player's own id ends here without a lookup.
        if (id == Services.User.ViewUserID)
        {
            friends.OpenSearchErrorMyIDPopup();
            return;
        }
        friends.GetUser(id, found =>
        {
            // A list of one lets LayOut and OnInvited treat the found player like those of the
            // other lists.
            model!.SearchResult = new FriendListModel.User([new FriendUserUIModel(found, FriendUserUI.UIType.Recommend, null)]);
            ShowView(V.FriendSearchResult);
        });
    }

    private void OpenProfile(int viewUserId) => Navigator.OpenProfile(viewUserId);

    private void CopyUserId()
    {
        friends.OpenCopyUserIDCompletePopup();
        // Plain invariant digits, as in the TxtMyUserId label, so a pasted copy parses in Search.
        view!.InputSearch.Clipboard.Text = Services.User.ViewUserID.ToString(CultureInfo.InvariantCulture);
    }
}
