namespace Zarne.Home.Archive;

/// <summary>The replayable stories of chapter <paramref name="ChapterId"/> of the side story <paramref name="SubQuestId"/>.</summary>
public sealed record SubScenarioQuestSelectRequest(int SubQuestId, int ChapterId, bool IsNew = false) : PageRequest
{
    public override PageType PageType => PageType.ScenarioArchiveSubQuestSelect;
}
