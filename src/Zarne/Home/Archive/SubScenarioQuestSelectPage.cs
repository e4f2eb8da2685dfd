namespace Zarne.Home.Archive;

/// <summary>The page of the archived side story quests; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class SubScenarioQuestSelectPage : ScenarioSelectPageBase
{
    public override PageType PageType => PageType.ScenarioArchiveSubQuestSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;
}
