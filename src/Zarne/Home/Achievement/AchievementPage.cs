namespace Zarne.Home.Achievement;

/// <summary>The page of the missions page; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class AchievementPage : PageBase
{
    public override PageType PageType => PageType.Achievement;
    public override BGType BGType => BGType.User;
}
