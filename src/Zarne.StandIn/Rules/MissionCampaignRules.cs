using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The mission campaigns the stand-in applies to a received mission's rewards: item (kind 1), player experience
/// (kind 2) and gold (kind 4), for all missions (target category 0) or for the main (1) or side (2) missions,
/// whose mission categories carry the same numbers. The first running campaign of a kind in master order wins.
/// </summary>
public static class MissionCampaignRules
{
    private const int ItemResource = (int)ResourceType.Item, GoldResource = (int)ResourceType.Gold, UserExpResource = (int)ResourceType.UserExp;
    private const int MissionItem = 1, MissionExp = 2, MissionGold = 4;

    public static int Amount(MasterTables master, DateTime japanNow, int missionCategory, int resourceType, int amount)
    {
        var details = master.Of(CampaignDetail.Table);
        var campaigns = master.Of(Campaign.Table).AllRows().Cast<Campaign>().Select(c => (c, details.Get(c.campaign_detail_id)));
        return Amount(campaigns, japanNow, missionCategory, resourceType, amount);
    }

    /// <summary>The amount a reward gives under the running campaign, rounded down, never below the plain amount.</summary>
    public static int Amount(IEnumerable<(Campaign Campaign, CampaignDetail? Detail)> campaigns, DateTime japanNow, int missionCategory, int resourceType,
        int amount)
    {
        int kind = resourceType switch { ItemResource => MissionItem, UserExpResource => MissionExp, GoldResource => MissionGold, _ => 0 };
        if (kind == 0) return amount;
        var detail = campaigns
            .Where(c => (c.Campaign.start_at is null || c.Campaign.start_at <= japanNow) && (c.Campaign.end_at is null || japanNow < c.Campaign.end_at))
            .Select(c => c.Detail)
            .FirstOrDefault(d => d is not null && d.campaign_type == kind && Covers(d.target_category_1, missionCategory));
        return detail is null ? amount : Math.Max(amount, (int)(amount * (detail.effect_value / 100f)));
    }

    private static bool Covers(int target, int missionCategory) => target == 0 || (target is 1 or 2 && target == missionCategory);
}
