using Zarne.Engine.Core;

namespace Zarne.Title.Account;

/// <summary>Takes over an account from another device by its transfer id and password.</summary>
public sealed class AccountTransferPopup : AccountInputPopup
{
    public const string TemplatePath = "Prefabs/UI/UserAccount/AccountTransferPopup";

    public static AccountTransferPopup Create(Transform parent) => UICreator.Create<AccountTransferPopup>(TemplatePath, parent);

    internal static GameObject BuildTemplate(EngineContext context) =>
        Build<AccountTransferPopup>(context, nameof(AccountTransferPopup), WordManager.GetWord("title_menu_transfer"));
}
