using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.Scenario;

internal static class AdvObservableExtensions
{
    /// <summary>Emits once when every source has completed (at once for none).</summary>
    public static IObservable<Unit> ForkJoinAll(this IReadOnlyList<IObservable<Unit>> sources) =>
        sources.Count == 0
            ? Observable.Return(Unit.Default)
            : sources.Select(s => s.LastOrDefaultAsync()).Merge().LastOrDefaultAsync().Select(_ => Unit.Default);

    /// <summary>The object's destruction, or never for an object already gone from the loop.</summary>
    public static IObservable<Unit> OnDestroyAsObservableSafe(this GameObject go) =>
        go.IsDestroyed ? Observable.Return(Unit.Default) : go.OnDestroyAsObservable();
}
