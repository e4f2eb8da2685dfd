/*
 * Checks that a reward of a kind no ranking gives is dropped alone, without taking its tier or the
 * other rewards with it. The master rows are installed first, MakeRewardData turns them into
 * tiers, and SetRankingType selects the dictionary the test reads.
 */
using Zarne.Home.QuestSelect.EventRanking.Model;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Master;

namespace Zarne.Tests.Home.QuestSelect.EventRanking;

/// <summary>The reward tiers of a ranking, from its master rows, when one of them names a kind a ranking cannot give.</summary>
public sealed class EventRankingRewardTiersTests
{
    private const int EventId = 7;

    private static EventRankingReward Row(int from, int to, int order, int type, int id, int amount) => new()
    {
        event_id = EventId, view_group = 1, rank_from = from, rank_to = to, order = order, resource_type = type, resource_id = id, amount = amount,
    };

    public static TheoryData<int> KindsNoRankingGives => new() { (int)ResourceType.Weapon, (int)ResourceType.ShopPackIcon, 0, 987 };

    [Theory]
    [MemberData(nameof(KindsNoRankingGives))]
    public void A_reward_no_ranking_gives_is_left_out_and_the_other_rewards_and_tiers_stay(int kind)
    {
        // The odd kind appears twice: between two good rewards of the first tier, and as the sole
        // reward of the second.
        TestTables.Install(new MasterRows()
            .Add(Item.Table, new Item { item_id = 101, item_name = "薬草", item_category = 1 })
            .Add(EventRankingReward.Table,
                Row(1, 1, 1, (int)ResourceType.Item, 101, 3),
                Row(1, 1, 2, kind, 5, 1),
                Row(1, 1, 3, (int)ResourceType.Gold, 0, 5000),
                Row(2, 10, 1, kind, 5, 1),
                Row(11, 50, 1, (int)ResourceType.Gold, 0, 100)));
        var model = new EventRankingModel();

        model.MakeRewardData(EventId);
        model.SetRankingType(RankingViewType.Reward);

        var tiers = model.CurrentItemDict!.Values.Cast<RewardInfo>().ToList();
        Assert.Equal([(1, 1), (2, 10), (11, 50)], tiers.Select(t => (t.Rank, t.RankTo)));
        // Order 2 is gone while orders 1 and 3 keep their sequence. The item's name comes from its
        // master row, the gold's from the word table.
        Assert.Equal([("薬草", 3), (WordManager.GetWord("gold"), 5000)], tiers[0].RewardList.Select(r => (r.RewardName, r.Count)));
        // A tier left with no rewards still holds its rank range, so the list shows no gap between
        // 1 and 11.
        Assert.Empty(tiers[1].RewardList);
        Assert.Equal([100], tiers[2].RewardList.Select(r => r.Count));
    }
}
