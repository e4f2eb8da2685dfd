/*
 * Stands in for the content, master-data and plug-in services of the start-up chain and records
 * their use. The fakes write to one list handed in by the test bed, so the order of entries is the
 * order of calls across services. Content and master data go through OnceService, which tells a
 * first load, a repeated one and a reset apart by the entry it writes.
 */
using System.Reactive;
using System.Reactive.Linq;

namespace Zarne.Tests.Startup;

/// <summary>A once-per-process service: its first call does the work (or fails), later calls pass at once.</summary>
public sealed class OnceService(string name, List<string> calls)
{
    /// <summary>
    /// Set when Work delivers a value. Work that fails or stays silent leaves it false, so the next
    /// Run tries again.
    /// </summary>
    public bool Done { get; private set; }
    public Func<IObservable<Unit>>? Work { get; set; }

    public IObservable<Unit> Run(string detail = "")
    {
        if (Done)
        {
            calls.Add(name + ":done");
            return Observable.Return(Unit.Default);
        }
        // Written when Run is called, before the work is subscribed to, so a failing load is
        // recorded too. Run(":42") on "master" gives "master:42", and after success the next call
        // gives "master:done".
        calls.Add(name + detail);
        var work = Work ?? (() => Observable.Return(Unit.Default));
        return work().Do(_ => Done = true);
    }

    public void Reset()
    {
        calls.Add(name + ":reset");
        Done = false;
    }
}

public sealed class FakeContent(List<string> calls) : IContentStartup
{
    public OnceService Bundles { get; } = new("bundles", calls);
    public OnceService Others { get; } = new("others", calls);
    public IObservable<Unit> InitializeAssetBundles() => Bundles.Run();
    public IObservable<Unit> InitializeOtherAssets() => Others.Run();
    public void ResetOtherAssets() => Others.Reset();
    public void ResetAssetBundles() => Bundles.Reset();
}

public sealed class FakeMaster(List<string> calls) : IMasterDataStartup
{
    public OnceService Service { get; } = new("master", calls);

    /// <summary>A loaded master data: the player levels the player cache needs.</summary>
    public IObservable<Unit> Load(int version) => Service.Run(":" + version).Do(_ => InstallLevels());

    /// <summary>
    /// Replaces the current master tables with ones that hold levels 1 and 2. The test bed puts the
    /// earlier tables back when it is disposed.
    /// </summary>
    public static void InstallLevels()
    {
        var tables = Zarne.Master.MasterTables.CreateEmpty();
        tables.Replace(Zarne.Master.UserLv.Table, Zarne.Master.UserLv.Table.Build(
        [
            new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 50 },
            new Zarne.Master.UserLv { lv = 2, exp = 100, max_stamina = 55 },
        ]));
        Zarne.Master.MasterTables.Install(tables);
    }

    public void Reset() => Service.Reset();
}

public sealed class RecordingBridges(List<string> calls) : IStartupBridges
{
    public void InitializeAttribution() => calls.Add("attribution");
    public void CreateBillingManager() => calls.Add("billing");
    public void RestorePendingPurchase() => calls.Add("restore");
    public void InitializeLocalPush() => calls.Add("local-push");
    public IObservable<Unit> InitializeRemotePush()
    {
        calls.Add("remote-push");
        return Observable.Return(Unit.Default);
    }
    public void InitGamecenter() => calls.Add("gamecenter");
    /// <summary>
    /// Stays false even after SignInGamecenter, so a later chain records "sign-in" again.
    /// </summary>
    public bool IsGamecenterSignedIn => false;
    public void SignInGamecenter() => calls.Add("sign-in");
}
