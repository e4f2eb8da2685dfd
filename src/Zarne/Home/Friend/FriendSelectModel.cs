using Zarne.Engine.Rx;
using Zoq.Common;

namespace Zarne.Home.Friend;

/// <summary>The support choice's offer and its sort; friends always come first.</summary>
public sealed class FriendSelectModel : IDisposable
{
    public int? EventId { get; set; }
    public ReactiveProperty<bool> IsSortAsc { get; } = new(false);
    public ReactiveProperty<FriendSelectSortType> SortType { get; } = new(FriendSelectSortType.Login);
    public FriendListModel.User? UserList { get; set; }

    /// <summary>The offer as cards of the quest place, carrying the quest's event.</summary>
    public void SetOffer(IEnumerable<UserProfile> profiles) =>
        UserList = new FriendListModel.User(profiles.Select(p => new FriendUserUIModel(p, FriendUserUI.UIType.Quest, EventId)));

    /// <summary>Sorts the offer in place; equal entries keep the server's order. Nothing to do without an offer.</summary>
    public bool Sort()
    {
        if (UserList is null) return false;
        var byFriend = UserList.List.OrderBy(u => u.IsFriend ? 0 : 1);
        var sorted = (SortType.Value, IsSortAsc.Value) switch
        {
            (FriendSelectSortType.Login, true) => byFriend.ThenBy(u => u.LastLoginDateTime),
            (FriendSelectSortType.Login, false) => byFriend.ThenByDescending(u => u.LastLoginDateTime),
            (FriendSelectSortType.Lv, true) => byFriend.ThenBy(u => u.UserLv),
            (FriendSelectSortType.Lv, false) => byFriend.ThenByDescending(u => u.UserLv),
            _ => throw new System.Diagnostics.UnreachableException(SortType.Value.ToString()),
        };
        UserList = new FriendListModel.User(sorted.ToList());
        return true;
    }

    public static FriendSelectSortType NextSort(FriendSelectSortType sort) =>
        sort == FriendSelectSortType.Login ? FriendSelectSortType.Lv : FriendSelectSortType.Login;

    public void Dispose()
    {
        IsSortAsc.Dispose();
        SortType.Dispose();
    }
}
