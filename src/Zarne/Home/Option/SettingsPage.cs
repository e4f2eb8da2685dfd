namespace Zarne.Home.Option;

/// <summary>The page of the settings; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class SettingsPage : PageBase
{
    public override PageType PageType => PageType.Setting;
}
