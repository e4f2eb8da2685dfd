/*
 * Checks how support players are offered and chosen. The model tests feed one fixed offer to the
 * sorter and compare the resulting ids. The page tests go through the bed instead: the router
 * opens the page, its request to "friend/get_list" waits until the test answers it, and the cards
 * are read from the view once the scene is idle. The bed holds a whole scene, so it has to be
 * disposed after a test.
 */
using Zarne.Home;
using Zarne.Home.Friend;
using Zarne.Tests.Net;
using Zoq.Friend;
using static Zarne.Tests.Home.Friend.FriendListModelTests;

namespace Zarne.Tests.Home.Friend;

public sealed class FriendSelectModelTests
{
    // 1 and 2 are friends; 2 and 3 share a login, 1 and 4 a level.
    private static readonly Zoq.Common.UserProfile[] Offer =
    [
        Profile(3, lv: 20, login: "2025-01-03 00:00:00"), Profile(4, lv: 30, login: "2025-01-09 00:00:00"),
        Profile(1, lv: 30, login: "2025-01-01 00:00:00", friend: true), Profile(2, lv: 10, login: "2025-01-03 00:00:00", friend: true),
        Profile(5, lv: 20, login: "2025-01-03 00:00:00"),
    ];

    /// <summary>
    /// Friends form the first block in both directions, and the direction applies inside each
    /// block. Login descending puts friend 2 (3rd) before friend 1 (1st), then 4 (9th) before 3 and
    /// 5. Those two share a login and stay in offer order, ascending or descending.
    /// </summary>
    public static TheoryData<FriendSelectSortType, bool, int[]> Sorts => new()
    {
        { FriendSelectSortType.Login, false, [2, 1, 4, 3, 5] },
        { FriendSelectSortType.Login, true, [1, 2, 3, 5, 4] },
        { FriendSelectSortType.Lv, false, [1, 2, 4, 3, 5] },
        { FriendSelectSortType.Lv, true, [2, 1, 3, 5, 4] },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void Friends_come_first_either_way_and_equals_keep_the_servers_order(FriendSelectSortType sort, bool asc, int[] order)
    {
        using var model = new FriendSelectModel { EventId = 8 };
        model.SortType.Value = sort;
        model.IsSortAsc.Value = asc;
        // Without an offer there is nothing to sort: the call reports false instead of throwing,
        // and the chosen sort stays for the offer that follows.
        Assert.False(model.Sort());
        model.SetOffer(Offer);

        Assert.True(model.Sort());
        Assert.Equal(order, model.UserList!.UserIdList);
        // The model stamps its own event on the users it builds, which is how the event later
        // reaches the caller.
        Assert.All(model.UserList.List, u => Assert.Equal((FriendUserUI.UIType.Quest, (int?)8), (u.UIType, u.EventId)));
    }
}

public sealed class FriendSelectPageTests : IDisposable
{
    private readonly FriendListTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Opens the page and answers its list request. The checks on the request run before the page
    /// settles, so a wrong request fails here and not later as a strange list.
    /// </summary>
    private void Open(FriendSelectRequest opening, params Zoq.Common.UserProfile[] offer)
    {
        _bed.Home.Router.ChangePage(opening);
        var sent = _bed.Answer("friend/get_list", new ResponseGetList { UserProfileList = { offer } });
        var request = FakeServer.Read(sent, RequestGetList.Parser);
        Assert.Equal(5, request.ListType);
        Assert.Empty(request.ExcludeUserIdList);
        _bed.Home.RunUntilIdle("the support choice");
    }

    [Fact]
    public void A_tap_goes_back_and_hands_the_chosen_support_with_the_event_to_the_caller()
    {
        FriendUserUIModel? chosen = null;
        Open(new FriendSelectRequest(u => chosen = u, 8),
            Profile(3, login: "2025-01-09 00:00:00"), Profile(1, login: "2025-01-01 00:00:00", friend: true));

        Assert.Equal(WordManager.GetWord("page_title_friend_select"), CommonHeaderPresenter.Instance!.Title.Title);
        // Player 3 logged in later and was sent first, yet friend 1 leads. The second card is
        // therefore player 3, the one tapped below.
        Assert.Equal([1, 3], _bed.Select.View!.Cards.Select(c => c.UserData!.UserId));
        Assert.Equal((false, true), (_bed.Select.View.ImgAsc.ActiveSelf, _bed.Select.View.ImgDesc.ActiveSelf));
        _bed.Click(_bed.Select.View.Cards[1].UserButton);
        _bed.Home.RunUntilIdle("the way back");

        Assert.Equal(PageType.Top, _bed.Home.Current);
        Assert.Equal((3, FriendUserUI.UIType.Quest, (int?)8), (chosen!.UserId, chosen.UIType, chosen.EventId));
    }

    [Fact]
    public void Reloading_asks_again_and_keeps_the_sort()
    {
        Open(new FriendSelectRequest(), Profile(1, lv: 5), Profile(2, lv: 9));
        _bed.Click(_bed.Select.View!.BtnSort);
        _bed.Click(_bed.Select.View.BtnSortOrder);
        // The two clicks have switched to level, ascending: 5 before 9.
        Assert.Equal([1, 2], _bed.Select.View.Cards.Select(c => c.UserData!.UserId));

        _bed.Click(_bed.Select.View.BtnReload);
        _bed.Answer("friend/get_list", new ResponseGetList { UserProfileList = { Profile(7, lv: 50), Profile(6, lv: 1) } });

        // The reply lists level 50 before level 1, so 6 before 7 shows that the level sort and its
        // direction outlived the reload.
        Assert.Equal([6, 7], _bed.Select.View.Cards.Select(c => c.UserData!.UserId));
        Assert.Equal(WordManager.GetWord("friend_sort_user_lv"), _bed.Select.View.TxtSort.Value);
    }
}
