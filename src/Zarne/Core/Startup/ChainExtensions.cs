using System.Reactive;
using System.Reactive.Linq;

namespace Zarne;

/// <summary>The start-up chain's link: the next step starts on the first item of the one before.</summary>
internal static class ChainExtensions
{
    public static IObservable<Unit> Then(this IObservable<Unit> source, Func<IObservable<Unit>> next) =>
        source.Take(1).SelectMany(_ => Observable.Defer(next).Take(1));
}
