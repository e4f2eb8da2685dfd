namespace Zarne.Home.Item;

/// <summary>The page of the weapon sale; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class WeaponSellPage : PageBase
{
    public override PageType PageType => PageType.WeaponSell;
}
