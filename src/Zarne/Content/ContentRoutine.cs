using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Routines;

namespace Zarne.Content;

/// <summary>
/// A stream run as a routine of the content manager's object: the first step runs on subscription,
/// later steps once per frame; unsubscribing stops it and runs the body's finally blocks.
/// A body yields null (next frame) or wait instructions, never nested routines.
/// </summary>
internal static class ContentRoutine
{
    public static IObservable<T> Create<T>(Func<IObserver<T>, IEnumerator> body) =>
        Observable.Create<T>(observer =>
        {
            var guard = new Guard<T>(observer);
            guard.Body = body(guard.Observer);
            var host = AssetBundleManagerEx.Instance;
            guard.Routine = host.StartCoroutine(guard);
            if (guard.Ended) host.StopCoroutine(guard.Routine);
            return Disposable.Create(guard.Cancel);
        });

    private sealed class Guard<T>(IObserver<T> observer) : IEnumerator, IDisposable
    {
        private bool _running;
        private bool _cancelled;

        public IEnumerator Body { get; set; } = null!;
        public Coroutine? Routine { get; set; }
        public bool Ended { get; private set; }
        public IObserver<T> Observer { get; } = observer;
        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (_cancelled || Ended) { End(); return false; }
            bool moved;
            _running = true;
            try { moved = Body.MoveNext(); }
            catch (Exception e)
            {
                _running = false;
                End();
                Observer.OnError(e);
                return false;
            }
            _running = false;
            if (!moved || _cancelled) { End(); return false; }
            Current = Body.Current;
            return true;
        }

        public void Cancel()
        {
            _cancelled = true;
            // Inside a step the guard ends itself when the step returns.
            if (_running) return;
            End();
            if (Routine is { } r && AssetBundleManagerEx.HasInstance) AssetBundleManagerEx.Instance.StopCoroutine(r);
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => End();

        private void End()
        {
            if (Ended) return;
            Ended = true;
            (Body as IDisposable)?.Dispose();
        }
    }
}
