namespace Zarne.Home.Archive;

/// <summary>The chapters of the side story <paramref name="SubQuestId"/> that hold an archived story.</summary>
public sealed record SubScenarioChapterSelectRequest(int SubQuestId) : PageRequest
{
    public override PageType PageType => PageType.ScenarioArchiveSubChapterSelect;
}
