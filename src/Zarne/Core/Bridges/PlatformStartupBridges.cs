using System.Reactive;
using Zarne.Gamecenter;
using Zarne.Home.Purchase;

namespace Zarne;

/// <summary>
/// The start-up chain's native steps over the installed plug-ins and SDKs (on the desktop, the stand-ins
/// of <see cref="Bridges.Desktop.DesktopBridges"/>). Every service keeps its own once-per-process flag.
/// </summary>
public sealed class PlatformStartupBridges : IStartupBridges
{
    private Action? createPurchaseManager;
    private Action? restorePurchase;

    /// <summary>The overlays and random source the purchase screens show through.</summary>
    public required ShellServices Shell { get; init; }

    /// <summary>Makes the purchase manager once; later scene loads find it.</summary>
    public Action CreatePurchaseManager
    {
        get => createPurchaseManager ??= () => ZarneBillingManager.Create(Wiring.LiveSceneParts.LivePurchase(Shell));
        init => createPurchaseManager = value;
    }

    /// <summary>Has the store deliver a purchase left unfinished, which the manager charges again.</summary>
    public Action RestorePurchase
    {
        get => restorePurchase ??= () => ZarneBillingManager.Create(Wiring.LiveSceneParts.LivePurchase(Shell)).Restore();
        init => restorePurchase = value;
    }

    public void InitializeAttribution() => AttributionManager.Instance.Initialize();

    public void CreateBillingManager() => CreatePurchaseManager();

    public void RestorePendingPurchase() => RestorePurchase();

    /// <summary>The way to the player's cache the local notices are timed by.</summary>
    public required Func<Zarne.Player.LocalUser> User { get; init; }

    public void InitializeLocalPush() => LocalPushManager.Initialize(Shell.Context, User);

    public IObservable<Unit> InitializeRemotePush() => RemotePushManager.Instance.Initialize();

    public void InitGamecenter() => GamecenterHelper.Instance.Init();

    public bool IsGamecenterSignedIn => GamecenterHelper.Instance.IsSignedIn();

    public void SignInGamecenter() => GamecenterHelper.Instance.SignInGamecenter();
}
