using Zarne.ScenarioArchive;

namespace Zarne.Home.Archive;

/// <summary>The scenario archive opened on the tab <paramref name="FirstView"/>; the event stories unless a way back says otherwise.</summary>
public sealed record ScenarioArchiveRequest(CategoryType FirstView = CategoryType.Event) : PageRequest
{
    public override PageType PageType => PageType.ScenarioArchive;
}
