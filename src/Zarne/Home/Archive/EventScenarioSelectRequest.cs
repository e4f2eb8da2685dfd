using System.Numerics;

namespace Zarne.Home.Archive;

/// <summary>The archived stories of <paramref name="EventId"/>, whose figure is <paramref name="UnitId"/>; the map position is kept for the way back.</summary>
public sealed record EventScenarioSelectRequest(int EventId, int UnitId = 0, Vector2 BgMapScrollPos = default) : PageRequest
{
    public override PageType PageType => PageType.ScenarioArchiveEventStorySelect;
}
