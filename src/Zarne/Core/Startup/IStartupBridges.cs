using System.Reactive;

namespace Zarne;

/// <summary>
/// The chain's steps that reach native plug-ins: attribution analytics, the purchase manager, local and
/// remote notifications, game services. Each service keeps its own once-per-process flag.
/// </summary>
public interface IStartupBridges
{
    /// <summary>Runs on every creation of a start-up object.</summary>
    void InitializeAttribution();

    /// <summary>Makes the purchase manager the first time; later calls keep the one made.</summary>
    void CreateBillingManager();

    /// <summary>On each title load: resumes a store transaction left pending.</summary>
    void RestorePendingPurchase();

    void InitializeLocalPush();

    /// <summary>Emits once, also when the push service cannot be started.</summary>
    IObservable<Unit> InitializeRemotePush();

    /// <summary>Initialises the game-service plug-in once per process.</summary>
    void InitGamecenter();

    bool IsGamecenterSignedIn { get; }

    /// <summary>Tries the sign-in at most once per process; the chain does not wait for it.</summary>
    void SignInGamecenter();
}
