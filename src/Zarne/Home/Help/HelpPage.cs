namespace Zarne.Home.Help;

/// <summary>The page of the help; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class HelpPage : PageBase
{
    public override PageType PageType => PageType.Help;
}
