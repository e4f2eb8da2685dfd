/*
 * Drives QuestResultExits.Next with a real quest model and a fake result view, to see when the
 * player is sent home. Run builds the quest, with or without a support friend, and passes in
 * callbacks that write "home" and "review" to Steps, so a test reads the order of events from one
 * list. The review callback keeps the continuation it receives, which lets a test answer the
 * review when it chooses. The cases cover an invitation that is not due and the one quest that
 * asks for a review.
 */
using System.Reactive.Disposables;
using Zarne.Player;
using Zarne.Quest;
using Zarne.Quest.Result;
using Zarne.Tests.Quest.Scene;

namespace Zarne.Tests.Quest.Result;

/// <summary>The result's way home: the support friend's invitation when due, the store review after its one quest.</summary>
public sealed class QuestResultExitsTests : IDisposable
{
    private const int ReviewQuest = Zarne.Constants.ANNOUNCE_END_QUEST_ID;

    public QuestResultExitsTests() => TimeEx.UseSource(new FakeTimeSource());

    public void Dispose() => TimeEx.UseSource(null);

    private sealed class Run : IDisposable
    {
        public readonly QuestSceneBed Bed;
        public readonly FakeResultView View = new();
        public readonly List<string> Steps = new();
        public Action? ReviewAnswer;
        public readonly QuestResultExits Exits;
        private readonly CompositeDisposable _lifetime = new();

        public Run(int questId, FriendUserUIModel? friend)
        {
            // Both quest rows are installed, so a run can start on the ordinary quest or on the
            // review quest.
            Bed = new QuestSceneBed(rows: t => QuestRows.Install(t, Zarne.Master.Quest.Table, QuestRows.Quest(), QuestRows.Quest(ReviewQuest)));
            var tutorial = QuestSceneBed.Tutorial((QuestSceneBed.UnitA, 0));
            // The support friend rides along on the run, so the invitation's conditions meet a real friend.
            var run = Zarne.Quest.QuestSceneRequest.ForTutorial(new Zarne.Title.Tutorial.TutorialQuestData
            {
                QuestId = questId, UnitLv = tutorial.UnitLv, Members = tutorial.Members,
            });
            Bed.Model.Initialize(run with { Friend = friend });
            // The review callback returns true and holds on to final without calling it, so the
            // step home stays pending until the test invokes ReviewAnswer.
            Exits = new QuestResultExits(Bed.Model, View, () => Steps.Add("home"), _lifetime, final =>
            {
                Steps.Add("review");
                ReviewAnswer = final;
                return true;
            }, new QuestManagerSortie(() => Bed.Player.User, Bed.Scene.Services.Overlay, Bed.Scene.Services.Scenes));
        }

        public void Dispose()
        {
            // What was registered during the run is released first, while the bed it may refer to
            // still exists.
            _lifetime.Dispose();
            Bed.Dispose();
        }
    }

    private static FriendUserUIModel Friend() =>
        new(FriendUserUI.UIType.None, null, 5, 500, "ミナ", "", 10, "", 31, 1, 0, 31, 1, 0, FriendUserUIModel.Status.None);

    /// <summary>
    /// With the defaults the server reports no friendship and no invitation either way, so each
    /// test sets only the flag it is about.
    /// </summary>
    private static QuestResultModel Cleared(bool isFriend = false, bool isInvite = false, bool isInvited = false) =>
        new() { ClearResponse = new Zoq.Quest.ResponseClear { IsFriend = isFriend, IsInvite = isInvite, IsInvited = isInvited } };

    // (why, a support rode along, already friends, the player invited the support, the support invited the player)
    public static TheoryData<string, bool, bool, bool, bool> NoInvitation => new()
    {
        { "no support friend", false, false, false, false },
        { "already a friend", true, true, false, false },
        { "already invited", true, false, true, false },
        { "the support has invited the player", true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(NoInvitation))]
    public void Next_goes_home_at_once_and_closes_the_pages_without_an_invitation_that_is_not_due(string why, bool withFriend, bool isFriend, bool isInvite,
        bool isInvited)
    {
        using var run = new Run(QuestRows.QuestId, withFriend ? Friend() : null);
        // Each row gives a single reason against the invitation: the first lacks only the friend,
        // and the others have a friend and one flag set.
        run.Exits.Next(Cleared(isFriend: isFriend, isInvite: isInvite, isInvited: isInvited));
        Assert.Equal(["home"], run.Steps);
        Assert.True(run.View.Closed, why);
    }

    [Fact]
    public void After_the_announced_quest_the_store_review_comes_first_and_home_follows_its_answer()
    {
        // There is no support friend here, so no invitation can come between the review and the
        // way home.
        using var run = new Run(ReviewQuest, null);
        run.Exits.Next(Cleared());
        Assert.Equal(["review"], run.Steps);
        // The pages must stay open while the review is unanswered; closing and going home both
        // wait for the callback.
        Assert.False(run.View.Closed);

        run.ReviewAnswer!();
        Assert.Equal(["review", "home"], run.Steps);
        Assert.True(run.View.Closed);
    }
}
