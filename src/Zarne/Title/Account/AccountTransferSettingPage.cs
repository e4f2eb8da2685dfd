/*
 * Supplies the base page with what is specific to the transfer password: page type, title, popup
 * text, view and server call.
 */
using System.Reactive.Linq;
using Zarne.Home;
using Zarne.Net;

namespace Zarne.Title.Account;

/// <summary>Sets the password another device takes this account over with.</summary>
public sealed class AccountTransferSettingPage(HomeServices services) : AccountSettingPageBase<AccountTransferSettingView,
    AccountTransferSettingModel>(services)
{
    public override PageType PageType => PageType.AccountTransferSetting;

    /// <summary>
    /// A word key, whereas PopupMessage returns the text already looked up.
    /// </summary>
    protected override string TitleWord => "page_title_account_transfer";

    protected override string PopupMessage => WordManager.GetWord("account_transfer_setting_popup_msg");

    protected override AccountTransferSettingView CreateView() => AccountTransferSettingView.Create();

    /// <summary>
    /// Passes on only the reply's status code; a failed request travels through Select as an error.
    /// </summary>
    protected override IObservable<ResStatusCode> SendPassword(string pass) => API.UserSetTransferPassword(pass).Select(r => r.ResponseStatusCode);
}
