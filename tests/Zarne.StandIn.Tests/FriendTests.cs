/*
 * Plays out friendships between registered players through the friend endpoints. Status posts one
 * action and returns the server's result code, while Top reads a player's friend, sent and
 * received lists, which Ids reduces to user ids. Most scenarios check both players, because one
 * relation shows up in the lists of each. An invitation must exist before it can be accepted,
 * refused or withdrawn, so the order of the calls is part of each scenario. The limit test fills a
 * friend list through the server's store, and the remaining tests cover search and the recommended
 * list.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Common;
using Zoq.Friend;

namespace Zarne.StandIn.Tests;

public sealed class FriendTests
{
    /// <summary>
    /// Result codes the tests expect for particular refusals. They are written out here, not read
    /// from the server's code, so a changed number on the server makes these tests fail.
    /// </summary>
    private const int AlreadyFriendInvite = 1000001, AlreadyFriend = 1000002, AlreadyInviteCancel = 1000003,
        AlreadyOpponentInvited = 1000004, MyFriendCountLimit = 1000007, OpFriendCountLimit = 1000008,
        InviteCanceledAlreadyFriend = 1000009, NotFoundUser = 1000000;

    /// <summary>
    /// Joins the two identities of a player: Install is what a call is sent with, and UserId is
    /// what other players name as their target.
    /// </summary>
    private sealed record Player(Install Install, int UserId);

    private static async Task<Player> RegisterAsync(StandInFixture fx)
    {
        var (install, userId) = await fx.RegisterAsync();
        return new Player(install, userId);
    }

    /// <summary>
    /// The path selects the request type, since the endpoints take different messages with the same
    /// TargetUserId. The sender is known by from.Install, and of the target just the UserId is
    /// used. A path missing from the switch throws before anything is posted.
    /// </summary>
    private static async Task<int> Status(StandInFixture fx, Player from, string path, Player to) =>
        (await fx.Client.PostAsync(from.Install, path, path switch
        {
            "friend/invite" => new RequestInvite { TargetUserId = to.UserId },
            "friend/cancel_invite" => new RequestCancelInvite { TargetUserId = to.UserId },
            "friend/ok_invite" => new RequestOkInvite { TargetUserId = to.UserId },
            "friend/ng_invite" => new RequestNgInvite { TargetUserId = to.UserId },
            "friend/delete" => new RequestDelete { TargetUserId = to.UserId },
            _ => throw new ArgumentException(path),
        })).ResStatus;

    private static Task<ResponseTop> Top(StandInFixture fx, Player player) =>
        fx.Client.CallAsync<ResponseTop>(player.Install, "friend/top", new RequestTop());

    /// <summary>
    /// Keeps the order and any duplicates, so comparing with a one-element array also proves that
    /// nobody else is listed.
    /// </summary>
    private static int[] Ids(IEnumerable<UserProfile> list) => list.Select(p => p.UserId).ToArray();

    [Fact]
    public async Task Two_players_find_invite_and_accept_each_other_and_part_again()
    {
        await using var fx = await StandInFixture.StartAsync();
        var a = await RegisterAsync(fx);
        var b = await RegisterAsync(fx);

        // Search takes a ViewUserId, which is a different number from the UserId, so player a
        // first learns it from the recommended list.
        var offer = await fx.Client.CallAsync<ResponseGetList>(a.Install, "friend/get_list", new RequestGetList { ListType = 4 });
        var seen = Assert.Single(offer.UserProfileList, p => p.UserId == b.UserId);
        var found = await fx.Client.CallAsync<ResponseSearch>(a.Install, "friend/search", new RequestSearch { ViewUserId = seen.ViewUserId });
        Assert.Equal(b.UserId, found.UserProfile.UserId);
        Assert.False(found.UserProfile.IsFriend || found.UserProfile.IsInvite || found.UserProfile.IsInvited);

        Assert.Equal(0, await Status(fx, a, "friend/invite", b));
        var aSent = await Top(fx, a);
        var bReceived = await Top(fx, b);
        // One invitation must appear on both sides: as sent in a's list and as received in b's
        // list.
        Assert.Equal([b.UserId], Ids(aSent.TUserFriendInviteList));
        Assert.True(aSent.TUserFriendInviteList[0].IsInvite);
        Assert.Equal([a.UserId], Ids(bReceived.TUserFriendInvitedList));
        Assert.True(bReceived.TUserFriendInvitedList[0].IsInvited);
        // b is the sole other player here, and an open invitation takes b off the recommended
        // list, so the list becomes empty.
        Assert.Empty((await fx.Client.CallAsync<ResponseGetList>(a.Install, "friend/get_list", new RequestGetList { ListType = 4 })).UserProfileList);

        // The invited player accepts and names the inviter as the target, the reverse of the
        // invite call.
        Assert.Equal(0, await Status(fx, b, "friend/ok_invite", a));
        var aTop = await Top(fx, a);
        var bTop = await Top(fx, b);
        Assert.Equal([b.UserId], Ids(aTop.TUserFriendList));
        Assert.Equal([a.UserId], Ids(bTop.TUserFriendList));
        // Counts cannot be negative, so a sum of zero proves that all four pending lists are
        // empty: accepting moves the relation out of them.
        Assert.Equal(0, aTop.TUserFriendInviteList.Count + aTop.TUserFriendInvitedList.Count + bTop.TUserFriendInviteList.Count
            + bTop.TUserFriendInvitedList.Count);
        Assert.True(aTop.TUserFriendList[0].IsFriend);
        var support = await fx.Client.CallAsync<ResponseGetList>(a.Install, "friend/get_list", new RequestGetList { ListType = 5 });
        Assert.Equal([b.UserId], Ids(support.UserProfileList));

        // The player who accepted ends the friendship, and it disappears for the inviter as well.
        Assert.Equal(0, await Status(fx, b, "friend/delete", a));
        Assert.Empty((await Top(fx, a)).TUserFriendList);
        Assert.Empty((await Top(fx, b)).TUserFriendList);
    }

    [Fact]
    public async Task Invitations_are_refused_by_the_relation_they_meet()
    {
        await using var fx = await StandInFixture.StartAsync();
        var a = await RegisterAsync(fx);
        var b = await RegisterAsync(fx);

        Assert.Equal(1, await Status(fx, a, "friend/invite", a));
        // Status reads just the UserId of its target, so a's install is a mere filler. The id is
        // one that no player in this fresh fixture has.
        Assert.Equal(1, await Status(fx, a, "friend/invite", new Player(a.Install, 999_999)));
        Assert.Equal(0, await Status(fx, a, "friend/invite", b));
        // The same open invitation gives different codes by direction: a asking again is told that
        // it already invited, while b asking back is told that the opponent did.
        Assert.Equal(AlreadyFriendInvite, await Status(fx, a, "friend/invite", b));
        Assert.Equal(AlreadyOpponentInvited, await Status(fx, b, "friend/invite", a));
        Assert.Equal(0, await Status(fx, b, "friend/ok_invite", a));
        Assert.Equal(AlreadyFriend, await Status(fx, a, "friend/invite", b));
        Assert.Equal(AlreadyFriend, await Status(fx, b, "friend/invite", a));
    }

    [Fact]
    public async Task A_withdrawn_invitation_cannot_be_accepted_and_an_accepted_one_cannot_be_withdrawn()
    {
        await using var fx = await StandInFixture.StartAsync();
        var a = await RegisterAsync(fx);
        var b = await RegisterAsync(fx);

        Assert.Equal(0, await Status(fx, a, "friend/invite", b));
        Assert.Equal(0, await Status(fx, a, "friend/cancel_invite", b));
        Assert.Empty((await Top(fx, b)).TUserFriendInvitedList);
        // The late answer gets a code of its own, so the invited player can tell a withdrawn
        // invitation from a general refusal.
        Assert.Equal(AlreadyInviteCancel, await Status(fx, b, "friend/ok_invite", a));

        // A second invitation is accepted with 0, so a withdrawal leaves nothing behind that
        // blocks the pair.
        Assert.Equal(0, await Status(fx, a, "friend/invite", b));
        Assert.Equal(0, await Status(fx, b, "friend/ok_invite", a));
        // Withdrawing too late is refused, and the friendship formed in the meantime stays in
        // place, as the next check shows.
        Assert.Equal(InviteCanceledAlreadyFriend, await Status(fx, a, "friend/cancel_invite", b));
        Assert.Equal([b.UserId], Ids((await Top(fx, a)).TUserFriendList));
    }

    [Fact]
    public async Task A_refused_invitation_is_gone_for_both_and_the_pair_may_start_again()
    {
        await using var fx = await StandInFixture.StartAsync();
        var a = await RegisterAsync(fx);
        var b = await RegisterAsync(fx);

        Assert.Equal(0, await Status(fx, a, "friend/invite", b));
        Assert.Equal(0, await Status(fx, b, "friend/ng_invite", a));

        Assert.Empty((await Top(fx, a)).TUserFriendInviteList);
        Assert.Empty((await Top(fx, b)).TUserFriendInvitedList);
        // The invitation now goes the other way, from the player who refused, and meets no trace
        // of the earlier one.
        Assert.Equal(0, await Status(fx, b, "friend/invite", a));
    }

    [Fact]
    public async Task The_friend_limit_holds_for_inviting_and_for_accepting_on_both_sides()
    {
        await using var fx = await StandInFixture.StartAsync();
        var full = await RegisterAsync(fx);
        var inviter = await RegisterAsync(fx);
        var invitee = await RegisterAsync(fx);
        var stranger = await RegisterAsync(fx);
        var store = fx.Server.Players;
        // Both invitations must be made before the list is filled. Afterwards they would be
        // refused with the limit codes, and there would be nothing left to accept.
        Assert.Equal(0, await Status(fx, inviter, "friend/invite", full));
        Assert.Equal(0, await Status(fx, full, "friend/invite", invitee));
        for (var i = 0; i < FriendRules.FriendMax; i++)
        {
            // The friends are made directly in the store, which avoids HTTP calls for every one of
            // them. A new Guid gives each account its own install key.
            var friend = store.Accounts.Register(Guid.NewGuid().ToString("N"), 2, DateTimeOffset.UtcNow);
            Assert.Equal(FriendOutcome.Done, store.Friends.InviteFriend(friend, full.UserId));
            Assert.Equal(FriendOutcome.Done, store.Friends.AcceptFriendInvite(full.UserId, friend));
        }

        // The code depends on whose list is full as the caller sees it. When "full" acts, as
        // inviter or accepter, it is its own limit; when stranger or invitee acts towards "full",
        // it is the opponent's.
        Assert.Equal(MyFriendCountLimit, await Status(fx, full, "friend/invite", stranger));
        Assert.Equal(OpFriendCountLimit, await Status(fx, stranger, "friend/invite", full));
        Assert.Equal(MyFriendCountLimit, await Status(fx, full, "friend/ok_invite", inviter));
        Assert.Equal(OpFriendCountLimit, await Status(fx, invitee, "friend/ok_invite", full));

        var top = await Top(fx, full);
        Assert.Equal(FriendRules.FriendMax, top.TUserFriendList.Count);
        // A refused acceptance does not consume the invitation: both are still pending after the
        // attempts above.
        Assert.Equal([inviter.UserId], Ids(top.TUserFriendInvitedList));
        Assert.Equal([invitee.UserId], Ids(top.TUserFriendInviteList));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(987_654_321)]
    public async Task A_search_for_nobody_or_for_oneself_finds_no_one(int viewUserId)
    {
        await using var fx = await StandInFixture.StartAsync();
        var a = await RegisterAsync(fx);

        var answer = await fx.Client.PostAsync(a.Install, "friend/search", new RequestSearch { ViewUserId = viewUserId });
        // A player's own offers leave that player out, so a second player is registered just to
        // read a's ViewUserId from its list.
        var own = (await fx.Client.CallAsync<ResponseGetList>((await RegisterAsync(fx)).Install, "friend/get_list",
            new RequestGetList { ListType = 4 })).UserProfileList.Single(p => p.UserId == a.UserId).ViewUserId;
        var self = await fx.Client.PostAsync(a.Install, "friend/search", new RequestSearch { ViewUserId = own });

        // Looking for oneself gives the same code as looking for nobody. Comparing the pair shows
        // both results if either is wrong.
        Assert.Equal((NotFoundUser, NotFoundUser), (answer.ResStatus, self.ResStatus));
    }

    [Fact]
    public async Task The_recommended_list_leaves_out_the_excluded_and_stays_within_its_size()
    {
        await using var fx = await StandInFixture.StartAsync();
        var a = await RegisterAsync(fx);
        var others = new List<int>();
        // Three players more than one list can hold, so the first answer is full and exactly three
        // remain for the second.
        for (var i = 0; i < FriendRules.OfferCount + 3; i++) others.Add((await RegisterAsync(fx)).UserId);

        var first = await fx.Client.CallAsync<ResponseGetList>(a.Install, "friend/get_list", new RequestGetList { ListType = 4 });
        var next = await fx.Client.CallAsync<ResponseGetList>(a.Install, "friend/get_list",
            new RequestGetList { ListType = 4, ExcludeUserIdList = { Ids(first.UserProfileList) } });

        Assert.Equal(FriendRules.OfferCount, first.UserProfileList.Count);
        Assert.DoesNotContain(a.UserId, Ids(first.UserProfileList));
        Assert.Equal(3, next.UserProfileList.Count);
        Assert.Empty(Ids(next.UserProfileList).Intersect(Ids(first.UserProfileList)));
        // Both answers joined and sorted must equal all the other players, so each was offered
        // exactly once. The order within the lists is left open.
        Assert.Equal(others.Order(), Ids(first.UserProfileList).Concat(Ids(next.UserProfileList)).Order());
    }
}
