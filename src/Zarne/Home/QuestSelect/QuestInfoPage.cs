namespace Zarne.Home.QuestSelect;

/// <summary>The page of a quest's information; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class QuestInfoPage : PageBase
{
    public override PageType PageType => PageType.QuestInfo;
    public override BGMType BGMType => BGMType.Briefing;
}
