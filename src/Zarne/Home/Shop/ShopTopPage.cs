namespace Zarne.Home.Shop;

/// <summary>The page of the shop; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class ShopTopPage : PageBase
{
    public override PageType PageType => PageType.Shop;
    public override BGType BGType => BGType.Shop;
}
