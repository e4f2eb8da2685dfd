namespace Zarne.Home.Units;

/// <summary>The evolution's result, read from the already updated cache.</summary>
public sealed record UnitEvolveResultRequest(UnitEvolveResultModel Result) : PageRequest
{
    public override PageType PageType => PageType.UnitEvolveResult;
}
