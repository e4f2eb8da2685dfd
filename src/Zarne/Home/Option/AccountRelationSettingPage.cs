namespace Zarne.Home.Option;

/// <summary>The page of the account link settings; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class AccountRelationSettingPage : PageBase
{
    public override PageType PageType => PageType.AccountRelationSetting;
}
