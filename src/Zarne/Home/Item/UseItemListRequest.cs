namespace Zarne.Home.Item;

/// <summary>The items usable as <paramref name="Mode"/> says; <paramref name="DisplayRemoveIcon"/> adds the row that takes the chosen one off.</summary>
public sealed record UseItemListRequest(UseItemListMode Mode = UseItemListMode.BoostItem, bool DisplayRemoveIcon = false) : PageRequest
{
    public override PageType PageType => PageType.UseItemList;
}
