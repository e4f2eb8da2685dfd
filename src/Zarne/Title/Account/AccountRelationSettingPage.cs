/*
 * Supplies the wording, view and request for the partner link password, while
 * AccountSettingPageBase runs the popup, the length and character check and the sending.
 */
using System.Reactive.Linq;
using Zarne.Home;
using Zarne.Net;

namespace Zarne.Title.Account;

/// <summary>Sets the password the partner platform links this account with.</summary>
public sealed class AccountRelationSettingPage(HomeServices services) : AccountSettingPageBase<AccountRelationSettingView,
    AccountRelationSettingModel>(services)
{
    public const string PopupMessageText = "連携に使用するパスワードを設定してください";

    public override PageType PageType => PageType.AccountRelationSetting;

    protected override string TitleWord => "page_title_account_relation";

    protected override string PopupMessage => PopupMessageText;

    protected override AccountRelationSettingView CreateView() => AccountRelationSettingView.Create();

    /// <summary>
    /// Only the status is passed on; the base page keeps the password on Success and shows any
    /// other status as a refusal.
    /// </summary>
    protected override IObservable<ResStatusCode> SendPassword(string pass) => API.UserSetRelationPassword(pass).Select(r => r.ResponseStatusCode);
}
