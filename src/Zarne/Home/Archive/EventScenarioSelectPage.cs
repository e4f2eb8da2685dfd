namespace Zarne.Home.Archive;

/// <summary>The page of the archived event stories; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class EventScenarioSelectPage : ScenarioSelectPageBase
{
    public override PageType PageType => PageType.ScenarioArchiveEventStorySelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;
}
