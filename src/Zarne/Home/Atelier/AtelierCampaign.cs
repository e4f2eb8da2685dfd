using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Atelier;

/// <summary>The gold discount of the crafting campaign in force for a kind of recipe, read from the master rows.</summary>
public static class AtelierCampaign
{
    public const int WeaponGoldOff = 7, ItemGoldOff = 8;

    /// <summary>0 without a campaign; 0.3 for 30 % off.</summary>
    public static float Rate(ResourceType kind)
    {
        int type = kind == ResourceType.Weapon ? WeaponGoldOff : kind == ResourceType.Item ? ItemGoldOff : 0;
        if (type == 0) return 0f;
        var now = TimeEx.NowDateTime;
        var detail = Campaign.GetAll()
            .Where(c => (c.start_at is null || c.start_at <= now) && (c.end_at is null || now < c.end_at))
            .OrderBy(c => c.order)
            .Select(c => CampaignDetail.Get(c.campaign_detail_id))
            .FirstOrDefault(d => d?.campaign_type == type);
        return detail is null ? 0f : detail.effect_value / 100.0f;
    }

    /// <summary>The cost after the discount, the discount rounded down in single precision as the server counts it.</summary>
    public static int Cost(int needCoin, float rate) => needCoin - (int)Math.Floor(rate * needCoin);
}
