namespace Zarne.Home.Archive;

/// <summary>The page of the scenario archive; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class ScenarioArchivePage : PageBase
{
    public override PageType PageType => PageType.ScenarioArchive;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;
}
