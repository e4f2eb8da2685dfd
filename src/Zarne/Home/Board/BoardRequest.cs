namespace Zarne.Home.Board;

/// <summary>The skill board of <paramref name="UnitId"/>.</summary>
public sealed record BoardRequest(int UnitId) : PageRequest
{
    public override PageType PageType => PageType.Board;
}
