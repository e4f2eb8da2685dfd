/*
 * Tests the friend list's model without page or server: sorting, the parent of each view, and how
 * players move between the friend, received, sent, recommended and search lists. Profile and List
 * build the data, the On... methods are called as if the server had already answered, and the
 * lists are then read back. Profile also serves the page tests.
 */
using Zarne.Home.Friend;
using Zoq.Common;
using L = Zarne.Home.Friend.FriendListModel.UserListType;
using V = Zarne.Home.Friend.FriendListModel.PageViewType;

namespace Zarne.Tests.Home.Friend;

public sealed class FriendListModelTests
{
    /// <summary>
    /// ViewUserId is 1000 above UserId, so a test that mixes up the two ids fails instead of
    /// passing by chance.
    /// </summary>
    internal static UserProfile Profile(int id, int lv = 10, string login = "2025-01-01 12:00:00", bool friend = false, bool invite = false,
        bool invited = false) =>
        new() { UserId = id, ViewUserId = 1000 + id, Name = "P" + id, Lv = lv, LastLogin = login, IsFriend = friend, IsInvite = invite, IsInvited = invited };

    private static FriendListModel.User List(FriendUserUI.UIType type, params UserProfile[] profiles) => new(profiles, type);

    /// <summary>
    /// For login descending, 4 is newest, 3 and 1 tie and the higher id goes first, and 2 is
    /// oldest: 4, 3, 1, 2. For level descending, 1 has 50, 4 has 30, and 3 and 2 tie at 20.
    /// Ascending is the exact reverse, ties included.
    /// </summary>
    public static TheoryData<FriendListModel.SortType, bool, int[]> Sorts => new()
    {
        // 1 and 3 share a login, 2 and 3 a level.
        { FriendListModel.SortType.LastLogin, false, [4, 3, 1, 2] },
        { FriendListModel.SortType.LastLogin, true, [2, 1, 3, 4] },
        { FriendListModel.SortType.UserLv, false, [1, 4, 3, 2] },
        { FriendListModel.SortType.UserLv, true, [2, 3, 4, 1] },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void Lists_sort_by_login_or_level_with_the_user_id_breaking_ties_in_the_same_direction(FriendListModel.SortType sort, bool asc, int[] order)
    {
        using var model = new FriendListModel
        {
            FriendUser = List(FriendUserUI.UIType.Friend,
                Profile(3, lv: 20, login: "2025-01-02 10:00:00"), Profile(1, lv: 50, login: "2025-01-02 10:00:00"),
                Profile(4, lv: 30, login: "2025-01-05 08:00:00"), Profile(2, lv: 20, login: "2024-12-31 23:59:59")),
        };
        model.CurrentSortType.Value = sort;
        model.IsSortorderAsc.Value = asc;

        Assert.Equal(order, model.Sorted(L.FriendList).Select(u => u.UserId));
        // Sorting must leave the stored list in the order it was given.
        Assert.Equal([3, 1, 4, 2], model.FriendUser.UserIdList);
    }

    [Fact]
    public void A_fresh_model_shows_the_friend_list_by_last_login_newest_first()
    {
        using var model = new FriendListModel();
        Assert.Equal((V.FriendList, L.FriendList, FriendListModel.SortType.LastLogin, false),
            (model.ViewType, model.CurrentUserListType, model.CurrentSortType.Value, model.IsSortorderAsc.Value));
        // With two sort types, NextSort goes back and forth between them.
        Assert.Equal(FriendListModel.SortType.UserLv, FriendListModel.NextSort(FriendListModel.SortType.LastLogin));
        Assert.Equal(FriendListModel.SortType.LastLogin, FriendListModel.NextSort(FriendListModel.SortType.UserLv));
    }

    [Theory]
    [InlineData(V.FriendList, null)]
    [InlineData(V.ApprovalAndInvite, V.FriendList)]
    [InlineData(V.FriendSearch, V.FriendList)]
    [InlineData(V.FriendSearchResult, V.FriendSearch)]
    [InlineData(V.RecommendList, V.FriendSearch)]
    public void Each_view_but_the_friend_list_has_a_parent(V view, V? parent) => Assert.Equal(parent, FriendListModel.ParentView(view));

    [Fact]
    public void Remove_takes_only_the_first_entry_of_the_player()
    {
        var list = List(FriendUserUI.UIType.Recommend, Profile(5), Profile(6), Profile(5));
        // Player 5 is in the list twice, and only the entry before 6 goes. Removing 99, which is
        // absent, changes nothing.
        list.Remove(5);
        list.Remove(99);
        Assert.Equal([6, 5], list.UserIdList);
    }

    [Fact]
    public void The_recommend_exclusions_list_recommended_sent_received_then_friends()
    {
        // Each list gets its own ids, so the joined result shows the order in which the lists are
        // read.
        using var model = new FriendListModel
        {
            RecommendUser = List(FriendUserUI.UIType.Recommend, Profile(1)),
            InviteUser = List(FriendUserUI.UIType.Invite, Profile(2)),
            ApprovalUser = List(FriendUserUI.UIType.Approval, Profile(3), Profile(4)),
            FriendUser = List(FriendUserUI.UIType.Friend, Profile(5)),
        };
        Assert.Equal([1, 2, 3, 4, 5], model.RecommendExclusions());
    }

    /// <summary>
    /// With one player the list becomes empty and the view falls back to its parent, FriendSearch.
    /// With two, one is left and the view stays.
    /// </summary>
    [Theory]
    [InlineData(1, V.RecommendList, L.RecommendList, V.FriendSearch)]
    [InlineData(2, V.RecommendList, L.RecommendList, V.RecommendList)]
    [InlineData(1, V.FriendSearchResult, L.SearchResult, V.FriendSearch)]
    public void Inviting_moves_the_player_to_the_sent_list_and_an_emptied_list_gives_way(int count, V view, L list, V after)
    {
        using var model = new FriendListModel { ViewType = view, CurrentUserListType = list };
        var found = List(FriendUserUI.UIType.Recommend, Enumerable.Range(1, count).Select(i => Profile(i)).ToArray());
        // The player must be in the list the current view shows, since that is the list checked
        // for being empty.
        if (list == L.RecommendList) model.RecommendUser = found; else model.SearchResult = found;

        model.OnInvited(found.List[0]);

        Assert.Equal(after, model.ViewType);
        Assert.Equal(count - 1, model.GetUser(list).Count);
        var sent = Assert.Single(model.InviteUser.List);
        // The card type changes from Recommend to Invite as the player moves.
        Assert.Equal((1, FriendUserUI.UIType.Invite), (sent.UserId, sent.UIType));
    }

    [Fact]
    public void Accepting_and_a_withdrawal_that_came_too_late_both_make_a_friend_card()
    {
        using var model = new FriendListModel
        {
            ApprovalUser = List(FriendUserUI.UIType.Approval, Profile(1, invited: true)),
            InviteUser = List(FriendUserUI.UIType.Invite, Profile(2, invite: true), Profile(3, invite: true)),
        };
        model.OnApproved(model.ApprovalUser.List[0]);
        model.OnInviteCanceledAlreadyFriend(model.InviteUser.List[0]);
        // The call before has taken player 2 out, so List[0] is now player 3. A plain withdrawal
        // drops him without making a friend, which is why only 1 and 2 are expected below.
        model.OnInviteCanceled(model.InviteUser.List[0]);

        Assert.Equal(0, model.ApprovalUser.Count + model.InviteUser.Count);
        Assert.Equal([(1, FriendUserUI.UIType.Friend), (2, FriendUserUI.UIType.Friend)], model.FriendUser.List.Select(u => (u.UserId, u.UIType)));
    }

    [Fact]
    public void Refusing_and_removing_drop_the_player_from_their_list()
    {
        using var model = new FriendListModel
        {
            ApprovalUser = List(FriendUserUI.UIType.Approval, Profile(1), Profile(2)),
            FriendUser = List(FriendUserUI.UIType.Friend, Profile(3), Profile(4)),
        };
        // One call takes the last entry and the other the first, so the player passed in must
        // decide who goes, not the position.
        model.OnRefused(model.ApprovalUser.List[1]);
        model.OnRemoved(model.FriendUser.List[0]);
        Assert.Equal([1], model.ApprovalUser.UserIdList);
        Assert.Equal([4], model.FriendUser.UserIdList);
    }
}
