/*
 * Checks what QuestResultModel works out from a clear answer, the cached player rows and the
 * master tables: the reward list, the board unlock, the before and after amounts, and the gauge
 * data. The reward list tests call its static methods on hand-made answers alone. The others build
 * a PlayerFixture with master rows, put a deck in its cache, initialize a QuestModel and then
 * construct the result. Constructing the result also writes the answer into the cache, so any
 * earlier state a test compares with must be cached, or read out, before that.
 */
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Quest.Model;
using Zarne.Quest.Result;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Tests.Quest;

public sealed class QuestResultModelTests
{
    /// <summary>
    /// The value id comes last and defaults to 0, so R(4, 0, 100, 1) is type 4, id 0, amount 100,
    /// value id 1.
    /// </summary>
    private static Resource R(int type, int id, int amount, int valueId = 0) =>
        new() { ResourceType = type, ResourceId = id, ResourceValueId = valueId, Amount = amount };

    [Fact]
    public void Mission_rewards_come_first_then_the_drops_merged_per_kind_in_the_fixed_order()
    {
        // The two rows for id 7 of type 1 add up to 2 + 3 = 5, while id 9 keeps its own entry. The
        // type 4 rows add up to 150 although their value ids differ, and the entry carries the
        // first one, 1. The two type 2 drops stay separate, and the type 8 row yields no entry.
        var clear = new ResponseClear
        {
            MissionCompleteRewardList = { R(2, 80, 1) },
            DropList =
            {
                R(4, 0, 100, 1), R(1, 7, 2), R(2, 80, 1), R(1, 9, 1), R(4, 0, 50, 2), R(1, 7, 3),
                R(8, 0, 500), R(10, 3, 20), R(2, 80, 1),
            },
        };
        var list = QuestResultModel.CreateClearResources(clear);
        // After the mission reward the types run 1, 4, 2, 10, whatever order the answer lists them
        // in. The same weapon appears three times, and only the flag in the last place tells the
        // reward from the drops.
        Assert.Equal(
            [(2, 80, 1, 0, true), (1, 7, 5, 0, false), (1, 9, 1, 0, false), (4, 0, 150, 1, false), (2, 80, 1, 0, false),
             (2, 80, 1, 0, false), (10, 3, 20, 0, false)],
            list.Select(r => (r.resourceType, r.resourceId, r.amount, r.resourceValueId, r.isMissionReward)));
        // An answer with neither list filled gives an empty result instead of an exception.
        Assert.Empty(QuestResultModel.CreateClearResources(new ResponseClear()));
    }

    /// <summary>
    /// The message ends with the enum name where the number has one; 77 has none, so the number
    /// itself is printed. Type 8 throws only when RoundData is asked for it directly:
    /// CreateClearResources accepts such a row and leaves it out.
    /// </summary>
    [Theory]
    [InlineData(8, "想定されていない ResourceType : UserExp")]
    [InlineData(9, "想定されていない ResourceType : FriendPoint")]
    [InlineData(11, "想定されていない ResourceType : HomeBackground")]
    [InlineData(77, "想定されていない ResourceType : 77")]
    public void A_kind_the_drop_list_does_not_merge_is_named_in_the_systems_words(int kind, string message)
    {
        var e = Assert.Throws<System.Diagnostics.UnreachableException>(() => QuestResultModel.RoundData([R(kind, 0, 1)], kind));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// The run asks for deck 1, the default of QuestRuns.Normal, so a row for that deck goes into
    /// the cache before Initialize. The caller owns the returned model and disposes it.
    /// </summary>
    private static QuestModel Run(PlayerFixture fixture, int questId)
    {
        fixture.User.Update(new TUserDeck { DeckNo = 1 });
        var model = new QuestModel(new MemoryPreferences(), Zarne.TestSupport.TestScene.Quest());
        model.Initialize(QuestRuns.Normal(token: null, questId: questId));
        return model;
    }

    /// <summary>
    /// Holds the ordinary quest and the board quest, so one fixture serves both kinds of run, and
    /// the two weapons that the drop lists name.
    /// </summary>
    private static PlayerFixture Fixture() => new(t =>
    {
        QuestRows.Install(t, Zarne.Master.Quest.Table, QuestRows.Quest(), QuestRows.Quest(QuestResultModel.UnlockBoardQuestId));
        QuestRows.Install(t, Weapon.Table, new Weapon { weapon_id = 80 }, new Weapon { weapon_id = 81 });
    });

    /// <summary>
    /// The count is the one the answer reports after the clear, so 1 means this clear was the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_first_clear_of_the_board_quest_unlocks_boards(int clearCount, bool unlocked)
    {
        using var fixture = Fixture();
        using var model = Run(fixture, QuestResultModel.UnlockBoardQuestId);
        var result = new QuestResultModel(model, new ResponseClear
        {
            TUserQuest = new TUserQuest { QuestId = QuestResultModel.UnlockBoardQuestId, ClearCount = clearCount },
        }, fixture.User, new ScoreEvent());
        Assert.Equal(unlocked, result.isUnlockBoard);
        // The other unlock flag stays off in both cases, so a board unlock does not switch it on.
        Assert.False(result.isUnlockZoq);
    }

    [Fact]
    public void Before_values_come_from_the_cache_and_the_answer_is_applied_last()
    {
        using var fixture = Fixture();
        // These rows are the state before the clear. They have to be in the cache by the time the
        // result is constructed, because the answer carries no earlier amounts.
        fixture.User.Update(new TUser { Gold = 1000, FriendPoint = 10, Exp = 50 });
        fixture.User.Update(new TUserWorker { WorkerType = 1, MaxWorker = 50, AddWorker = 0 });
        using var model = Run(fixture, QuestRows.QuestId);
        // Read before the result exists, since constructing it changes the cache.
        int staminaBefore = fixture.User.CurrentStamina.Value;
        // The rows hold new totals, not gains. The gains are differences to the cache: gold 1500 -
        // 1000 = 500, friend points 25 - 10 = 15, experience 120 - 50 = 70.
        var weaponRows = new UpdateResourceResult
        {
            TUser = new TUser { Gold = 1500, FriendPoint = 25, Exp = 120 },
            TUserWeaponList = { new TUserWeapon { WeaponId = 80, UserWeaponId = 7 }, new TUserWeapon { WeaponId = 80, UserWeaponId = 9 } },
        };
        // Three weapons are won, but the answer has rows for only two, both of weapon 80. This
        // shows how rows are handed out when the same weapon occurs twice and when one has no row.
        var response = new ResponseClear
        {
            MissionCompleteRewardList = { R(2, 80, 1) },
            DropList = { R(2, 80, 1), R(2, 81, 1) },
            UpdateResourceResult = weaponRows,
        };

        var result = new QuestResultModel(model, response, fixture.User, new ScoreEvent());

        Assert.Equal((1000, 500, 10, 15), (result.currentGold, result.addGold, result.currentFriendPoint, result.addFriendPoint));
        // Neither TUser row sets a level, so both levels follow from the experience totals, 50
        // before and 120 after.
        Assert.Equal((1, 2), (result.currentUserLv, result.afterUserLv));
        // No worker row in the answer: stamina stays as it was.
        Assert.Equal((staminaBefore, result.currentStaminaMax), (result.afterStamina, result.afterStaminaMax));
        Assert.Equal((50, 70), (result.resultSimulateModel!.userExpData.currentExp, result.resultSimulateModel.userExpData.addExp));
        // The mission reward, listed first, takes the first weapon row; a weapon without a row keeps 0.
        Assert.Equal([7, 9, 0], result.clearResources.Select(r => r.DropUniqueId));
        Assert.Same(response, result.ClearResponse);
        // The cache now holds the new total while currentGold above is still 1000. Applying the
        // answer before reading the old amounts would turn every gain into 0.
        Assert.Equal(1500, fixture.User.Gold.Value);
    }

    [Fact]
    public void A_worker_row_in_the_answer_sets_stamina_after()
    {
        using var fixture = Fixture();
        using var model = Run(fixture, QuestRows.QuestId);
        var result = new QuestResultModel(model, new ResponseClear
        {
            UpdateResourceResult = new UpdateResourceResult { TUserWorker = new TUserWorker { WorkerType = 1, MaxWorker = 60, AddWorker = 4 } },
        }, fixture.User, new ScoreEvent());
        // Stamina after is MaxWorker plus AddWorker, 60 + 4 = 64, while the maximum is MaxWorker
        // alone. The current value may therefore exceed the maximum.
        Assert.Equal((64, 60), (result.afterStamina, result.afterStaminaMax));
    }

    [Fact]
    public void Party_gauges_come_from_the_answer_rows_and_a_first_bond_starts_at_zero()
    {
        // The same three numbers serve as unit ids and as character ids, which keeps the rows
        // below easy to match.
        const int A = 41, B = 42, C = 43;
        using var fixture = new PlayerFixture(t =>
        {
            QuestRows.Install(t, Zarne.Master.Quest.Table, QuestRows.Quest());
            QuestRows.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(A), PlayerFixture.UnitRow(B), PlayerFixture.UnitRow(C));
            QuestRows.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
            QuestRows.Install(t, Character.Table, new Character { character_id = A }, new Character { character_id = B }, new Character { character_id = C });
            // The bond joins A and B only. Its growth_type of 1 selects the growth row installed
            // next, from which the expected cap is computed.
            QuestRows.Install(t, CharacterFriendly.Table, new CharacterFriendly { friendly_id = 9, character_id_1 = A, character_id_2 = B, growth_type = 1 });
            QuestRows.Install(t, CharacterFriendlyGrowth.Table, new CharacterFriendlyGrowth
            {
                growth_type = 1, max_lv = 10, exp = 100, exp_min = 10,
                exp_max = 1000
            });
        });
        fixture.User.Update([PlayerFixture.UnitRecord(A), PlayerFixture.UnitRecord(B), PlayerFixture.UnitRecord(C)]);
        // A and B share the first slot as main and sub, C stands alone in the second, and the
        // third stays empty.
        fixture.User.Update(new TUserDeck { DeckNo = 1, UnitId1 = A, SubUnitId1 = B, UnitId2 = C });
        using var model = new QuestModel(new MemoryPreferences(), Zarne.TestSupport.TestScene.Quest());
        model.Initialize(QuestRuns.Normal(token: null));

        var result = new QuestResultModel(model, new ResponseClear
        {
            UpdateResourceResult = new UpdateResourceResult { TUserUnitList = { new TUserUnit { UnitId = A, Lv = 2, MaxLv = 50, Exp = 120 } } },
            TUserCharacterFriendlyList = { new TUserCharacterFriendly { FriendlyId = 9, Lv = 1, MaxLv = 3, Exp = 30 } },
        }, fixture.User, new ScoreEvent());

        var members = result.resultSimulateModel!.memberData;
        // The gauge starts at 0 for A, so the whole total of 120 in the answer counts as gained.
        Assert.Equal((0, 120), (members[0].mainUnit!.currentExp, members[0].mainUnit!.addExp));
        // B has no row in the answer, so no gauge; C has no partner, so no bond.
        Assert.Null(members[0].subUnit);
        Assert.Null(members[1].friendly);
        Assert.Null(members[1].mainUnit);
        var bond = members[0].friendly!;
        // The expected cap comes from the growth model instead of a fixed number, so it follows
        // the growth row above. The answer gives MaxLv 3, which reads index 2 of the zero-based
        // sections.
        var sections = GrowthModel.GetCharacterFriendly(CharacterFriendlyGrowth.Get(1)!).TotalValueSections;
        // No bond row was cached before the clear, so experience and level both start at 0 and all
        // 30 points count as added.
        Assert.Equal((0, 30, 0, sections[2]), (bond.currentExp, bond.addExp, bond.currentFriendlyLv, bond.maxLevelExp));
        Assert.Equal((A, B), (result.deck!.member1.mainUnit!.unitId, result.deck.member1.subUnit!.unitId));
        Assert.Null(result.deck.member3.mainUnit);
        // Sorted before comparing, so the test does not depend on the order of the list.
        Assert.Equal([A, B, C], result.existUnitIdList.Order());
    }
}
