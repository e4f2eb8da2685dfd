/*
 * Gives the relation page its own view type and note text over the shared layout. Create asks for
 * the template by the path that AccountRegistration registers with BuildTemplate.
 */
using Zarne.Engine.Core;

namespace Zarne.Title.Account;

public sealed class AccountRelationSettingView : AccountSettingView
{
    public const string TemplatePath = "Prefabs/UI/UserAccount/AccountRelationSettingUI";

    public static AccountRelationSettingView Create() => UICreator.CreatePage<AccountRelationSettingView>(TemplatePath);

    internal static GameObject BuildTemplate(EngineContext context) =>
        Build<AccountRelationSettingView>(context, "AccountRelationSettingUI", "account_relation_setting_note");
}
