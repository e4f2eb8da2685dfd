/*
 * Ties the two account page types to their classes, and the template paths to the methods that
 * build them. The paths are the same constants the Create methods ask for, so a new popup or view
 * needs its entry here too.
 */
using Zarne.Features;
using Zarne.Home;

namespace Zarne.Title.Account;

/// <summary>The account transfer and link pages and their popups.</summary>
public sealed class AccountRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<AccountTransferSettingPage>(PageType.AccountTransferSetting);
        feature.Page<AccountRelationSettingPage>(PageType.AccountRelationSetting);
        feature.Template(AccountTransferPopup.TemplatePath, AccountTransferPopup.BuildTemplate);
        feature.Template(AccountRelationPopup.TemplatePath, AccountRelationPopup.BuildTemplate);
        feature.Template(AccountTransferSettingView.TemplatePath, AccountTransferSettingView.BuildTemplate);
        feature.Template(AccountRelationSettingView.TemplatePath, AccountRelationSettingView.BuildTemplate);
    }
}
