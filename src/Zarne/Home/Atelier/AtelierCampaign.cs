using Zarne.Player.Models;

namespace Zarne.Home.Atelier;

/// <summary>The gold discount of the crafting campaign in force for a kind of recipe, taken from the campaign manager.</summary>
public static class AtelierCampaign
{
    public const int WeaponGoldOff = 7, ItemGoldOff = 8;

    /// <summary>0 without a campaign; 0.3 for 30 % off.</summary>
    public static float Rate(Zarne.Home.Campaign.CampaignManager campaigns, ResourceType kind)
    {
        int type = kind == ResourceType.Weapon ? WeaponGoldOff : kind == ResourceType.Item ? ItemGoldOff : 0;
        if (type == 0) return 0f;
        var detail = campaigns.FindCampaignByType((Zarne.Home.Campaign.CampaignType)type)?.campaignDetailMaster;
        return detail is null ? 0f : detail.effect_value / 100.0f;
    }

    /// <summary>The cost after the discount, the discount rounded down in single precision as the server counts it.</summary>
    public static int Cost(int needCoin, float rate) => needCoin - (int)Math.Floor(rate * needCoin);
}
