/*
 * Exercises the friend operations apart from any page: questions with their yes and no, the
 * request each yes sends, the notice of the result and the callback that ends it. Callbacks are
 * written to one list of strings, so a test can check both which one ran and when. The tests
 * follow a fixed rhythm: open a popup, let it settle, press a button, answer the pending request,
 * close the notice. The later tests cover searches, where a newer call or a disposal has to
 * silence an answer still on its way.
 */
using Zarne.Home.Friend;
using Zarne.Net;
using Zarne.Tests.Net;
using Zoq.Friend;
using static Zarne.Tests.Home.Friend.FriendListModelTests;

namespace Zarne.Tests.Home.Friend;

public sealed class FriendUtilityTests : IDisposable
{
    private readonly FriendListTestBed _bed = new();
    private readonly List<string> _calls = [];
    private readonly FriendUtility _friends;

    public FriendUtilityTests() => _friends = new(_bed.Services.Shell);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds a callback that writes down its name, the player and the state at the moment it runs.
    /// "ok:4:Invite" thus also proves that the state was changed before the callback and not after
    /// it.
    /// </summary>
    private Action<FriendUserUIModel> Note(string name) => u => _calls.Add($"{name}:{u.UserId}:{u.State}");

    /// <summary>
    /// The profile is flagged as invited, so the user starts in the Invite state.
    /// </summary>
    private static FriendUserUIModel User(int id = 4) => new(Profile(id, invite: true), FriendUserUI.UIType.Invite, null);

    [Fact]
    public void No_on_the_invite_question_reports_a_failure_and_no_on_the_accept_question_runs_nothing()
    {
        // Refusing the invitation counts as a failure and leaves the state as it was, hence
        // "failed:4:Invite". Refusing the acceptance below adds no entry, although it was given
        // the same two callbacks.
        _friends.OpenFriendInvitePopup(User(), Note("ok"), Note("failed"));
        _bed.Settle();
        _bed.Click(((FriendPopup)_bed.Popups.Top()).BtnNegative);
        _friends.OpenFriendApprovalPopup(User(5), Note("ok"), Note("failed"));
        _bed.Settle();
        _bed.Click(((FriendPopup)_bed.Popups.Top()).BtnNegative);

        Assert.Equal(["failed:4:Invite"], _calls);
        Assert.Empty(_bed.Pending);
    }

    [Theory]
    [InlineData(ResStatusCode.Success, "friend_invite", "ok:4:Invite")]
    [InlineData(ResStatusCode.AlreadyFriendInvite, "friend_already_invite", "failed:4:None")]
    [InlineData(ResStatusCode.MyInviteCountLimit, "friend_my_invite_limit", "failed:4:None")]
    [InlineData(ResStatusCode.OpFriendCountLimit, "friend_op_friend_limit", "failed:4:None")]
    public void Yes_on_the_invitation_sends_it_for_that_player_and_its_result_notice_runs_the_callback_once_closed(ResStatusCode status, string word,
        string call)
    {
        var user = User();
        // Starts from None, so that Invite after a success can come only from the operation
        // itself. The refused cases have to stay at None.
        user.State = FriendUserUIModel.Status.None;
        _friends.OpenFriendInvitePopup(user, Note("ok"), Note("failed"));
        _bed.Settle();
        var question = Assert.IsType<FriendPopup>(_bed.Popups.Top());
        Assert.Equal(WordManager.GetWord("friend_confirm_invite"), question.txtMessage!.Value);
        _bed.Confirm();
        var sent = _bed.Answer("friend/invite", new ResponseInvite(), (int)status);
        Assert.Equal(4, FakeServer.Read(sent, RequestInvite.Parser).TargetUserId);

        var notice = Assert.IsType<FriendPopup>(_bed.Popups.Top());
        Assert.Contains(WordManager.GetWord(word), string.Join(" ", notice.GetComponentsInChildren<Zarne.Engine.UI.Text>().Select(t => t.Value)),
            StringComparison.Ordinal);
        // The answer has arrived and its notice is open, but the caller hears of it only when the
        // notice is closed. Running the callback earlier would let the caller act beneath an open
        // popup.
        Assert.Empty(_calls);
        _bed.Confirm();
        Assert.Equal([call], _calls);
        Assert.Empty(_bed.Pending);
    }

    [Theory]
    [InlineData(ResStatusCode.Success, "positive:4:None")]
    [InlineData(ResStatusCode.InviteCanceledAlreadyFriend, "friend:4:Friend")]
    public void A_withdrawal_runs_its_callback_only_after_the_result_notice_closes(ResStatusCode status, string call)
    {
        // The user starts as invited. A success clears the state to None and takes the positive
        // callback; an invitation accepted in the meantime makes the state Friend and takes the
        // third callback instead.
        var user = User();
        _friends.OpenInviteCancelPopup(user, Note("positive"), Note("negative"), Note("friend"));
        _bed.Settle();
        _bed.Confirm();
        _bed.Answer("friend/cancel_invite", new ResponseCancelInvite(), (int)status);
        var result = Assert.IsType<FriendPopup>(_bed.Popups.Top());
        Assert.True(result.UserUI!.GameObject.ActiveSelf);
        Assert.Empty(_calls);

        _bed.Confirm();
        Assert.Equal([call], _calls);
    }

    [Fact]
    public void A_withdrawal_accepted_meanwhile_without_a_friend_callback_runs_nothing()
    {
        var user = User();
        // The friend callback may be null. The state still has to become Friend, and neither of
        // the other two callbacks may run in its place.
        _friends.OpenInviteCancelPopup(user, Note("positive"), Note("negative"), null);
        _bed.Settle();
        _bed.Confirm();
        _bed.Answer("friend/cancel_invite", new ResponseCancelInvite(), (int)ResStatusCode.InviteCanceledAlreadyFriend);
        _bed.Confirm();

        Assert.Empty(_calls);
        Assert.Equal(FriendUserUIModel.Status.Friend, user.State);
    }

    [Fact]
    public void A_new_operation_drops_the_answer_the_previous_one_awaited()
    {
        var found = new List<int>();
        _friends.GetUser(11, u => found.Add(u.UserId));
        _bed.Settle();
        var first = Assert.Single(_bed.Pending);
        _friends.GetUser(12, u => found.Add(u.UserId));
        _bed.Settle();
        // The first transfer may still be listed as pending beside the second, so it is filtered
        // out by identity.
        var second = Assert.Single(_bed.Pending, t => t != first);
        second.Finish(Zarne.Tests.Net.FakeServer.Answer(new ResponseSearch { UserProfile = Profile(12) }));
        _bed.Settle();
        // If the replaced search was not already ended, it is answered late, after the second one.
        // Its player 11 must not reach the list.
        if (!first.IsDone) first.Finish(Zarne.Tests.Net.FakeServer.Answer(new ResponseSearch { UserProfile = Profile(11) }));
        _bed.Settle();

        Assert.Equal([12], found);
    }

    [Fact]
    public void Each_owner_awaits_its_own_answer_and_drops_it_when_disposed()
    {
        var found = new List<int>();
        // A second owner with its own awaited answer: its search must not replace the one of the
        // first, unlike two searches by the same owner.
        using var other = new FriendUtility(Zarne.TestSupport.TestScene.Shell());
        _friends.GetUser(11, u => found.Add(u.UserId));
        other.GetUser(12, u => found.Add(u.UserId));
        // the requests go one at a time: each answer is the profile it asked for
        for (var answered = 0; answered < 2; answered++)
        {
            _bed.Host.RunUntil(() => _bed.Pending.Any(), 300, "a search");
            var transfer = Assert.Single(_bed.Pending);
            // The reply is built from the id in the request, so it fits whichever search is sent
            // first. The ids are sorted before the comparison for the same reason.
            var asked = Zarne.Tests.Net.FakeServer.Read(transfer, RequestSearch.Parser).ViewUserId;
            transfer.Finish(Zarne.Tests.Net.FakeServer.Answer(new ResponseSearch { UserProfile = Profile(asked) }));
            _bed.Settle();
        }
        Assert.Equal([11, 12], found.Order());

        _friends.GetUser(13, u => found.Add(u.UserId));
        _bed.Settle();
        // Disposing while the search is out ends the wait, but the transfer is still pending and
        // can be answered. The answer for 13 must then change nothing.
        _friends.Dispose();
        var last = Assert.Single(_bed.Pending);
        last.Finish(Zarne.Tests.Net.FakeServer.Answer(new ResponseSearch { UserProfile = Profile(13) }));
        _bed.Settle();
        Assert.Equal([11, 12], found.Order());
    }

    [Fact]
    public void A_search_shows_its_loading_mark_on_the_overlays_it_was_given_until_the_answer()
    {
        // Two marks: the one made first is given, the one made last is the live default.
        var given = _bed.Host.Context.Templates.Instantiate<Loading>(Loading.TemplatePath);
        var live = _bed.Host.Context.Templates.Instantiate<Loading>(Loading.TemplatePath);
        Assert.Same(live, Loading.Of(new SeededRandom(1)));
        // Takes everything from the live scene except the loading mark, which is the given one.
        // The live mark staying hidden below shows that the search uses its own shell.
        var shell = new ShellServices(() => EngineRoot.Context, () => given, () => TouchGuard.Instance, () => SoundManager.Instance,
            () => CanvasManager.Instance, new SeededRandom(1), new Zarne.Wiring.LivePopups());

        new FriendUtility(shell).GetUser(11, _ => _calls.Add("found"));
        _bed.Settle();
        Assert.True(given.GameObject.ActiveSelf);
        Assert.False(Loading.IsShown);

        _bed.Answer("friend/search", new ResponseSearch { UserProfile = Profile(11) });
        Assert.False(given.GameObject.ActiveSelf);
        Assert.Equal(["found"], _calls);
    }
}
