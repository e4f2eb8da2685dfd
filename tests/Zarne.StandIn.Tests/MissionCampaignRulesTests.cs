using Zarne.Master;
using Zarne.StandIn.Rules;

namespace Zarne.StandIn.Tests;

public sealed class MissionCampaignRulesTests
{
    private static readonly DateTime Now = new(2026, 5, 10, 12, 0, 0);

    private static (Campaign, CampaignDetail?) Row(int id, int kind, int category, int effect, DateTime? start = null, DateTime? end = null) =>
        (new Campaign { campaign_id = id, campaign_detail_id = id, start_at = start, end_at = end },
            new CampaignDetail { campaign_detail_id = id, campaign_type = kind, target_category_1 = category, effect_value = effect });

    [Theory]
    [InlineData(1, 4, 3000, 6000)]   // main mission gold under the main gold campaign
    [InlineData(2, 4, 3000, 3000)]   // a side mission is not covered by it
    [InlineData(1, 6, 100, 100)]     // crystals are no mission campaign's kind
    [InlineData(3, 1, 3, 4)]         // every mission's items at 1.5, rounded down
    [InlineData(2, 8, 50, 50)]       // the ended experience campaign applies no more
    public void A_running_campaign_of_the_rewards_kind_and_the_missions_category_multiplies_it(int category, int resourceType, int amount, int expected)
    {
        (Campaign, CampaignDetail?)[] campaigns =
        [
            Row(1, 4, 1, 200),
            Row(2, 1, 0, 150),
            Row(3, 1, 0, 300, start: Now.AddDays(1)),
            Row(4, 2, 0, 200, end: Now),
            Row(5, 4, 1, 500),
        ];
        Assert.Equal(expected, MissionCampaignRules.Amount(campaigns, Now, category, resourceType, amount));
    }
}
