namespace Zarne.Home.Item;

/// <summary>The page of the possessions; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class PossessionListPage : PageBase
{
    public override PageType PageType => PageType.PossessionList;
}
