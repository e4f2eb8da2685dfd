/*
 * Plays the friend list page as a player would, on a FriendListTestBed. Open shows the page with
 * the given friends, received (invited) and sent (invites) invitations; Click and Confirm press
 * buttons; Answer replies to the request waiting at a path and returns what was sent. The tests
 * then compare the model, the cards and the drawn text. An action usually takes two Confirms: one
 * for the question, one for the result.
 */
using Zarne.Home;
using Zarne.Home.Friend;
using Zarne.Net;
using Zarne.Tests.Net;
using Zoq.Friend;
using static Zarne.Tests.Home.Friend.FriendListModelTests;
using V = Zarne.Home.Friend.FriendListModel.PageViewType;

namespace Zarne.Tests.Home.Friend;

public sealed class FriendListPageTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's page or model.
    /// </summary>
    private readonly FriendListTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_fresh_opening_shows_the_friends_newest_login_first_with_count_own_id_and_badges()
    {
        // The older login is given first, so the card order 2, 1 comes from the page's sorting and
        // not from the answer.
        _bed.Open([Profile(1, login: "2025-01-01 10:00:00", friend: true), Profile(2, login: "2025-02-01 10:00:00", friend: true)],
            invited: [Profile(3, invited: true)]);

        Assert.Equal(PageType.FriendList, _bed.Home.Current);
        Assert.Equal(WordManager.GetWord("page_title_friend"), CommonHeaderPresenter.Instance!.Title.Title);
        Assert.Equal([2, 1], _bed.View.Cards.Select(c => c.UserData!.UserId));
        Assert.All(_bed.View.Cards, c => Assert.Equal(FriendUserUI.UIType.Friend, c.UserData!.UIType));
        Assert.Equal(("2/50", "123456", WordManager.GetWord("friend_list_title")),
            (_bed.View.TxtFriendCount.Value, _bed.View.TxtMyUserId.Value, _bed.View.TxtTitle.Value));
        Assert.False(_bed.View.EmptyFriend.ActiveSelf);
        // The number is that of received invitations, here one. The two friends do not count.
        Assert.All(_bed.View.Badges, b => Assert.Equal((true, "1"), (b.GameObject.ActiveSelf, b.TxtCount.Value)));
        Assert.Equal(WordManager.GetWord("friend_sort_lastlogin"), _bed.View.TxtSort.Value);
    }

    [Fact]
    public void Without_friends_the_count_is_zero_of_fifty_the_empty_message_shows_and_the_badges_hide()
    {
        _bed.Open([]);

        Assert.Equal("0/50", _bed.View.TxtFriendCount.Value);
        Assert.True(_bed.View.EmptyFriend.ActiveSelf);
        Assert.Empty(_bed.View.Cards);
        Assert.All(_bed.View.Badges, b => Assert.False(b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Both refusals have words of their own for Approval, so they appear in the friend popup and
    /// not in the shared error dialog.
    /// </summary>
    [Theory]
    [InlineData(ResStatusCode.Success, true)]
    [InlineData(ResStatusCode.MyFriendCountLimit, false)]
    [InlineData(ResStatusCode.OpFriendCountLimit, false)]
    public void Accepting_asks_sends_the_players_id_and_a_refusal_keeps_the_invitation(ResStatusCode status, bool accepted)
    {
        _bed.Open([], invited: [Profile(3, invited: true)]);
        _bed.Click(_bed.View.BtnApprovalAndApplying);
        Assert.Equal(V.ApprovalAndInvite, _bed.Model.ViewType);
        // Opening the invitations view leaves this flag false, even though the invitation is still
        // unanswered. The badges checked at the end depend on whether the invitation is still
        // there.
        Assert.False(Zarne.Player.LocalUser.Instance.ExistsFriendInvited.Value);

        _bed.Click(_bed.Card(3).approvalButton);
        _bed.Confirm();
        var sent = _bed.Answer("friend/ok_invite", new ResponseOkInvite(), (int)status);
        var result = Assert.IsType<FriendPopup>(_bed.Popups.Top());
        // The accept result is the one that goes without the player's card, whether it succeeded
        // or not.
        Assert.False(result.UserUI!.GameObject.ActiveSelf);
        // The expected text is taken from the rules, so this checks that the page draws what
        // Resolve gives for the status.
        Assert.Contains(WordManager.GetWord(FriendActionRules.Resolve(FriendAction.Approval, status).MessageKey),
            _bed.Home.Host.DrawList.Select(r => r.Text));
        _bed.Confirm();

        Assert.Equal(3, FakeServer.Read(sent, RequestOkInvite.Parser).TargetUserId);
        // On success player 3 moves from one list to the other; on a refusal he stays, and so do
        // the badges.
        Assert.Equal(accepted ? [] : [3], _bed.Model.ApprovalUser.UserIdList);
        Assert.Equal(accepted ? [3] : [], _bed.Model.FriendUser.UserIdList);
        Assert.Equal(accepted, _bed.View.EmptyApproval.ActiveSelf);
        Assert.All(_bed.View.Badges, b => Assert.Equal(!accepted, b.GameObject.ActiveSelf));
    }

    [Fact]
    public void Withdrawing_an_invitation_accepted_meanwhile_moves_the_player_to_the_friends()
    {
        _bed.Open([], invites: [Profile(4, invite: true)]);
        _bed.Click(_bed.View.BtnApprovalAndApplying);
        // The invitations view has two tabs. The sent invitations are on this one, so card 4 is
        // looked for only after the switch.
        _bed.Click(_bed.View.BtnApplyingList);
        Assert.True(_bed.View.MarkerInvite.ActiveSelf);
        Assert.False(_bed.View.MarkerApproval.ActiveSelf);

        _bed.Click(_bed.Card(4).cancelButton);
        _bed.Confirm();
        // The status is not Success, yet the lists must change: the other player accepted before
        // the withdrawal arrived.
        _bed.Answer("friend/cancel_invite", new ResponseCancelInvite(), (int)ResStatusCode.InviteCanceledAlreadyFriend);
        _bed.Confirm();

        Assert.Empty(_bed.Model.InviteUser.UserIdList);
        var friend = Assert.Single(_bed.Model.FriendUser.List);
        // List, card type and state must all say Friend, since each is held separately.
        Assert.Equal((4, FriendUserUI.UIType.Friend, FriendUserUIModel.Status.Friend), (friend.UserId, friend.UIType, friend.State));
    }

    public static TheoryData<ResStatusCode> CancelRefusals()
    {
        var data = new TheoryData<ResStatusCode>();
        // InviteCanceledAlreadyFriend is left out because it moves the player to the friends, as
        // the test above shows. The other refusals must change nothing.
        foreach (var status in Zarne.Tests.Net.Refusals.All.Where(s => s != ResStatusCode.InviteCanceledAlreadyFriend)) data.Add(status);
        return data;
    }

    [Theory]
    [MemberData(nameof(CancelRefusals))]
    public void A_refused_withdrawal_is_shown_and_leaves_the_invitation_where_it_was(ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        // Set before the request is answered, so that the refusal lands in the fake's stack where
        // the test can read and press it.
        ErrorHandler.Presenter = dialogs;
        _bed.Open([], invites: [Profile(4, invite: true)]);
        _bed.Click(_bed.View.BtnApprovalAndApplying);
        _bed.Click(_bed.View.BtnApplyingList);

        _bed.Click(_bed.Card(4).cancelButton);
        _bed.Confirm();
        _bed.Answer("friend/cancel_invite", new ResponseCancelInvite(), (int)status);
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        // The lists are read only after the notice is closed and the page has settled, so a change
        // set off by closing it would be caught too.
        dialogs.Press(0);
        _bed.Settle();

        Assert.Equal([4], _bed.Model.InviteUser.UserIdList);
        Assert.Empty(_bed.Model.FriendUser.UserIdList);
        Assert.Equal(FriendUserUIModel.Status.Invite, _bed.Model.InviteUser.List[0].State);
    }

    [Theory]
    [MemberData(nameof(Zarne.Tests.Net.Refusals.Each), MemberType = typeof(Zarne.Tests.Net.Refusals))]
    public void A_refused_friend_list_shows_its_notice_and_closing_it_goes_back_where_the_player_came_from(ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        // Goes through the router instead of Open, so the test itself can answer friend/top with a
        // refusal.
        _bed.Home.Router.ChangePage(PageRequest.Of(PageType.FriendList));
        // The refused answer still carries a friend. The empty list below shows that the page does
        // not take data from it.
        _bed.Answer("friend/top", new ResponseTop { TUserFriendList = { Profile(1, friend: true) } }, (int)status);

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        // The page stays current while the notice is up. The way back starts only when the button
        // is pressed.
        Assert.Equal(PageType.FriendList, _bed.Home.Current);
        Assert.Empty(_bed.Model.FriendUser.UserIdList);
        dialogs.Press(0);
        _bed.Home.RunUntilIdle("the way back");

        Assert.Equal(PageType.Top, _bed.Home.Current);
        Assert.False(_bed.View.GameObject.ActiveSelf);
        Assert.Empty(dialogs.Stack);
    }

    [Fact]
    public void No_on_the_remove_question_sends_nothing()
    {
        _bed.Open([Profile(1, friend: true)]);
        _bed.Click(_bed.Card(1).removeButton);
        var popup = Assert.IsType<FriendPopup>(_bed.Popups.Top());
        _bed.Click(popup.BtnNegative);

        // No request is waiting, so the negative button ended the action before anything was sent.
        Assert.Empty(_bed.Pending);
        Assert.Equal([1], _bed.Model.FriendUser.UserIdList);
    }

    /// <summary>
    /// Of one offered player none is left after the invitation, so the view returns to the search.
    /// Of two, player 11 is left and the list stays open.
    /// </summary>
    [Theory]
    [InlineData(1, V.FriendSearch)]
    [InlineData(2, V.RecommendList)]
    public void Inviting_a_recommended_player_leaves_the_list_and_an_emptied_list_returns_to_the_search(int offered, V after)
    {
        _bed.Open([Profile(1, friend: true)], invited: [Profile(2, invited: true)]);
        _bed.Click(_bed.View.BtnSearch);
        _bed.Click(_bed.View.BtnRecommendList);
        var asked = _bed.Answer("friend/get_list", new ResponseGetList { UserProfileList = { Enumerable.Range(10, offered).Select(i => Profile(i)) } });
        var request = FakeServer.Read(asked, RequestGetList.Parser);
        Assert.Equal(4, request.ListType);
        // The exclusions run recommended, sent, received, friends. The first two lists are empty
        // here, which leaves received player 2 and then friend 1.
        Assert.Equal([2, 1], request.ExcludeUserIdList);
        Assert.Equal(V.RecommendList, _bed.Model.ViewType);

        _bed.Click(_bed.Card(10).inviteButton);
        _bed.Confirm();
        _bed.Answer("friend/invite", new ResponseInvite());
        _bed.Confirm();

        Assert.Equal(after, _bed.Model.ViewType);
        Assert.Equal([10], _bed.Model.InviteUser.UserIdList);
        Assert.DoesNotContain(10, _bed.Model.RecommendUser.UserIdList);
    }

    /// <summary>
    /// Text that is not a number is still sent, as id 0. The answer holds player 9 in both cases,
    /// so the request check and the card check do not depend on each other.
    /// </summary>
    [Theory]
    [InlineData("98765", 98765)]
    [InlineData("abc", 0)]
    public void A_search_looks_the_id_up_and_shows_the_player_found(string text, int searched)
    {
        _bed.Open([]);
        _bed.Click(_bed.View.BtnSearch);
        _bed.View.InputSearch.Text = text;
        _bed.Click(_bed.View.BtnExecuteSearch);
        var sent = _bed.Answer("friend/search", new ResponseSearch { UserProfile = Profile(9) });

        Assert.Equal(searched, FakeServer.Read(sent, RequestSearch.Parser).ViewUserId);
        Assert.Equal(V.FriendSearchResult, _bed.Model.ViewType);
        var card = Assert.Single(_bed.View.Cards);
        // A player found by search gets the same card type as a recommended one.
        Assert.Equal((9, FriendUserUI.UIType.Recommend), (card.UserData!.UserId, card.UserData.UIType));
    }

    [Fact]
    public void A_search_that_finds_nobody_shows_the_notice_and_keeps_the_view()
    {
        _bed.Open([]);
        _bed.Click(_bed.View.BtnSearch);
        _bed.View.InputSearch.Text = "555";
        _bed.Click(_bed.View.BtnExecuteSearch);
        // NotFoundUser gets a notice of its own, and the result view is not entered, so the player
        // can search again from where he was.
        _bed.Answer("friend/search", new ResponseSearch(), (int)ResStatusCode.NotFoundUser);

        Assert.Contains(WordManager.GetWord("friend_not_found_user"), _bed.Home.Host.DrawList.Select(r => r.Text));
        Assert.Equal(V.FriendSearch, _bed.Model.ViewType);
    }

    [Fact]
    public void Searching_ones_own_id_is_refused_without_a_request()
    {
        _bed.Open([]);
        _bed.Click(_bed.View.BtnSearch);
        // The search takes the view id, the one shown to players, so this is the id compared with
        // one's own.
        _bed.View.InputSearch.Text = FriendListTestBed.MyViewUserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _bed.Click(_bed.View.BtnExecuteSearch);

        Assert.Empty(_bed.Pending);
        Assert.Contains(WordManager.GetWord("friend_search_error_myid"), _bed.Home.Host.DrawList.Select(r => r.Text));
    }

    [Fact]
    public void The_back_key_climbs_the_views_before_it_leaves_the_page()
    {
        _bed.Open([]);
        _bed.Click(_bed.View.BtnSearch);
        // Set directly, without a search, because only the climb matters here: result to search,
        // search to friend list. The third back finds no parent and lets the page go.
        _bed.Model.ViewType = V.FriendSearchResult;

        var steps = new List<(bool, V)>();
        for (var i = 0; i < 3; i++)
        {
            bool leaves = false;
            // The subscription ends at once, so the page must answer during Subscribe. A later
            // answer would be lost and the step would count as not leaving.
            using (_bed.Page.IsBackTransition(PageType.Top).Subscribe(b => leaves = b)) { }
            steps.Add((leaves, _bed.Model.ViewType));
        }
        Assert.Equal([(false, V.FriendSearch), (false, V.FriendList), (true, V.FriendList)], steps);
    }

    [Fact]
    public void Coming_back_keeps_view_sort_and_found_lists_and_reloads_the_server_lists()
    {
        _bed.Open([Profile(1, friend: true)]);
        // One press moves the sort from last login to level, so the value checked at the end
        // differs from that of a fresh model.
        _bed.Click(_bed.View.BtnSort);
        _bed.Click(_bed.View.BtnSearch);
        _bed.View.InputSearch.Text = "777";
        _bed.Click(_bed.View.BtnExecuteSearch);
        _bed.Answer("friend/search", new ResponseSearch { UserProfile = Profile(9) });

        _bed.Click(_bed.Card(9).UserButton);
        _bed.Home.RunUntilIdle("the profile");
        Assert.Equal(PageType.FriendProfile, _bed.Home.Current);
        BackManager.Back();
        // Coming back asks the server again, and this must be answered before the router can
        // finish. Friend 5 is new in the answer, which proves the reload.
        _bed.Answer("friend/top", new ResponseTop { TUserFriendList = { Profile(1, friend: true), Profile(5, friend: true) } });
        _bed.Home.RunUntilIdle("the way back");

        Assert.Equal(PageType.FriendList, _bed.Home.Current);
        Assert.Equal((V.FriendSearchResult, FriendListModel.SortType.UserLv), (_bed.Model.ViewType, _bed.Model.CurrentSortType.Value));
        // Player 9 is still there without a second search, as found players are kept in the model
        // and not loaded by friend/top.
        Assert.Equal([9], _bed.Model.SearchResult.UserIdList);
        Assert.Equal([1, 5], _bed.Model.FriendUser.UserIdList);
    }
}
