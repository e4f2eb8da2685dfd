namespace Zarne.Home.Expedition;

/// <summary>The dispatch offers of the slot at <paramref name="Index"/>.</summary>
public sealed record ExpeditionSelectRequest(int Index) : PageRequest
{
    public override PageType PageType => PageType.ExpeditionSelect;
}
