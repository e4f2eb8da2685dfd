using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Emits once when the tween completes, then ends. A tween killed before its end
    /// ends the stream without a value, as it runs no completion callbacks.</summary>
    public IObservable<Unit> OnCompleteAsObservable() => Observable.Create<Unit>(observer =>
    {
        if (isComplete)
        {
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
            return Disposable.Empty;
        }
        if (!isActive)
        {
            observer.OnCompleted();
            return Disposable.Empty;
        }
        bool done = false;
        void OnDone() { if (done) return; done = true; observer.OnNext(Unit.Default); observer.OnCompleted(); }
        void OnGone() { if (done) return; done = true; observer.OnCompleted(); }
        Completed += OnDone;
        Killed += OnGone;
        return Disposable.Create(() => { Completed -= OnDone; Killed -= OnGone; });
    });

    /// <summary>Emits once when the tween is killed (also after an ordinary completion), then ends.</summary>
    public IObservable<Unit> OnKillAsObservable() => Observable.Create<Unit>(observer =>
    {
        if (!isActive)
        {
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
            return Disposable.Empty;
        }
        void OnGone() { observer.OnNext(Unit.Default); observer.OnCompleted(); }
        Killed += OnGone;
        return Disposable.Create(() => Killed -= OnGone);
    });

    /// <summary>True once the tween completes; false when it is killed first.</summary>
    public Task<bool> AsyncWaitForCompletion()
    {
        if (isComplete) return Task.FromResult(true);
        if (!isActive) return Task.FromResult(false);
        var source = new TaskCompletionSource<bool>();
        void OnDone() { Detach(); source.TrySetResult(true); }
        void OnGone() { Detach(); source.TrySetResult(false); }
        void Detach() { Completed -= OnDone; Killed -= OnGone; }
        Completed += OnDone;
        Killed += OnGone;
        return source.Task;
    }

    /// <summary>Finishes when the tween is killed, whether by completion or not.</summary>
    public Task AsyncWaitForKill()
    {
        if (!isActive) return Task.CompletedTask;
        var source = new TaskCompletionSource();
        void OnGone() { Killed -= OnGone; source.TrySetResult(); }
        Killed += OnGone;
        return source.Task;
    }
}
