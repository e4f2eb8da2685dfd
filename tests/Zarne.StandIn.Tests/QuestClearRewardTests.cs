/*
 * Plays quests through the start and clear calls and compares the stored player before and after
 * with the sample quest's numbers. A start takes stamina and returns a token, and the clear has to
 * bring that token back to be paid. The tests follow this cycle through a first and a repeated
 * clear, missions spread over two clears, a refused clear, an event quest and starts until the
 * stamina runs out. They check the answer as well as the store, because the client works from the
 * rows the answer carries.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Quest;

namespace Zarne.StandIn.Tests;

/// <summary>What a clear gives and what a start takes, checked against the stored player.</summary>
public sealed class QuestClearRewardTests
{
    // Quest 10103 of the sample: 10 stamina, 500 gold, 50 player exp, 100 unit exp, 10 friend points; drop group 2
    // (one drop: item 106000001); all three missions give 50 free crystals and recipe 1.
    private const int QuestId = 10103, Stamina = 10, Gold = 500, UserExp = 50, UnitExp = 100, FriendPoint = 10;
    private const int DropItem = 106000001, RewardRecipe = 1;

    /// <summary>
    /// Sets all three missions alike, for a clear with every mission or with none. A test that
    /// needs a mix builds its own request.
    /// </summary>
    private static RequestClear Clear(string token, bool missions) => new()
    {
        QuestId = QuestId, Token = token, DeckNo = 1,
        IsClearMission1 = missions, IsClearMission2 = missions, IsClearMission3 = missions,
    };

    /// <summary>
    /// An item the player has never held has no row, which counts as 0, so amounts before and after
    /// can be compared either way.
    /// </summary>
    private static int ItemAmount(PlayerState state, int itemId) => state.Items.FirstOrDefault(i => i.ItemId == itemId)?.Amount ?? 0;

    [Fact]
    public async Task AClearGivesTheQuestsRewardsDropsAndUnitExpOnceAndTheMissionRewardsOnlyTheFirstTime()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var before = fx.Server.Players.Load(userId)!;
        // The "is var" pattern just gives the deck a name, so that its three units and three sub
        // units can be put in one list. A place holding 0 has no unit and is dropped.
        var deckUnits = before.Decks.First(d => d.DeckNo == 1) is var deck
            ? new[] { deck.UnitId1, deck.SubUnitId1, deck.UnitId2, deck.SubUnitId2, deck.UnitId3, deck.SubUnitId3 }.Where(u => u != 0).ToList()
            : [];

        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        var cleared = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", Clear(start.Token, missions: true));
        var after = fx.Server.Players.Load(userId)!;

        Assert.Equal(before.User.Gold + Gold, after.User.Gold);
        Assert.Equal(before.User.Exp + UserExp, after.User.Exp);
        Assert.Equal(before.User.FriendPoint + FriendPoint, after.User.FriendPoint);
        // The 50 crystals are paid once for completing all three missions, not once for each,
        // which would make 150.
        Assert.Equal(before.Crystal.AmountFree + 50, after.Crystal.AmountFree);
        Assert.Equal(ItemAmount(before, DropItem) + 1, ItemAmount(after, DropItem));
        Assert.DoesNotContain(before.Recipes, r => r.RecipeId == RewardRecipe);
        Assert.Contains(after.Recipes, r => r.RecipeId == RewardRecipe);
        // Each unit of the deck gets the full 100 exp, sub units included. The amount is not
        // shared out among them.
        Assert.All(deckUnits, id => Assert.Equal(before.Units.Single(u => u.UnitId == id).Exp + UnitExp, after.Units.Single(u => u.UnitId == id).Exp));

        // The answer says what was given and carries the rows as they now stand.
        Assert.Equal([(1, DropItem, 1)], cleared.DropList.Select(d => (d.ResourceType, d.ResourceId, d.Amount)));
        // Type 6 is the 50 free crystals and type 7 the recipe. The order of the two is checked as
        // well.
        Assert.Equal([(6, 50), (7, 1)], cleared.MissionCompleteRewardList.Select(r => (r.ResourceType, r.Amount)));
        Assert.Equal(after.User.Gold, cleared.UpdateResourceResult.TUser.Gold);
        // The answer carries rows for the deck's units and no others. Both sides are sorted, so
        // the order of the rows does not matter.
        Assert.Equal(deckUnits.Order(), cleared.UpdateResourceResult.TUserUnitList.Select(u => u.UnitId).Order());
        Assert.Equal(ItemAmount(after, DropItem), cleared.UpdateResourceResult.TUserItemList.Single(i => i.ItemId == DropItem).Amount);
        Assert.Equal((1, 1, 1), (cleared.TUserQuest.QuestMissionId1, cleared.TUserQuest.QuestMissionId2, cleared.TUserQuest.QuestMissionId3));
        // the quest's stories (its boss and HP scenes) go to the archive, read
        Assert.Equal([(QuestId, 1)], cleared.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
        Assert.Equal([(QuestId, 1)], after.Archives.Select(a => (a.QuestId, a.ReadFlag)));

        // A second clear with the missions: the quest's rewards again, the mission rewards not.
        var second = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        var again = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", Clear(second.Token, missions: true));
        Assert.Empty(again.MissionCompleteRewardList);
        Assert.Empty(again.TUserArchiveList);
        // Gold is paid again in full: 500 for each clear, so 1000 above the amount at the
        // beginning. The crystals, the recipe and the archive entry belong to the first time.
        Assert.Equal(after.User.Gold + Gold, fx.Server.Players.Load(userId)!.User.Gold);
    }

    [Fact]
    public async Task MissionsAchievedInSeveralClearsCompleteTheQuestOnceAllThreeStand()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, _) = await fx.RegisterAsync();
        var first = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        var partly = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear",
            new RequestClear { QuestId = QuestId, Token = first.Token, DeckNo = 1, IsClearMission1 = true, IsClearMission3 = true });
        // With missions 1 and 3 done and 2 missing, nothing is paid yet, not even a part of the
        // reward.
        Assert.Empty(partly.MissionCompleteRewardList);
        Assert.Equal((1, 0, 1), (partly.TUserQuest.QuestMissionId1, partly.TUserQuest.QuestMissionId2, partly.TUserQuest.QuestMissionId3));

        var second = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        // Sends mission 2 alone. The flags of the first clear must be kept and joined with this
        // one: (1, 0, 1) and then (0, 1, 0) stand as (1, 1, 1), which releases the crystals and
        // the recipe.
        var rest = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear",
            new RequestClear { QuestId = QuestId, Token = second.Token, DeckNo = 1, IsClearMission2 = true });
        Assert.Equal(2, rest.MissionCompleteRewardList.Count);
        Assert.Equal((1, 1, 1), (rest.TUserQuest.QuestMissionId1, rest.TUserQuest.QuestMissionId2, rest.TUserQuest.QuestMissionId3));
    }

    [Fact]
    public async Task ARefusedClearGivesNothingAndLeavesTheRunOpen()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        // Loaded after the start, so what the start itself changed is not taken for an effect of
        // the refused clear.
        var before = fx.Server.Players.Load(userId)!;

        var clear = Clear(start.Token, missions: true);
        // This entry is the one difference from the clear that the first test has accepted, so the
        // refusal must come from it.
        clear.QuestItemList.Add(new RequestClear.Types.QuestItem { ItemId = DropItem, Amount = 99 });
        var refused = await fx.Client.PostAsync(install, "quest/clear", clear);
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal((before.User.Gold, before.User.Exp, before.Crystal.AmountFree), (after.User.Gold, after.User.Exp, after.Crystal.AmountFree));
        Assert.Equal(before.Units.Select(u => u.Exp), after.Units.Select(u => u.Exp));
        // The run keeps its token, so the refusal has not used it up.
        Assert.Equal(start.Token, fx.Server.Players.Quests.FindQuestRun(userId)!.Token);
    }

    [Fact]
    public async Task AnEventQuestsClearGivesItsDropsAndTheEventPointsToTheirEvent()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // Quest 40101 drops twice from group 4: event 1's points, then an item.
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = 40101, DeckNo = 1 });
        var cleared = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", new RequestClear { QuestId = 40101, Token = start.Token, DeckNo = 1 });
        // Type 10 with id 1 is the points of event 1, and type 1 is an item. The drops are
        // expected in that order.
        Assert.Equal([(10, 1), (1, 105000001)], cleared.DropList.Select(d => (d.ResourceType, d.ResourceId)));
        // Single also demands that no other event's row is sent. The first points make the current
        // and the highest total equal, both 100.
        Assert.Equal((1, 100, 100), cleared.UpdateResourceResult.TUserEventList.Select(e => (e.EventId, e.Point, e.MaxPoint)).Single());
        Assert.Equal(100, fx.Server.Players.Events.EventPoints(userId, 1).MaxPoint);
    }

    [Fact]
    public async Task AStartTakesTheQuestsStaminaAndIsRefusedWithoutEnough()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // The division rounds down, so after this many starts less than one start's stamina is
        // left and the next one must be refused.
        int runs = InitialPlayer.StaminaMax / Stamina;
        for (int i = 1; i <= runs; i++)
        {
            var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
            // Each point below the maximum is one recovery interval before the stamina is full again.
            long left = start.TUserWorker.RecoverEndTime - DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            // After the second start 20 points are missing, so about 20 recovery intervals remain.
            // The server runs on the real clock here, and the 60 seconds of slack cover the time
            // that passes between the starts and this check.
            Assert.InRange(left, i * Stamina * ItemStore.StaminaRecoverSeconds - 60, i * Stamina * ItemStore.StaminaRecoverSeconds);
        }
        // The runs were started one after another without a clear, so this is the token of the run
        // open at the end.
        var lastToken = fx.Server.Players.Quests.FindQuestRun(userId)!.Token;

        var refused = await fx.Client.PostAsync(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);
        // A refused start must not replace or close the run that is open.
        Assert.Equal(lastToken, fx.Server.Players.Quests.FindQuestRun(userId)!.Token);
    }
}
