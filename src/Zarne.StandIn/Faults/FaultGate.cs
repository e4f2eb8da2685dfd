namespace Zarne.StandIn.Faults;

/// <summary>
/// Holds the answer of the request its <see cref="Fault.Hold"/> fault meets until the test opens it, however long
/// that takes: a test that needs an answer still on its way waits for no time, only for this gate.
/// </summary>
public sealed class FaultGate
{
    private readonly TaskCompletionSource _reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Ends once the request has come and is being held.</summary>
    public Task Reached => _reached.Task;

    public bool IsReached => _reached.Task.IsCompleted;

    public bool IsOpen => _opened.Task.IsCompleted;

    /// <summary>Lets the held request go on to its answer; a request that comes later is not held.</summary>
    public void Open() => _opened.TrySetResult();

    internal Task PassAsync(CancellationToken token)
    {
        _reached.TrySetResult();
        return _opened.Task.WaitAsync(token);
    }
}
