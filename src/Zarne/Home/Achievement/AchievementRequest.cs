namespace Zarne.Home.Achievement;

/// <summary>The missions, on the tab of <paramref name="Category"/> when one is named (the limited tab from an event).</summary>
public sealed record AchievementRequest(CategoryType? Category = null) : PageRequest
{
    public override PageType PageType => PageType.Achievement;
}
