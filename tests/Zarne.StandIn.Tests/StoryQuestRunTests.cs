/*
 * Plays story quests over the wire: quest/start_adv opens a run and hands out a token, and
 * quest/clear_adv closes it when the quest and token match. The tests cover a token used twice, a
 * mismatched clear, a battle run closed as a story, and the filing of a cleared story in the
 * archive. Calls expected to succeed go through CallAsync, which asserts status 0; refusals go
 * through PostAsync, so the status can be inspected.
 */
using Zarne.StandIn.Tests.Support;
using Zoq.Quest;

namespace Zarne.StandIn.Tests;

public sealed class StoryQuestRunTests
{
    private const int StoryId = 10100;

    [Fact]
    public async Task AStoryClearWithTheStartTokenCountsOnceAndClosesTheRun()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStartAdv>(install, "quest/start_adv", new RequestStartAdv { QuestId = StoryId });
        Assert.NotEqual("", start.Token);

        var cleared = await fx.Client.CallAsync<ResponseClearAdv>(install, "quest/clear_adv", new RequestClearAdv { QuestId = StoryId, Token = start.Token });
        Assert.Equal((StoryId, 1), (cleared.TUserQuest.QuestId, cleared.TUserQuest.ClearCount));
        Assert.NotNull(cleared.TUser);

        // The same request a second time: the first clear closed the run, so the token no longer
        // matches an open one.
        var again = await fx.Client.PostAsync(install, "quest/clear_adv", new RequestClearAdv { QuestId = StoryId, Token = start.Token });
        Assert.Equal((int)ResStatusCode.Error, again.ResStatus);
    }

    /// <summary>
    /// Each row breaks one half of the match: a wrong token for the right quest, or the right token
    /// for quest 10101.
    /// </summary>
    public static TheoryData<string, Func<string, RequestClearAdv>> WrongClears => new()
    {
        { "token", _ => new RequestClearAdv { QuestId = StoryId, Token = "not-the-token" } },
        { "quest", token => new RequestClearAdv { QuestId = StoryId + 1, Token = token } },
    };

    [Theory]
    [MemberData(nameof(WrongClears))]
    public async Task AStoryClearThatDoesNotMatchTheOpenRunIsRefused(string what, Func<string, RequestClearAdv> clear)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStartAdv>(install, "quest/start_adv", new RequestStartAdv { QuestId = StoryId });
        var refused = await fx.Client.PostAsync(install, "quest/clear_adv", clear(start.Token));
        // Passing the row's label as the message makes a failure name the half that was wrongly
        // accepted.
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
    }

    [Theory]
    [InlineData(10100, true)] // the first main story
    [InlineData(30101, true)] // a character story
    public async Task AClearedStoryIsFiledInTheArchiveOnceAndTheLoadCarriesIt(int questId, bool filed)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        // A clear uses up its run, so each play has to start a new one and use that run's token.
        async Task<ResponseClearAdv> PlayAsync()
        {
            var start = await fx.Client.CallAsync<ResponseStartAdv>(install, "quest/start_adv", new RequestStartAdv { QuestId = questId });
            return await fx.Client.CallAsync<ResponseClearAdv>(install, "quest/clear_adv", new RequestClearAdv { QuestId = questId, Token = start.Token });
        }

        var first = await PlayAsync();
        var again = await PlayAsync();

        // The clear answer lists only what this clear has newly filed: (10100, 1) after the first
        // play, nothing after the replay.
        Assert.Equal(filed ? [(questId, 1)] : [], first.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
        Assert.Empty(again.TUserArchiveList);
        var loaded = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged;
        Assert.Equal(filed ? [(questId, 1)] : [], loaded.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
    }

    [Theory]
    [InlineData(10100, true)]
    [InlineData(99001, false)] // the tutorial quest's story, which no archive list files
    public async Task OnlyAStoryThatAnArchiveListFilesIsKept(int questId, bool filed)
    {
        await using var fx = await StandInFixture.StartAsync();
        // Asks the rule directly against the server's master data, with no player and no run.
        Assert.Equal(filed, Zarne.StandIn.Rules.ArchiveRules.FilesStoryOf(fx.Server.Master, questId));
    }

    [Fact]
    public async Task ABattleRunCannotBeClosedAsAStory()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = 10101, DeckNo = 1 });
        // Quest id and token both match the open run, so the kind of run is the only thing left to
        // refuse.
        var refused = await fx.Client.PostAsync(install, "quest/clear_adv", new RequestClearAdv { QuestId = 10101, Token = start.Token });
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);
        var userId = fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value;
        // The refusal must also leave the battle run open under its token.
        Assert.Equal(start.Token, fx.Server.Players.Quests.FindQuestRun(userId)!.Token);
    }
}
