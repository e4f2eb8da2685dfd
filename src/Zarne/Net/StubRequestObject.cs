using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne.Net;

/// <summary>Stands in for a call without sending anything: delivers itself 2 seconds after each subscription.</summary>
public sealed class StubRequestObject<T> : IRequestObject, IObservable<StubRequestObject<T>>
{
    public bool IsCanceled => false;

    // Nothing is sent: the stand-in delivers itself when subscribed.
    public void Run()
    {
    }

    public IDisposable Subscribe(IObserver<StubRequestObject<T>> observer)
    {
        Observable.Timer(TimeSpan.FromSeconds(2), API.Services.MainThread).Subscribe(_ =>
        {
            observer.OnNext(this);
            observer.OnCompleted();
        });
        return Disposable.Empty;
    }
}
