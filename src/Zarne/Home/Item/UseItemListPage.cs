namespace Zarne.Home.Item;

/// <summary>The page of the usable items; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class UseItemListPage : PageBase
{
    public override PageType PageType => PageType.UseItemList;
}
