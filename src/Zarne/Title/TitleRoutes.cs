using Zarne.Home.Purchase;

namespace Zarne.Title;

/// <summary>
/// The title's ways out that other subsystems own and the navigator does not carry: the wait for a
/// pending store purchase and the support page, with plain defaults.
/// </summary>
public static class TitleRoutes
{
    /// <summary>Whether this title load started restoring a store purchase left pending.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<bool>> IsBillingTitleWaitSlot = new(() => () => ZarneBillingManager.IsTitleWait);
    public static Func<bool> IsBillingTitleWait { get => IsBillingTitleWaitSlot.Value; set => IsBillingTitleWaitSlot.Value = value; }

    /// <summary>Opens the support page; the desktop browser by default.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action> OpenSupportPageSlot = new(() => ContactUs.OpenSupportPage);
    public static Action OpenSupportPage { get => OpenSupportPageSlot.Value; set => OpenSupportPageSlot.Value = value; }

    public static void Reset()
    {
        IsBillingTitleWait = () => ZarneBillingManager.IsTitleWait;
        OpenSupportPage = ContactUs.OpenSupportPage;
    }
}
