namespace Zarne.Home.Archive;

/// <summary>The page of the archived character chapters; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class CharacterScenarioChapterSelectPage : ScenarioSelectPageBase
{
    public override PageType PageType => PageType.ScenarioArchiveCharacterChapterSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;
}
