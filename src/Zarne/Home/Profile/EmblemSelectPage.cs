namespace Zarne.Home.Profile;

/// <summary>The page of the emblem choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class EmblemSelectPage : PageBase
{
    public override PageType PageType => PageType.EmblemSelect;
}
