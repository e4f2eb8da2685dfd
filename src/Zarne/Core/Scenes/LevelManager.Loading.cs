using System.Collections;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Routines;
using Zarne.Engine.Scenes;

namespace Zarne;

public sealed partial class LevelManager
{
    // Stepped once per frame on this object, which outlives the scenes it loads.
    private IObservable<Unit> LoadLevelAsync(SceneType scene) => Observable.Create<Unit>(observer =>
    {
        var routine = StartCoroutine(LoadLevelAsyncCore(scene, observer));
        return Disposable.Create(() => StopCoroutine(routine));
    });

    private IEnumerator LoadLevelAsyncCore(SceneType scene, IObserver<Unit> observer)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Context.Host.CollectsOnSceneChange)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        // The unload is done when it returns: what is left to wait is the one frame before the load.
        Services.UnloadUnusedAssets();
        Zarne.Engine.Log.Info($"Scene: collected and unloaded before {scene} in {Elapsed(started)}");
        yield return null;
        // A load asked for by a switch that was dropped meanwhile finishes first.
        if (Context.Scenes.IsLoading) yield return new WaitWhile(() => Context.Scenes.IsLoading);
        SceneLoadOperation load;
        try
        {
            load = Context.Scenes.LoadSceneAsync(scene.ToString());
        }
        catch (Exception e)
        {
            observer.OnError(e);
            yield break;
        }
        CurrentScene = scene;
        yield return new WaitUntil(() => load.IsDone);
        if (load.Error is { } error)
        {
            observer.OnError(error);
            yield break;
        }
        Zarne.Engine.Log.Info($"Scene: {scene} loaded");
        yield return null;
        started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Context.Host.CollectsOnSceneChange) GC.Collect();
        Zarne.Engine.Log.Info($"Scene: collected after {scene} in {Elapsed(started)}");
        observer.OnNext(Unit.Default);
        observer.OnCompleted();
    }

    private static string Elapsed(long since) =>
        System.Diagnostics.Stopwatch.GetElapsedTime(since).TotalMilliseconds.ToString("0.0 ms", System.Globalization.CultureInfo.InvariantCulture);
}
