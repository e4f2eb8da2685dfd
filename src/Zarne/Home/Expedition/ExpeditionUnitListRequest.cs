namespace Zarne.Home.Expedition;

/// <summary>The unit choice of the dispatch offer <paramref name="UserZoqId"/>, shown at <paramref name="SelectIndex"/> of the offer list.</summary>
public sealed record ExpeditionUnitListRequest(int SelectIndex, int UserZoqId) : PageRequest
{
    public override PageType PageType => PageType.ExpeditionUnitList;
}
