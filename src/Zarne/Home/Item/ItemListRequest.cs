using Zarne.Player.FilterSort;

namespace Zarne.Home.Item;

/// <summary>One item list full-screen in <paramref name="Mode"/>, the whole stock by default.</summary>
public sealed record ItemListRequest(ItemListMode Mode = ItemListMode.All) : PageRequest
{
    public override PageType PageType => PageType.ItemList;
}
