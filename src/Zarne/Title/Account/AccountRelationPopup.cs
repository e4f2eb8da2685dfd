using Zarne.Engine.Core;

namespace Zarne.Title.Account;

/// <summary>Links the account of the partner platform by its id and password.</summary>
public sealed class AccountRelationPopup : AccountInputPopup
{
    public const string TemplatePath = "Prefabs/UI/UserAccount/AccountRelationPopup";

    public static AccountRelationPopup Create(Transform parent) => UICreator.Create<AccountRelationPopup>(TemplatePath, parent);

    internal static GameObject BuildTemplate(EngineContext context) =>
        Build<AccountRelationPopup>(context, nameof(AccountRelationPopup), WordManager.GetWord("title_menu_relation"));
}
