namespace Zarne.Home.Option;

/// <summary>The page of the account transfer settings; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class AccountTransferSettingPage : PageBase
{
    public override PageType PageType => PageType.AccountTransferSetting;
}
