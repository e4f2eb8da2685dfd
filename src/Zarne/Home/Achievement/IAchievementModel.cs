namespace Zarne.Home.Achievement;

/// <summary>One row of the missions list: a mission or a tab's receive-all row.</summary>
public interface IAchievementModel
{
    CategoryType Category { get; }
    string Description { get; }
}
