/*
 * Turns a button's click and long-press callbacks into streams. A long-press stream does nothing
 * until it is subscribed to: it then adds a local function to the handler's event, and disposing
 * removes it, so each subscriber has its own registration. These streams do not complete by
 * themselves, so the subscriber must dispose them.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne;

public static partial class UIExtensions
{
    /// <summary>Emits <paramref name="t"/> on each click; the button's own lock-out is the only throttle.</summary>
    public static IObservable<T> OnClickAsObservable<T>(this ButtonEx button, T t) => button.OnClickAsObservable().Select(_ => t);

    public static IObservable<Unit> OnLongPressEnterAsObservable(this ButtonEx button) => Observable.Create<Unit>(o =>
    {
        // Held in a local so that the removal acts on the same handler as the registration.
        var h = button.LongPressHandler;
        void Fire() => o.OnNext(Unit.Default);
        h.onLongPressEnter += Fire;
        return Disposable.Create(() => h.onLongPressEnter -= Fire);
    });

    public static IObservable<Unit> OnLongPressingAsObservable(this ButtonEx button) => Observable.Create<Unit>(o =>
    {
        var h = button.LongPressHandler;
        void Fire() => o.OnNext(Unit.Default);
        h.onLongPressing += Fire;
        return Disposable.Create(() => h.onLongPressing -= Fire);
    });

    public static IObservable<Unit> OnLongPressExitAsObservable(this ButtonEx button) => Observable.Create<Unit>(o =>
    {
        var h = button.LongPressHandler;
        void Fire() => o.OnNext(Unit.Default);
        h.onLongPressExit += Fire;
        return Disposable.Create(() => h.onLongPressExit -= Fire);
    });
}
