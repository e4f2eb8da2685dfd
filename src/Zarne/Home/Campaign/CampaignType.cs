using Zarne.Master;

namespace Zarne.Home.Campaign;

/// <summary>The kind of a campaign, from its detail row's campaign_type.</summary>
public enum CampaignType
{
    MissionItem = 1,
    MissionExp = 2,
    MissionFriendly = 3,
    MissionGold = 4,
    LvupExp = RunningCampaign.LevelupExp,
    CreateWeaponBoost = 6,
    CreateWeaponGoldOff = 7,
    CreateItemGoldOff = 8,
    ExpeditionGetItem = RunningCampaign.DispatchItem,
}
