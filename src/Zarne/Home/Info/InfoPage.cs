namespace Zarne.Home.Info;

/// <summary>The page of the notices; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class InfoPage : PageBase
{
    public override PageType PageType => PageType.Info;
}
