/*
 * Checks how a campaign is picked for a kind and a moment, and which rate follows from it.
 * RunningCampaign.Find gets the campaigns in order and a lookup for their details; Rate turns its
 * result into a factor.
 */
using Zarne.Master;

namespace Zarne.Tests.Master;

public sealed class RunningCampaignTests
{
    /// <summary>
    /// Campaigns 1 and 2 overlap from 5 to 8 June, which tests the order. Campaign 3 has no time
    /// limits but points to detail 99, which does not exist, and campaign 4 is open at its start.
    /// </summary>
    private static readonly Campaign[] InOrder =
    [
        new() { campaign_id = 1, campaign_detail_id = 1, start_at = new DateTime(2024, 6, 1), end_at = new DateTime(2024, 6, 8) },
        new() { campaign_id = 2, campaign_detail_id = 2, start_at = new DateTime(2024, 6, 5), end_at = null },
        new() { campaign_id = 3, campaign_detail_id = 99, start_at = null, end_at = null },
        new() { campaign_id = 4, campaign_detail_id = 3, start_at = null, end_at = new DateTime(2024, 6, 10) },
    ];

    /// <summary>
    /// The effect values are percentages: 150 becomes the rate 1.5.
    /// </summary>
    private static readonly Dictionary<int, CampaignDetail> Details = new()
    {
        [1] = new CampaignDetail { campaign_detail_id = 1, campaign_type = RunningCampaign.LevelupExp, effect_value = 150 },
        [2] = new CampaignDetail { campaign_detail_id = 2, campaign_type = RunningCampaign.LevelupExp, effect_value = 200 },
        [3] = new CampaignDetail { campaign_detail_id = 3, campaign_type = RunningCampaign.DispatchItem, effect_value = 300 },
    };

    // The start counts, the end does not; a row without its detail offers nothing; the first running one in order wins.
    [Theory]
    [InlineData("2024-05-31 23:59:59", 1f, 3f)]
    [InlineData("2024-06-01 00:00:00", 1.5f, 3f)]
    [InlineData("2024-06-05 00:00:00", 1.5f, 3f)]
    [InlineData("2024-06-08 00:00:00", 2f, 3f)]
    [InlineData("2024-06-10 00:00:00", 2f, 1f)]
    public void The_rate_of_a_kind_is_its_first_running_campaigns(string now, float levelup, float dispatch)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // On 5 June campaigns 1 and 2 both run and the first gives 1.5; at midnight on 8 June it
        // has ended and the second gives 2. A missing detail comes back from the lookup as null.
        Assert.Equal(levelup, RunningCampaign.Rate(RunningCampaign.Find(InOrder, Details.GetValueOrDefault, RunningCampaign.LevelupExp, at)));
        // Campaign 4 ends at midnight on 10 June, so nothing is found at that moment and the rate
        // is 1.
        Assert.Equal(dispatch, RunningCampaign.Rate(RunningCampaign.Find(InOrder, Details.GetValueOrDefault, RunningCampaign.DispatchItem, at)));
    }
}
