/*
 * Keeps the values, the completion and the latest error of an observable, so that a test can check
 * them afterwards.
 */
namespace Zarne.Tests.Sound;

/// <summary>Records what a stream delivered.</summary>
internal sealed class StreamRecorder<T> : IObserver<T>
{
    public List<T> Values { get; } = new();
    public bool Completed { get; private set; }
    public Exception? Error { get; private set; }

    public void OnNext(T value) => Values.Add(value);
    public void OnCompleted() => Completed = true;
    public void OnError(Exception error) => Error = error;
}
