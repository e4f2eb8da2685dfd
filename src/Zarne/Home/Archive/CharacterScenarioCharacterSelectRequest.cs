using Zarne.ScenarioArchive;

namespace Zarne.Home.Archive;

/// <summary>The stories of one group: the unit <paramref name="UnitId"/>'s own, or its character's friendship stories.</summary>
public sealed record CharacterScenarioCharacterSelectRequest(int UnitId, CharacterScenarioType ScenarioType, int ChapterId = 0) : PageRequest
{
    public override PageType PageType => PageType.ScenarioArchiveCharacterQuestSelect;
}
