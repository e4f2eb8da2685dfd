namespace Zarne.Home.Campaign;

/// <summary>Which missions a mission campaign covers.</summary>
public enum CampaignMissionCategory
{
    None = -1,
    All = 0,
    Main = 1,
    Sub = 2,
    Character = 3,
    Event = 4,
    DayOfTheWeek = 5,
}
