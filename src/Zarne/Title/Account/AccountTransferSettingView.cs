/*
 * Ties the shared account setting layout to the transfer password: Create opens the page by
 * TemplatePath, and BuildTemplate has the base build it with its own name and note word.
 */
using Zarne.Engine.Core;

namespace Zarne.Title.Account;

public sealed class AccountTransferSettingView : AccountSettingView
{
    public const string TemplatePath = "Prefabs/UI/UserAccount/AccountTransferSettingUI";

    public static AccountTransferSettingView Create() => UICreator.CreatePage<AccountTransferSettingView>(TemplatePath);

    internal static GameObject BuildTemplate(EngineContext context) =>
        Build<AccountTransferSettingView>(context, "AccountTransferSettingUI", "account_transfer_setting_note");
}
