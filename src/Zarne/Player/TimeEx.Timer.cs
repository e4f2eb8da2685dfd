using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne.Player;

public static partial class TimeEx
{
    /// <summary>
    /// A countdown of whole seconds measured on the game clock: emits the seconds at once, then the
    /// remaining seconds as they pass, and completes after 0. It stands still while the clock is
    /// frozen and jumps when an answer re-anchors the clock.
    /// </summary>
    public static IObservable<int> CreateTimer(int seconds) => Observable.Create<int>(observer =>
    {
        if (seconds <= 0)
        {
            observer.OnNext(0);
            observer.OnCompleted();
            return Disposable.Empty;
        }
        observer.OnNext(seconds);

        DateTime? previous = null;
        double elapsed = 0;
        int? lastWhole = null;
        var ticks = new SerialDisposable();
        ticks.Disposable = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), Source.MainThread).Subscribe(
            _ =>
            {
                var now = NowDateTime;
                if (previous is not { } before)
                {
                    previous = now;
                    return;
                }
                previous = now;
                elapsed += (now - before).TotalSeconds;
                var whole = (int)elapsed;
                if (lastWhole == whole) return;
                lastWhole = whole;
                var remaining = Math.Max(seconds - whole, 0);
                observer.OnNext(remaining);
                if (remaining != 0) return;
                ticks.Dispose();
                observer.OnCompleted();
            },
            observer.OnError);
        return ticks;
    });
}
