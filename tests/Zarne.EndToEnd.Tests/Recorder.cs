namespace Zarne.EndToEnd.Tests;

/// <summary>Records what a stream delivered.</summary>
public sealed class Recorder<T> : IObserver<T>
{
    public readonly List<T> Items = new();
    public bool Completed;
    public Exception? Error;

    public void OnNext(T value) => Items.Add(value);
    public void OnCompleted() => Completed = true;
    public void OnError(Exception error) => Error = error;

    public bool Silent => Items.Count == 0 && !Completed && Error is null;
    public bool Ended => Completed || Error is not null;
}
