namespace Zarne.Home.Archive;

/// <summary>The page of the archived main stories; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class MainScenarioSelectPage : ScenarioSelectPageBase
{
    public override PageType PageType => PageType.ScenarioArchiveMainQuestSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;
}
