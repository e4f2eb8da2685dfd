using Zarne.StandIn.Api.Endpoints;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Quest;

namespace Zarne.StandIn.Tests;

public sealed class QuestRunTests
{
    private const int QuestId = 10101;

    private static RequestClear Clear(string token, int deckNo = 1) => new() { QuestId = QuestId, Token = token, DeckNo = deckNo };

    [Fact]
    public async Task EachClearOfAStartedRunCountsOnceAndClosesTheRun()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;

        var first = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        var cleared = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", Clear(first.Token));
        Assert.Equal(1, cleared.TUserQuest.ClearCount);
        Assert.Equal(first.Token, cleared.TUserQuestStatus.Token);
        Assert.NotEqual("", cleared.TUserQuestStatus.EndAt);
        // The quest gives 500 gold a clear.
        Assert.Equal(InitialPlayer.Gold + 500, cleared.UpdateResourceResult.TUser.Gold);

        var again = await fx.Client.PostAsync(install, "quest/clear", Clear(first.Token));
        Assert.Equal((int)ResStatusCode.Error, again.ResStatus);

        var second = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        Assert.NotEqual(first.Token, second.Token);
        Assert.Equal(2, (await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", Clear(second.Token))).TUserQuest.ClearCount);
    }

    // (how the two players stand, is_friend, is_invite, is_invited of the clear)
    public static TheoryData<string, bool, bool, bool> Supports => new()
    {
        { "strangers", false, false, false },
        { "friends", true, false, false },
        { "invited by the player", false, true, false },
        { "inviting the player", false, false, true },
    };

    [Theory]
    [MemberData(nameof(Supports))]
    public async Task AClearTellsHowThePlayerStandsWithTheSupportPlayer(string relation, bool friend, bool invite, bool invited)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (me, meId) = await fx.RegisterAsync();
        var (helper, helperId) = await fx.RegisterAsync();
        if (friend || invite)
            Assert.Equal(0, (await fx.Client.PostAsync(me, "friend/invite", new Zoq.Friend.RequestInvite { TargetUserId = helperId })).ResStatus);
        if (friend) Assert.Equal(0, (await fx.Client.PostAsync(helper, "friend/ok_invite", new Zoq.Friend.RequestOkInvite { TargetUserId = meId })).ResStatus);
        if (invited) Assert.Equal(0, (await fx.Client.PostAsync(helper, "friend/invite", new Zoq.Friend.RequestInvite { TargetUserId = meId })).ResStatus);
        var lent = fx.Server.Players.Decks.FindFriendUnitId(helperId)!.Value;

        var start = await fx.Client.CallAsync<ResponseStart>(me, "quest/start",
            new RequestStart { QuestId = QuestId, DeckNo = 1, FriendUserId = helperId, FriendUnitId = lent });
        var cleared = await fx.Client.CallAsync<ResponseClear>(me, "quest/clear", Clear(start.Token));

        Assert.True((friend, invite, invited) == (cleared.IsFriend, cleared.IsInvite, cleared.IsInvited), relation);
        var alone = await fx.Client.CallAsync<ResponseStart>(me, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        var unsupported = await fx.Client.CallAsync<ResponseClear>(me, "quest/clear", Clear(alone.Token));
        Assert.False(unsupported.IsFriend || unsupported.IsInvite || unsupported.IsInvited);
    }

    public static TheoryData<string, Func<string, RequestClear>> WrongClears => new()
    {
        { "token", _ => Clear("not-the-token") },
        { "deck", token => Clear(token, deckNo: 2) },
        { "quest", token => new RequestClear { QuestId = QuestId + 1, Token = token, DeckNo = 1 } },
    };

    [Theory]
    [MemberData(nameof(WrongClears))]
    public async Task AClearThatDoesNotMatchTheOpenRunIsRefusedAndLeavesItOpen(string what, Func<string, RequestClear> clear)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });

        var refused = await fx.Client.PostAsync(install, "quest/clear", clear(start.Token));
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var userId = fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value;
        Assert.Equal(start.Token, fx.Server.Players.Quests.FindQuestRun(userId)!.Token);
    }

    private const int Kit = SampleGameIds.ItemFirstAidKit, Stimulant = SampleGameIds.ItemStimulant, Boost = SampleGameIds.ItemQuestBoost;

    public static TheoryData<int[], bool> ItemLists => new()
    {
        // quest 10101 takes three battle items; a boost comes beside them
        { new[] { Kit, Kit, Stimulant, Boost }, true },
        { new[] { Boost }, true },
        { new[] { Kit, Kit, Stimulant }, true },
        { new[] { Kit, Kit, Stimulant, Stimulant }, false },
        { new[] { Kit, Boost, Boost }, false },
    };

    [Theory]
    [MemberData(nameof(ItemLists))]
    public async Task AStartTakesTheQuestsNumberOfBattleItemsAndOneBoostBesideThem(int[] items, bool started)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var answer = await fx.Client.PostAsync(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1, ItemIdList = { items } });

        Assert.Equal(started ? 0 : (int)ResStatusCode.Error, answer.ResStatus);
        Assert.Equal(started, fx.Server.Players.Quests.FindQuestRun(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value) is not null);
    }

    [Fact]
    public async Task AStartWithoutTheDeckOrTheItemsIsRefused()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var noDeck = await fx.Client.PostAsync(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 42 });
        Assert.Equal((int)ResStatusCode.Error, noDeck.ResStatus);
        var tooMany = new RequestStart { QuestId = QuestId, DeckNo = 1, ItemIdList = { Enumerable.Repeat(SampleGameIds.ItemQuestBoost, 99) } };
        var refused = await fx.Client.PostAsync(install, "quest/start", tooMany);
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);
        Assert.Null(fx.Server.Players.Quests.FindQuestRun(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value));
    }

    [Fact]
    public async Task AnOpenRunSurvivesARestartAndCanBeResumedOrGivenUp()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 2 });
        await fx.RestartAsync();

        // Every section of the load names the open run, so the client offers it whichever section it reads last.
        for (int section = 1; section <= SplitSections.Count; section++)
        {
            var loaded = await fx.Client.CallAsync<Zoq.Load.ResponseSplit>(install, "load/split", new Zoq.Load.RequestSplit { Section = section });
            Assert.Equal((QuestId, start.Token, ""), (loaded.TUserQuestStatus.QuestId, loaded.TUserQuestStatus.Token, loaded.TUserQuestStatus.EndAt));
        }
        var resumed = await fx.Client.CallAsync<ResponseReturn>(install, "quest/return", new RequestReturn { QuestId = QuestId, Token = start.Token });
        Assert.Equal(2, resumed.DeckNo);
        await fx.Client.CallAsync<ResponseRetire>(install, "quest/retire", new RequestRetire { QuestId = QuestId });
        var after = await fx.Client.CallAsync<Zoq.Load.ResponseSplit>(install, "load/split", new Zoq.Load.RequestSplit { Section = 1 });
        Assert.Null(after.TUserQuestStatus);
        var gone = await fx.Client.PostAsync(install, "quest/return", new RequestReturn { QuestId = QuestId, Token = start.Token });
        Assert.Equal((int)ResStatusCode.Error, gone.ResStatus);
    }

    [Fact]
    public async Task TheQuestsClearedComeBackWithTheNextLoadAfterARestart()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", Clear(start.Token));
        await fx.RestartAsync();

        var cleared = new List<Zoq.Common.TUserQuest>();
        for (int section = 1; section <= 4; section++)
        {
            cleared.AddRange((await fx.Client.CallAsync<Zoq.Load.ResponseSplit>(install, "load/split",
                new Zoq.Load.RequestSplit { Section = section })).TUserQuestList);
        }
        // A new player starts with the quests the unplayed tutorial would have cleared; the run's quest is cleared once.
        var run = cleared.Single(q => q.QuestId == QuestId);
        Assert.Equal(1, run.ClearCount);
        Assert.Equal(cleared.Count, cleared.Select(q => q.QuestId).Distinct().Count());
    }

    [Fact]
    public async Task AFailEndsTheRunWithoutAClear()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        await fx.Client.CallAsync<ResponseFail>(install, "quest/fail", new RequestFail { QuestId = QuestId, DeckNo = 1, Token = start.Token });

        var next = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        Assert.Equal(1, (await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", Clear(next.Token))).TUserQuest.ClearCount);
    }

    [Fact]
    public async Task ContinuesTakeTheirPriceUntilTheCrystalsRunOut()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        var price = await fx.Client.CallAsync<ResponseGetContinueCrystal>(install, "quest/get_continue_crystal",
            new RequestGetContinueCrystal { QuestId = QuestId, Token = start.Token });
        int continues = InitialPlayer.FreeCrystals / price.ContinueCrystalAmount;

        for (int i = 1; i <= continues; i++)
        {
            var paid = await fx.Client.CallAsync<ResponseContinue>(install, "quest/continue", new RequestContinue { QuestId = QuestId, Token = start.Token });
            Assert.Equal(InitialPlayer.FreeCrystals - i * price.ContinueCrystalAmount, paid.UpdateResourceResult.TUserCrystal.Amount);
        }
        var broke = await fx.Client.PostAsync(install, "quest/continue", new RequestContinue { QuestId = QuestId, Token = start.Token });
        Assert.Equal((int)ResStatusCode.Error, broke.ResStatus);
        Assert.Equal(InitialPlayer.FreeCrystals % price.ContinueCrystalAmount,
            fx.Server.Players.Load(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value)!.Crystal.Amount);
    }

    [Fact]
    public async Task TheItemsARunSpentAreTakenWhenItEndsAndOnlyWhenHeld()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        int held = InitialPlayer.Items.Single(i => i.ItemId == SampleGameIds.ItemQuestBoost).Amount;
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });

        var tooMany = Clear(start.Token);
        tooMany.QuestItemList.Add(new RequestClear.Types.QuestItem { ItemId = SampleGameIds.ItemQuestBoost, Amount = held + 1 });
        Assert.Equal((int)ResStatusCode.Error, (await fx.Client.PostAsync(install, "quest/clear", tooMany)).ResStatus);

        var spent = Clear(start.Token);
        spent.QuestItemList.Add(new RequestClear.Types.QuestItem { ItemId = SampleGameIds.ItemQuestBoost, Amount = 1 });
        var cleared = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", spent);
        // The spent item's row comes with the rows of the drops.
        var row = Assert.Single(cleared.UpdateResourceResult.TUserItemList, i => i.ItemId == SampleGameIds.ItemQuestBoost);
        Assert.Equal(held - 1, row.Amount);
        var state = fx.Server.Players.Load(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value)!;
        Assert.Equal(held - 1, state.Items.Single(i => i.ItemId == SampleGameIds.ItemQuestBoost).Amount);
    }
}
