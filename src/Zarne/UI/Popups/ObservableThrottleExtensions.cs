using System.Reactive.Concurrency;
using System.Reactive.Linq;

namespace Zarne.UI.Popups;

internal static class ObservableThrottleExtensions
{
    /// <summary>Lets the first item through and drops the rest for <paramref name="window"/> on the scheduler's clock.</summary>
    public static IObservable<T> ThrottleFirst<T>(this IObservable<T> source, TimeSpan window, IScheduler scheduler) =>
        Observable.Create<T>(observer =>
        {
            DateTimeOffset? openAt = null;
            return source.Subscribe(x =>
            {
                var now = scheduler.Now;
                if (openAt is { } at && now < at) return;
                openAt = now + window;
                observer.OnNext(x);
            }, observer.OnError, observer.OnCompleted);
        });
}
