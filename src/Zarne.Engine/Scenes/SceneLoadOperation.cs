/*
 * Wraps an AsyncSubject that SceneManager settles through Complete or Fail once the load has run,
 * so late subscribers still get the result or the error.
 */
using System.Reactive;
using System.Reactive.Subjects;

namespace Zarne.Engine.Scenes;

/// <summary>An asynchronous scene load: emits once and completes when the new scene is built.</summary>
public sealed class SceneLoadOperation : IObservable<Unit>
{
    private readonly AsyncSubject<Unit> _done = new();

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    public Exception? Error { get; private set; }

    public IDisposable Subscribe(IObserver<Unit> observer) => _done.Subscribe(observer);

    internal void Complete()
    {
        IsDone = true;
        _done.OnNext(Unit.Default);
        _done.OnCompleted();
    }

    internal void Fail(Exception e)
    {
        // A failed load also counts as done and its Progress reads 1; only Error tells it from a
        // successful one.
        IsDone = true;
        Error = e;
        _done.OnError(e);
    }
}
