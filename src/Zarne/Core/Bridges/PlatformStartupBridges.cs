using System.Reactive;
using Kelmoor;
using Zarne.Engine;
using Zarne.Gamecenter;

namespace Zarne;

/// <summary>
/// The start-up chain's native steps over the installed plug-ins and SDKs (on the desktop, the stand-ins
/// of <see cref="Bridges.Desktop.DesktopBridges"/>). Every service keeps its own once-per-process flag.
/// </summary>
public sealed class PlatformStartupBridges : IStartupBridges
{
    /// <summary>
    /// Makes the purchase manager once. Until the shop's manager is plugged in here, the store bridge
    /// alone is made, so the store has its listener and keeps an unfinished purchase for later.
    /// </summary>
    public Action CreatePurchaseManager { get; init; } = () => _ = BillingHelper.Instance;

    /// <summary>Resumes a purchase left pending; until the shop's manager is plugged in, only reports one.</summary>
    public Action RestorePurchase { get; init; } = ReportPendingPurchase;

    public void InitializeAttribution() => AttributionManager.Instance.Initialize();

    public void CreateBillingManager() => CreatePurchaseManager();

    public void RestorePendingPurchase() => RestorePurchase();

    public void InitializeLocalPush() => LocalPushManager.Initialize();

    public IObservable<Unit> InitializeRemotePush() => RemotePushManager.Instance.Initialize();

    public void InitGamecenter() => GamecenterHelper.Instance.Init();

    public bool IsGamecenterSignedIn => GamecenterHelper.Instance.IsSignedIn();

    public void SignInGamecenter() => GamecenterHelper.Instance.SignInGamecenter();

    // The store keeps the purchase until it is cleared, so nothing is lost by waiting for the manager.
    private static void ReportPendingPurchase()
    {
        if (BillingHelper.Instance.CheckTransaction())
            Log.Warning("PlatformStartupBridges : the store holds an unfinished purchase; no purchase manager restores it yet");
    }
}
