namespace Zarne.Home.Item;

/// <summary>The page of the item list; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class ItemListPage : PageBase
{
    public override PageType PageType => PageType.ItemList;
}
