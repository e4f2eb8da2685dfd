using Zarne.Home.Purchase;
using Zarne.Title;

namespace Zarne.Wiring;

/// <summary>The title's live ways out: the billing manager's restore and the desktop browser's support page.</summary>
public sealed class LiveTitleRoutes : ITitleRoutes
{
    public bool IsBillingTitleWait => ZarneBillingManager.IsTitleWait;

    public void OpenSupportPage() => ContactUs.OpenSupportPage(Zarne.Player.LocalUser.Instance);
}
