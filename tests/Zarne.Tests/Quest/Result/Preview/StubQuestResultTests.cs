/*
 * Checks that the preview's sample clear agrees with the sample game's master data and with the
 * arithmetic the result pages use. xUnit builds a new instance for each test, so the constructor
 * installs the tables and a fake clock before each one, and Dispose takes the clock away again.
 * The theory looks up the ids the sample names one by one. The facts call StubQuestResult.Init and
 * compare what it builds with the rows, with the levels ExpGauge works out, and with the
 * QuestResultModel made from it.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest.Result;
using Zarne.Quest.Result.Preview;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Tests.Master;

namespace Zarne.Tests.Quest.Result.Preview;

/// <summary>The result preview's sample clear read against the sample game's own master data.</summary>
public sealed class StubQuestResultTests : IDisposable
{
    public StubQuestResultTests()
    {
        TestTables.Install(MasterSourceReader.Read(SampleGameFolder()));
        TimeEx.UseSource(new FakeTimeSource());
    }

    public void Dispose() => TimeEx.UseSource(null);

    private static string SampleGameFolder()
    {
        // Climbs from the build output folder towards the drive root and stops at the first folder
        // that holds samplegame with the master source folder inside it. Parent is null at the
        // root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "samplegame", MasterSourceReader.FolderName)))
                return Path.Combine(dir.FullName, "samplegame");
        }
        throw new DirectoryNotFoundException("samplegame not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Supplies ids only and leaves the table lookups to the test body, because xUnit can read
    /// member data before the constructor has installed the tables.
    /// </summary>
    public static TheoryData<ResourceType, int> NamedRows()
    {
        var rows = new TheoryData<ResourceType, int>
        {
            { ResourceType.Unit, StubQuestResult.DropUnitId },
            { ResourceType.Item, StubQuestResult.DropItemId },
            { ResourceType.Weapon, StubQuestResult.DropWeaponId },
            { ResourceType.Recipe, StubQuestResult.DropRecipeId },
        };
        // A 0 in a pair stands for an empty place, so it is left out rather than looked up as a
        // unit.
        foreach (var id in StubQuestResult.PartyUnitIds.SelectMany(p => new[] { p.Main, p.Sub }).Where(id => id != 0)) rows.Add(ResourceType.Unit, id);
        return rows;
    }

    [Theory]
    [MemberData(nameof(NamedRows))]
    public void Every_thing_the_sample_names_is_a_row_of_the_sample_game_with_a_name(ResourceType kind, int id)
    {
        Assert.NotEqual("", ResourceName.GetName(kind, id));
        // A unit also needs a growth row for its level_growth_type; the other kinds are checked by
        // name alone.
        if (kind == ResourceType.Unit) Assert.NotNull(UnitGrowth.Get(Zarne.Master.Unit.Get(id)!.level_growth_type));
    }

    [Fact]
    public void The_sample_is_cleared_on_a_named_quest_and_its_party_and_missions_are_drawn_from_the_rows()
    {
        var stub = StubQuestResult.Init();
        Assert.NotEqual("", stub.questName);
        var missions = stub.questMissionList!;
        Assert.All([missions.QuestMission1, missions.QuestMission2, missions.QuestMission3], m => Assert.NotEqual("", m.Description));
        Assert.NotEmpty(stub.totalScore!.scoreList);
        // At least one score line is missed, so the sum below can tell a total of cleared lines
        // from a total of all lines.
        Assert.Contains(stub.totalScore.scoreList, s => !s.isClear);
        Assert.Equal(stub.totalScore.scoreList.Where(s => s.isClear).Sum(s => s.value), stub.totalScore.TotalScore);
        var members = stub.deck!.members;
        // A missing unit is null in the deck but 0 in PartyUnitIds, so null is read as 0 before
        // the slots are compared in order.
        Assert.Equal(StubQuestResult.PartyUnitIds.Select(p => (p.Main, p.Sub)),
            members.Select(m => (m.mainUnit?.unitId ?? 0, m.subUnit?.unitId ?? 0)));
        Assert.All(members.SelectMany(m => new[] { m.mainUnit, m.subUnit }).OfType<UnitDTO>(), u =>
        {
            Assert.Equal(Zarne.Master.Unit.Get(u.unitId)!.Name, u.name);
            // The level on the card must be the level of the gauge with nothing added yet, the one
            // the count-up starts from.
            Assert.Equal(ExpGauge.At(Gauge(stub, u.unitId), 0).Level, u.level);
        });
    }

    private static SimulateData Gauge(StubQuestResult stub, int unitId)
    {
        // Finds the slot by either unit of the pair, then returns the gauge of the matching side.
        // The id has to be in the party, since a result of -1 would fail as an index.
        var slot = Array.FindIndex(StubQuestResult.PartyUnitIds, p => p.Main == unitId || p.Sub == unitId);
        var data = stub.resultSimulateModel!.memberData[slot];
        return (StubQuestResult.PartyUnitIds[slot].Main == unitId ? data.mainUnit : data.subUnit)!;
    }

    [Fact]
    public void Page_1_of_the_sample_ends_in_a_player_level_up_and_a_bond_level_that_has_a_story()
    {
        var stub = StubQuestResult.Init();
        Assert.True(stub.currentUserLv < stub.afterUserLv);
        Assert.Equal(ExpGauge.End(stub.resultSimulateModel!.userExpData).Level, stub.afterUserLv);
        Assert.True(stub.afterStamina > stub.currentStamina);
        // Deck members and simulated gauges are paired by slot. Only bonds whose end level is
        // above the current one remain, and each is looked up by its friendlyId and that end
        // level; one row found is enough.
        var storied = stub.deck!.members.Zip(stub.resultSimulateModel.memberData)
            .Where(p => p.Second.friendly is { } bond && ExpGauge.End(bond).Level > bond.currentFriendlyLv)
            .Select(p => CharacterFriendlyAdv.GetByLevelKey(p.First.friendlyId!.Value, ExpGauge.End(p.Second.friendly!).Level));
        Assert.Contains(storied, row => row is not null);
    }

    [Fact]
    public void The_result_of_the_sample_lists_the_mission_rewards_first_and_one_of_every_kind_with_nothing_owned_before()
    {
        var stub = StubQuestResult.Init();
        var result = new QuestResultModel(stub);
        var kinds = result.clearResources.Select(r => (ResourceType)r.resourceType).ToList();
        // Distinct keeps the order of first appearance, so the two lists are equal only when no
        // kind comes twice.
        Assert.Equal(kinds.Distinct(), kinds);
        ResourceType[] every = [ResourceType.Crystal, ResourceType.Unit, ResourceType.Item, ResourceType.Gold, ResourceType.Weapon, ResourceType.Recipe,
            ResourceType.Stamina];
        // Both sides are sorted, so this fixes which kinds appear and leaves their order free.
        Assert.Equal(every.Order(), kinds.Order());
        // TakeWhile counts only the rewards at the head of the list. Matching the response's
        // count, with no reward after them, proves that they come first.
        var rewards = result.clearResources.TakeWhile(r => r.isMissionReward).Count();
        Assert.Equal(stub.ClearResponse.MissionCompleteRewardList.Count, rewards);
        Assert.DoesNotContain(result.clearResources.Skip(rewards), r => r.isMissionReward);
        Assert.Equal((stub.currentGold, stub.addGold, stub.afterUserLv, stub.questName),
            (result.currentGold, result.addGold, result.afterUserLv, result.questName));
        Assert.Same(stub.resultSimulateModel, result.resultSimulateModel);
        Assert.Empty(result.existUnitIdList);
        Assert.Empty(result.existRecipeIdList);
        Assert.Null(result.ClearResponse);
        Assert.False(result.isUnlockZoq || result.isUnlockZoqFrame || result.isUnlockLvup || result.isUnlockBoard || result.isUnlockEvent);
        // With no unit or recipe owned before, no drop is a duplicate, so none may be shown as
        // exchanged for something else.
        Assert.All(DropEntry.List(result.clearResources, result.existUnitIdList, result.existRecipeIdList, (_, _) => []), e => Assert.False(e.IsReplaced));
    }
}
