/*
 * Adds a disposable to a composite and returns it, so a subscription chain can end in the call.
 */
using System.Reactive.Disposables;

namespace Zarne.UI;

internal static class CompositeDisposableExtensions
{
    public static T AddTo<T>(this T disposable, CompositeDisposable composite) where T : IDisposable
    {
        composite.Add(disposable);
        return disposable;
    }
}
