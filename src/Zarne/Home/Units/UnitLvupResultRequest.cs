using Zoq.Common;

namespace Zarne.Home.Units;

/// <summary>The level-up result of <paramref name="UnitId"/>: the level before, whether it rose, and the server's answer to apply.</summary>
public sealed record UnitLvupResultRequest(int UnitId, bool IsLvup, int BeforeLv, UpdateResourceResult Result) : PageRequest
{
    public override PageType PageType => PageType.UnitLvupResult;
}
