namespace Zarne.Home.Archive;

/// <summary>The page of the archived characters; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class CharacterScenarioCharacterSelectPage : ScenarioSelectPageBase
{
    public override PageType PageType => PageType.ScenarioArchiveCharacterQuestSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;
}
