using System.Reactive;
using System.Reactive.Linq;

namespace Zarne;

/// <summary>
/// A build without the native plug-ins: no analytics, purchases, notifications or game services, so each
/// of these steps passes on at once.
/// </summary>
public sealed class NoStartupBridges : IStartupBridges
{
    public void InitializeAttribution() { }
    public void CreateBillingManager() { }
    public void RestorePendingPurchase() { }
    public void InitializeLocalPush() { }
    public IObservable<Unit> InitializeRemotePush() => Observable.Return(Unit.Default);
    public void InitGamecenter() { }
    public bool IsGamecenterSignedIn => false;
    public void SignInGamecenter() { }
}
