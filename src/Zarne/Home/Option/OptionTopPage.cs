namespace Zarne.Home.Option;

/// <summary>The page of the options; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class OptionTopPage : PageBase
{
    public override PageType PageType => PageType.Option;
}
