using System.Reactive;
using Zarne.Net;
using Zarne.Player;
using Zarne.Quest;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>A quest run's requests from the client's quest code to the stand-in and back.</summary>
public sealed class QuestRunTests : IDisposable
{
    private const int QuestId = 10101;
    private readonly RecordingQuestOverlay _overlay = new();

    public QuestRunTests()
    {
        TimeEx.UseSource(new FakeTimeSource());
        LocalUser.Reset();
    }

    /// <summary>
    /// Clears the boost too, since a test that fails between choosing it and starting the run would
    /// hand it to the next one.
    /// </summary>
    public void Dispose()
    {
        QuestItemManager.ClearBoostItem();
        LocalUser.Reset();
        TimeEx.UseSource(null);
    }

    private static async Task Register(Pipeline e2e)
    {
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
    }

    /// <summary>
    /// Only for starts that should succeed, and only after Register. The error is checked before
    /// the items, so a failed start reports its cause and not just an empty list.
    /// </summary>
    private async Task<QuestStartDTO> Start(Pipeline e2e, int deckNo = 1)
    {
        var started = new Recorder<QuestStartDTO>();
        QuestManager.QuestStartAPI(_overlay, LocalUser.Instance, QuestId, deckNo, null, null, []).Subscribe(started);
        await e2e.RunUntil(() => started.Ended, "quest/start");
        Assert.Null(started.Error);
        return Assert.Single(started.Items);
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_started_run_is_cleared_once_with_its_token(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        await Register(e2e);
        // Chosen before the start so that the null check below shows that starting a run uses up
        // the choice.
        QuestItemManager.SetBoostItem(SampleGameIds.ItemQuestBoost);

        var start = await Start(e2e);

        Assert.Equal(ResStatusCode.Success, start.StatusCode);
        Assert.Equal(QuestId, start.QuestId);
        Assert.Equal(1, start.DeckNo);
        Assert.False(string.IsNullOrEmpty(start.Token));
        Assert.Null(start.Friend);
        Assert.Null(QuestItemManager.GetRawBoostItemId);
        Assert.False(_overlay.LoadingShown);
        Assert.False(_overlay.GuardShown);

        var cleared = Pipeline.Watch(API.QuestClear(QuestId, start.Token, start.DeckNo, [(1, 1), (2, 1)], [], (true, false, true), 0, 0, 120));
        await e2e.RunUntil(() => cleared.Ended, "quest/clear");
        var answer = Assert.Single(cleared.Items).Response;
        // The player was registered in this test, so this is the first clear and the count is 1.
        Assert.Equal(1, answer.TUserQuest.ClearCount);
        Assert.Equal(start.Token, answer.TUserQuestStatus.Token);
        Assert.NotEqual("", answer.TUserQuestStatus.EndAt);

        // The run is closed: the same token no longer clears.
        var again = Pipeline.Watch(API.QuestClear(QuestId, start.Token, start.DeckNo, [], [], (false, false, false), 0, 0, 0));
        // Waiting for the recorder to end would run out of time here, as a refused call yields
        // nothing.
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count > 0, "the refusal of a second clear");
        Assert.True(again.Silent);
        Assert.Contains(e2e.ClientLog, line => line.Contains("no quest is open", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_run_given_up_cannot_be_cleared_afterwards(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        await Register(e2e);
        var start = await Start(e2e);

        var retired = new Recorder<Unit>();
        QuestManager.QuestRetireAPI(_overlay, LocalUser.Instance, QuestId, [(SampleGameIds.ItemQuestBoost, 1)]).Subscribe(retired);
        await e2e.RunUntil(() => retired.Ended, "quest/retire");
        Assert.Single(retired.Items);
        // The server's user id is found through the HUID header of the first request recorded, so
        // the next check reads the server's own state and not the client's copy.
        var userId = e2e.Server.Players.Accounts.FindUserId(e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey))!.Value;
        Assert.Null(e2e.Server.Players.Quests.FindQuestRun(userId));
        // The answer's item rows reach the player cache.
        Assert.Equal(InitialPlayer.Items.Single(i => i.ItemId == SampleGameIds.ItemQuestBoost).Amount - 1,
            LocalUser.Instance.FindItemIgnoreTerm(SampleGameIds.ItemQuestBoost)!.amount);

        // Uses the token the start gave out, so the refusal comes from the run being closed and
        // not from a wrong token.
        var cleared = Pipeline.Watch(API.QuestClear(QuestId, start.Token, start.DeckNo, [], [], (false, false, false), 0, 0, 0));
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count > 0, "the refusal of a clear after the retire");
        Assert.True(cleared.Silent);
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_start_with_a_deck_the_player_lacks_is_refused(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        await Register(e2e);
        var started = new Recorder<QuestStartDTO>();
        // Calls the API directly because the Start helper waits for an end and one answer, which a
        // refused start doesn't give.
        QuestManager.QuestStartAPI(_overlay, LocalUser.Instance, QuestId, 99, null, null, []).Subscribe(started);
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count > 0, "the refusal");
        Assert.True(started.Silent);
        // The log line names the deck, which tells this refusal from any other that would also
        // open a dialog.
        Assert.Contains(e2e.ClientLog, line => line.Contains("deck 99", StringComparison.Ordinal));
    }
}
