/*
 * Checks the table that turns a friend action and the server's status into a new state, a message
 * key and a success flag. Answers holds the pairs with words of their own, and UnlistedRefusals
 * derives the remaining refusals from it, so the two theories together cover each status passed to
 * the caller. The last tests check the words themselves and which results show the player's card.
 */
using Zarne.Home.Friend;
using Zarne.Net;
using S = Zarne.UI.Icons.FriendUserUIModel.Status;

namespace Zarne.Tests.Home.Friend;

public sealed class FriendActionRulesTests
{
    /// <summary>
    /// Columns: action, status, new state, word key, succeeded. A null state means the player's
    /// state is left as it was, so Invite with AlreadyFriend gives only a message. A state can also
    /// come with a failure: CancelInvite with InviteCanceledAlreadyFriend sets Friend although
    /// succeeded is false.
    /// </summary>
    public static TheoryData<FriendAction, ResStatusCode, S?, string, bool> Answers => new()
    {
        { FriendAction.Invite, ResStatusCode.Success, S.Invite, "friend_invite", true },
        { FriendAction.Invite, ResStatusCode.AlreadyFriendInvite, null, "friend_already_invite", false },
        { FriendAction.Invite, ResStatusCode.AlreadyFriend, null, "friend_already_friend", false },
        { FriendAction.Invite, ResStatusCode.AlreadyOpponentInvited, null, "friend_already_opponent_invite", false },
        { FriendAction.Invite, ResStatusCode.MyInviteCountLimit, null, "friend_my_invite_limit", false },
        { FriendAction.Invite, ResStatusCode.OpInviteCountLimit, null, "friend_op_invieted_limit", false },
        { FriendAction.Invite, ResStatusCode.MyFriendCountLimit, null, "friend_my_friend_limit", false },
        { FriendAction.Invite, ResStatusCode.OpFriendCountLimit, null, "friend_op_friend_limit", false },
        { FriendAction.CancelInvite, ResStatusCode.Success, S.None, "friend_invite_cancel", true },
        { FriendAction.CancelInvite, ResStatusCode.InviteCanceledAlreadyFriend, S.Friend, "friend_invite_canceled_alerady_friend", false },
        { FriendAction.Approval, ResStatusCode.Success, S.Friend, "friend_approval", true },
        { FriendAction.Approval, ResStatusCode.AlreadyInviteCancel, S.None, "friend_already_invite_cancel", false },
        { FriendAction.Approval, ResStatusCode.MyFriendCountLimit, null, "friend_my_friend_limit", false },
        { FriendAction.Approval, ResStatusCode.OpFriendCountLimit, null, "friend_op_friend_limit", false },
        { FriendAction.ApprovalNg, ResStatusCode.Success, S.None, "friend_ng", true },
        { FriendAction.Remove, ResStatusCode.Success, S.None, "friend_remove", true },
    };

    /// <summary>Every status the routing hands to the caller, success aside.</summary>
    public static IEnumerable<ResStatusCode> Refusals =>
        Enum.GetValues<ResStatusCode>().Where(s => s != ResStatusCode.Success && ResStatusHandler.IsPassedToCaller(s));

    /// <summary>
    /// Pairs each action with each refusal and leaves out the pairs listed in Answers. Adding a row
    /// there takes its pair out of here, so no pair is expected to give two different results.
    /// </summary>
    public static TheoryData<FriendAction, ResStatusCode> UnlistedRefusals()
    {
        var data = new TheoryData<FriendAction, ResStatusCode>();
        foreach (var action in Enum.GetValues<FriendAction>())
        {
            foreach (var status in Refusals.Where(s => !Answers.Any(row => (FriendAction)row[0] == action && (ResStatusCode)row[1] == s)))
                data.Add(action, status);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_status_gives_its_state_message_and_callback(FriendAction action, ResStatusCode status, S? state, string message, bool succeeded) =>
        Assert.Equal(new FriendActionResult(state, message, succeeded), FriendActionRules.Resolve(action, status));

    /// <summary>
    /// Here the result carries the status itself and an empty message, which tells the caller to
    /// use the shared popup.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnlistedRefusals))]
    public void A_refusal_the_action_has_no_words_for_changes_nothing_and_goes_to_the_shared_error_popup(FriendAction action, ResStatusCode status) =>
        Assert.Equal(new FriendActionResult(null, "", false, status), FriendActionRules.Resolve(action, status));

    [Fact]
    public void Every_word_of_the_actions_is_in_the_word_table()
    {
        var keys = Enum.GetValues<FriendAction>().SelectMany(a =>
        {
            var (title, message) = FriendActionRules.Confirmation(a);
            // Resolve runs for all statuses, not just those passed to callers. Results with
            // RefusedWith set are dropped, because they have no word key to look up.
            return new[] { title, message }.Concat(Enum.GetValues<ResStatusCode>().Select(s => FriendActionRules.Resolve(a, s))
                .Where(r => r.RefusedWith is null).Select(r => r.MessageKey));
        }).Distinct().ToList();
        Assert.All(keys, k => Assert.NotEmpty(WordManager.GetWord(k)));
    }

    /// <summary>
    /// The whole sequence is compared, so a further action without a card fails the test too.
    /// </summary>
    [Fact]
    public void Only_the_accept_result_goes_without_the_players_card() =>
        Assert.Equal([FriendAction.Approval], Enum.GetValues<FriendAction>().Where(a => !FriendActionRules.ResultShowsUser(a)));
}
