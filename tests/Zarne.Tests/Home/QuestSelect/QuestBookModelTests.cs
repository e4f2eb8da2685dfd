/*
 * Builds the book of a quest from master tables and the player's records, then compares its lists
 * of enemies, gimmicks, drops and rewards. The fixture installs the tables before a test runs, and
 * the short helpers fill the rows. A test that needs a held recipe or a cleared quest updates the
 * user first and constructs the model afterwards, so the model meets that state when it is built.
 */
using Zarne.Home.QuestSelect;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The book of a quest: enemies by wave, gimmicks, drops in their fixed order, rewards crystal first.</summary>
public sealed class QuestBookModelTests : IDisposable
{
    /// <summary>
    /// Empty gets a quest row but no waves, ranks or rewards, so its lookups find nothing and must
    /// give empty lists.
    /// </summary>
    private const int Q = 10, Empty = 11;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = Q, quest_type = 1, quest_category = 1 },
            new Zarne.Master.Quest { quest_id = Empty, quest_type = 1, quest_category = 1 });
        // Battle of group 1, a gimmick failing into group 2, a branch, a gimmick that only hurts, battle of group 3.
        PlayerFixture.Install(t, QuestWave.Table,
            W(1, 2, 1), W(2, 1, 7, 1), W(3, 3, 0), W(4, 1, 8, 1), W(5, 2, 3), W(6, 1, 7, 2));
        // Detail 1 of gimmick 7 has effect_value_1 = 1 and names enemy group 2 in effect_value_2.
        // The details with effect_value_1 = 2 add no enemies.
        PlayerFixture.Install(t, QuestGimmickDetail.Table,
            new QuestGimmickDetail { gimmick_id = 7, gimmick_detail_id = 1, effect_value_1 = 1, effect_value_2 = 2 },
            new QuestGimmickDetail { gimmick_id = 7, gimmick_detail_id = 2, effect_value_1 = 2, effect_value_2 = 1 },
            new QuestGimmickDetail { gimmick_id = 8, gimmick_detail_id = 1, effect_value_1 = 2, effect_value_2 = 1 });
        // Enemy 100 stands in groups 1 and 2, which makes the repeat that the enemy list has to
        // remove.
        PlayerFixture.Install(t, QuestBattle.Table,
            B(1, 1, 100), B(1, 2, 101), B(2, 1, 200), B(2, 2, 100), B(3, 1, 300));
        // Two ranks of one quest lead to two drop groups, and the book merges them into a single
        // list.
        PlayerFixture.Install(t, Zarne.Master.QuestRank.Table,
            new Zarne.Master.QuestRank { quest_id = Q, drop_group_id = 1 }, new Zarne.Master.QuestRank { quest_id = Q, drop_group_id = 2 });
        PlayerFixture.Install(t, Zarne.Master.Drop.Table,
            D(1, ResourceType.Item, 5), D(1, ResourceType.Gold, 0), D(1, ResourceType.Recipe, 70), D(1, ResourceType.Stamina, 0),
            D(2, ResourceType.Item, 5), D(2, ResourceType.Recipe, 71), D(2, ResourceType.Unit, 9), D(2, ResourceType.Crystal, 1),
            D(2, ResourceType.HomeBackground, 4), D(2, ResourceType.Weapon, 3), D(2, ResourceType.EventPoint, 1), D(2, ResourceType.FriendPoint, 0));
        PlayerFixture.Install(t, Recipe.Table, new Recipe { recipe_id = 70, resource_type = 1, resource_id = 5 });
        PlayerFixture.Install(t, QuestMissionReward.Table,
            R(ResourceType.Gold, 0, 100), R(ResourceType.Crystal, 1, 5), R(ResourceType.Item, 5, 2));
    });

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// For a battle wave v1 is the enemy group. For a gimmick wave v1 is the gimmick and v2 its
    /// detail, which is why v2 may be left at 0 elsewhere.
    /// </summary>
    private static QuestWave W(int wave, int type, int v1, int v2 = 0) =>
        new() { quest_id = Q, wave_id = wave, wave_type = type, value_id_1 = v1, value_id_2 = v2 };

    private static QuestBattle B(int group, int position, int enemy) => new() { enemy_group_id = group, position_id = position, enemy_id = enemy };

    private static Zarne.Master.Drop D(int group, ResourceType type, int id) => new() { drop_group_id = group, resource_type = (int)type, resource_id = id };

    private static QuestMissionReward R(ResourceType type, int id, int amount) =>
        new() { quest_id = Q, resource_type = (int)type, resource_id = id, amount = amount };

    [Fact]
    public void Enemies_follow_the_waves_with_a_failed_gimmick_battle_in_its_place_and_each_enemy_once()
    {
        var book = new QuestBookModel(Q, _player.User, _player.Progress);
        // Wave 1 gives 100 and 101, the failed gimmick of wave 2 gives 200 and a repeated 100, and
        // wave 5 gives 300. Sorting battles ahead of gimmicks would put 300 before 200.
        Assert.Equal([100, 101, 200, 300], book.Enemies.Select(e => e.enemyId));
        // Waves 2 and 6 both use gimmick 7, yet it is listed once, at its first place.
        Assert.Equal([(7, Q), (8, Q)], book.Gimmicks.Select(g => (g.gimmickId, g.questId)));
    }

    [Fact]
    public void Drops_are_grouped_in_the_fixed_order_with_held_recipes_last_and_repeats_and_unlisted_kinds_dropped()
    {
        // Recipe 70 becomes held while 71 does not, so the two recipes must land in different
        // places.
        _player.User.Update([new TUserRecipe { RecipeId = 70 }]);
        var book = new QuestBookModel(Q, _player.User, _player.Progress);
        // The twelve drop rows lose one repeat of item 5 and the unlisted home background and
        // friend point, which leaves nine. The order ignores that of the rows: crystal is in the
        // second group but comes first.
        Assert.Equal(
            [(ResourceType.Crystal, 1), (ResourceType.EventPoint, 1), (ResourceType.Unit, 9), (ResourceType.Recipe, 71),
             (ResourceType.Weapon, 3), (ResourceType.Stamina, 0), (ResourceType.Gold, 0), (ResourceType.Item, 5), (ResourceType.Recipe, 70)],
            book.Drops.Select(d => (d.resourceType, d.id)));
        Assert.True(book.Drops[^1].alreadyHave);
        Assert.False(book.Drops[3].alreadyHave);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Rewards_put_crystals_first_and_are_received_together_once_the_quest_is_complete(int missions, bool received)
    {
        // Without this record the quest counts as not complete. With it, one clear and all three
        // missions are set, and every reward turns to received.
        if (missions == 1)
            _player.User.Update([new TUserQuest { QuestId = Q, ClearCount = 1, QuestMissionId1 = 1, QuestMissionId2 = 1, QuestMissionId3 = 1 }]);
        var book = new QuestBookModel(Q, _player.User, _player.Progress);
        // The rows were installed as gold, crystal, item. Crystal moves to the front, and the
        // amounts must move along with their types.
        Assert.Equal([ResourceType.Crystal, ResourceType.Gold, ResourceType.Item], book.Rewards.Select(r => r.resourceType));
        Assert.Equal([5, 100, 2], book.Rewards.Select(r => r.amount));
        Assert.All(book.Rewards, r => Assert.Equal(received, r.isReceived));
    }

    [Fact]
    public void A_quest_without_waves_ranks_or_rewards_has_an_empty_book()
    {
        var book = new QuestBookModel(Empty, _player.User, _player.Progress);
        Assert.Empty(book.Enemies);
        Assert.Empty(book.Gimmicks);
        Assert.Empty(book.Drops);
        Assert.Empty(book.Rewards);
    }
}
