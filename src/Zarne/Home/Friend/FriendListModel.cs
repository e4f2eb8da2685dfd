using Zarne.Engine.Rx;

namespace Zarne.Home.Friend;

/// <summary>The friend page's lists, view and sort, and how the results of the friend actions change the lists.</summary>
public sealed partial class FriendListModel : IDisposable
{
    public enum UserListType
    {
        FriendList = 0,
        ApprovalList = 1,
        InviteList = 2,
        RecommendList = 3,
        SearchResult = 4,
    }

    public enum PageViewType
    {
        FriendList = 0,
        ApprovalAndInvite = 1,
        FriendSearch = 2,
        FriendSearchResult = 3,
        RecommendList = 4,
    }

    public enum SortType
    {
        LastLogin = 0,
        UserLv = 1,
    }

    public UserListType CurrentUserListType { get; set; } = UserListType.FriendList;
    public PageViewType ViewType { get; set; } = PageViewType.FriendList;
    public User FriendUser { get; set; } = new();
    public User ApprovalUser { get; set; } = new();
    public User InviteUser { get; set; } = new();
    public User RecommendUser { get; set; } = new();
    public User SearchResult { get; set; } = new();
    public ReactiveProperty<SortType> CurrentSortType { get; } = new(SortType.LastLogin);
    public ReactiveProperty<bool> IsSortorderAsc { get; } = new(false);

    public User GetUser(UserListType type) => type switch
    {
        UserListType.FriendList => FriendUser,
        UserListType.ApprovalList => ApprovalUser,
        UserListType.InviteList => InviteUser,
        UserListType.RecommendList => RecommendUser,
        UserListType.SearchResult => SearchResult,
        _ => throw new System.Diagnostics.UnreachableException(type.ToString()),
    };

    /// <summary>The view the back key and an emptied list lead to; the friend list has none.</summary>
    public static PageViewType? ParentView(PageViewType view) => view switch
    {
        PageViewType.ApprovalAndInvite or PageViewType.FriendSearch => PageViewType.FriendList,
        PageViewType.FriendSearchResult or PageViewType.RecommendList => PageViewType.FriendSearch,
        _ => null,
    };

    public static SortType NextSort(SortType sort) => sort == SortType.LastLogin ? SortType.UserLv : SortType.LastLogin;

    /// <summary>The list in the current sort; equal entries keep their order, the user id breaking ties in the sort's direction.</summary>
    public List<FriendUserUIModel> Sorted(UserListType type)
    {
        var list = GetUser(type).List;
        var byKey = CurrentSortType.Value == SortType.LastLogin
            ? Order(list, u => u.LastLoginDateTime)
            : Order(list, u => u.UserLv);
        return byKey.ToList();
    }

    private IOrderedEnumerable<FriendUserUIModel> Order<TKey>(IEnumerable<FriendUserUIModel> list, Func<FriendUserUIModel, TKey> key) =>
        IsSortorderAsc.Value
            ? list.OrderBy(key).ThenBy(u => u.UserId)
            : list.OrderByDescending(key).ThenByDescending(u => u.UserId);

    /// <summary>Players the server must not recommend: those recommended now, then the invitations sent and received, then the friends.</summary>
    public List<int> RecommendExclusions() =>
        [.. RecommendUser.UserIdList, .. InviteUser.UserIdList, .. ApprovalUser.UserIdList, .. FriendUser.UserIdList];

    public void OnApproved(FriendUserUIModel user)
    {
        ApprovalUser.Remove(user.UserId);
        FriendUser.Add(new FriendUserUIModel(user, FriendUserUI.UIType.Friend, null));
    }

    public void OnRefused(FriendUserUIModel user) => ApprovalUser.Remove(user.UserId);

    public void OnInviteCanceled(FriendUserUIModel user) => InviteUser.Remove(user.UserId);

    /// <summary>The invitation was accepted before it could be withdrawn.</summary>
    public void OnInviteCanceledAlreadyFriend(FriendUserUIModel user)
    {
        InviteUser.Remove(user.UserId);
        FriendUser.Add(new FriendUserUIModel(user, FriendUserUI.UIType.Friend, null));
    }

    public void OnRemoved(FriendUserUIModel user) => FriendUser.Remove(user.UserId);

    /// <summary>An invited player leaves the list they were found in; an emptied list gives way to its parent view.</summary>
    public void OnInvited(FriendUserUIModel user)
    {
        InviteUser.Add(new FriendUserUIModel(user, FriendUserUI.UIType.Invite, null));
        var current = GetUser(CurrentUserListType);
        current.Remove(user.UserId);
        if (current.Count == 0 && ParentView(ViewType) is { } parent) ViewType = parent;
    }

    public void Dispose()
    {
        CurrentSortType.Dispose();
        IsSortorderAsc.Dispose();
    }
}
