/*
 * Maps a campaign's type and mission category to the display type that stands for the pair.
 */
namespace Zarne.Home.Campaign;

public static class CampaignUtility
{
    /// <summary>
    /// Types from LvupExp on ignore the category: CreateWeaponBoost is 6 - 4 = 2. MissionGold gives
    /// 26 + 3 = 29 for DayOfTheWeek, 6 + 3 = 9 by default.
    /// </summary>
    public static CampaignDisplayType GetCampaignDisplayType(CampaignType type, CampaignMissionCategory category) => type switch
    {
        >= CampaignType.LvupExp and <= CampaignType.ExpeditionGetItem => (CampaignDisplayType)((int)type - 4),
        >= CampaignType.MissionItem and <= CampaignType.MissionGold => category switch
        {
            >= CampaignMissionCategory.Main and <= CampaignMissionCategory.Event => (CampaignDisplayType)(10 + 4 * ((int)category - 1) + ((int)type - 1)),
            CampaignMissionCategory.DayOfTheWeek => (CampaignDisplayType)(26 + ((int)type - 1)),
            _ => (CampaignDisplayType)(6 + ((int)type - 1)),
        },
        _ => CampaignDisplayType.None,
    };
}
