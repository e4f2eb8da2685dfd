using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Features;
using Zarne.Player.Settings;
using Zarne.Title;

namespace Zarne.Wiring;

/// <summary>
/// What the first frames need and what touches neither the window nor the game's state, made on a pool
/// thread while the window opens: the feature catalogue (the home bindings), the title's painted art and the
/// generic code of the settings and of a reactive query. The first frame that needs the catalogue or the art
/// waits for it, or makes it itself when no warm-up ran.
/// </summary>
public static class StartupWarmUp
{
    public static Task Begin() => Task.Run(() =>
    {
        _ = GameFeatures.Catalogue;
        _ = TitleArt.Painted;
        CompileAhead();
    });

    // Settings and a query of no one, made and dropped: the runtime compiles their generic code here, on a spare
    // core, not on the main thread when the title's start-up makes the real ones (that took a third of its build).
    private static void CompileAhead()
    {
        using (new UserSettings(new NoPreferences(), new DesktopScreen()))
        {
        }
        using var subject = new Subject<object>();
        using (subject.AsObservable().Take(1).Subscribe(_ => { })) subject.OnNext(subject);
        // the title's start-up chain: steps of no value, deferred, taken, chained, caught and cut short
        using var stop = new Subject<Unit>();
        var chain = Observable.Defer(() => Observable.Return(Unit.Default)).Take(1)
            .SelectMany(_ => Observable.Create<Unit>(o =>
            {
                o.OnNext(Unit.Default);
                o.OnCompleted();
                return System.Reactive.Disposables.Disposable.Empty;
            }))
            .Do(_ => { })
            .Catch<Unit, Exception>(_ => Observable.Empty<Unit>())
            .Select(_ => subject).Select(_ => Unit.Default)
            .TakeUntil(stop);
        using (chain.Subscribe(_ => { })) stop.OnNext(Unit.Default);
        using var replay = new ReplaySubject<Unit>();
        using (replay.Subscribe(_ => { })) replay.OnNext(Unit.Default);
        Zarne.Engine.Hosting.CompileAhead.EngineCollections();
    }
}
