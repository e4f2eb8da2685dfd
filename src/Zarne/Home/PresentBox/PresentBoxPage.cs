namespace Zarne.Home.PresentBox;

/// <summary>The page of the present box; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class PresentBoxPage : PageBase
{
    public override PageType PageType => PageType.PresentBox;
}
