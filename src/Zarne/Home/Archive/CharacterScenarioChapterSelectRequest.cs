namespace Zarne.Home.Archive;

/// <summary>The story groups of the character <paramref name="CharacterId"/>.</summary>
public sealed record CharacterScenarioChapterSelectRequest(int CharacterId) : PageRequest
{
    public override PageType PageType => PageType.ScenarioArchiveCharacterChapterSelect;
}
