namespace Zarne.Home.Archive;

/// <summary>The replayable stories of the main story chapter <paramref name="ChapterId"/>.</summary>
public sealed record MainScenarioSelectRequest(int ChapterId) : PageRequest
{
    public override PageType PageType => PageType.ScenarioArchiveMainQuestSelect;
}
