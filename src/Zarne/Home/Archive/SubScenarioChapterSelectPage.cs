namespace Zarne.Home.Archive;

/// <summary>The page of the archived side story chapters; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class SubScenarioChapterSelectPage : ScenarioSelectPageBase
{
    public override PageType PageType => PageType.ScenarioArchiveSubChapterSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;
}
