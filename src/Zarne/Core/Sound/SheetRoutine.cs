using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;

namespace Zarne;

/// <summary>
/// Runs one stream per cue sheet in order on a routine of the sound service, the next one on the frame
/// after the previous completed, and reports each value mapped by the sheet's index.
/// </summary>
internal static class SheetRoutine
{
    public static IObservable<float> Run(MonoBehaviour host, string[] names, Func<string, int, IObservable<float>> load,
        Func<int, float, float> map, float? first, float? last) =>
        Observable.Create<float>(observer =>
        {
            var current = new SerialDisposable();
            bool cancelled = false;
            var routine = host.StartCoroutine(Body());
            return Disposable.Create(() =>
            {
                cancelled = true;
                host.StopCoroutine(routine);
                current.Dispose();
            });

            IEnumerator Body()
            {
                if (first is { } f) observer.OnNext(f);
                for (int i = 0; i < names.Length; i++)
                {
                    int index = i;
                    bool done = false;
                    Exception? error = null;
                    current.Disposable = load(names[i], i).Subscribe(
                        p => observer.OnNext(map(index, p)),
                        e => { error = e; done = true; },
                        () => done = true);
                    yield return new WaitUntil(() => done || cancelled);
                    if (cancelled) yield break;
                    if (error != null)
                    {
                        observer.OnError(error);
                        yield break;
                    }
                }
                if (last is { } l) observer.OnNext(l);
                observer.OnCompleted();
            }
        });
}
