namespace Zarne.Home.Units;

/// <summary>The unit list: every owned unit through the saved filters and sort; a tap opens the unit's detail.</summary>
public sealed class UnitListPage(HomeServices services) : UnitListPageBase<PlainPageRequest>(services)
{
    public override PageType PageType => PageType.UnitList;
}
