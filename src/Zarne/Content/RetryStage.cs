using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne.Content;

/// <summary>
/// Subscribes again, after a delay, to a stream that failed with one kind of failure, until the
/// count of such failures reaches the limit; that failure passes on. The count starts at 0 on
/// every subscription of the stage, so an outer retry restarts it.
/// </summary>
internal static class RetryStage
{
    public static IObservable<T> RetryOn<T, TException>(this IObservable<T> source, int limit, TimeSpan delay,
        IScheduler scheduler, Action<TException, int> onFailure) where TException : Exception =>
        Observable.Create<T>(observer =>
        {
            int count = 0;
            var serial = new SerialDisposable();
            void Attempt()
            {
                var current = new SingleAssignmentDisposable();
                serial.Disposable = current;
                current.Disposable = source.Subscribe(observer.OnNext, e =>
                {
                    if (e is TException failure)
                    {
                        count++;
                        onFailure(failure, count);
                        if (count < limit)
                        {
                            serial.Disposable = scheduler.Schedule(delay, Attempt);
                            return;
                        }
                    }
                    observer.OnError(e);
                }, observer.OnCompleted);
            }
            Attempt();
            return serial;
        });
}
