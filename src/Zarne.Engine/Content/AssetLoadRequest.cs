namespace Zarne.Engine.Content;

/// <summary>An asset load in flight; the frame loop polls it, other code may await <see cref="Task"/>.</summary>
public sealed class AssetLoadRequest<T> where T : class
{
    internal AssetLoadRequest(Task<T?> task) => Task = task;

    public Task<T?> Task { get; }

    public bool IsDone => Task.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The asset once done; null while loading, when absent, or when the load failed.</summary>
    public T? Asset => Task.IsCompletedSuccessfully ? Task.GetAwaiter().GetResult() : null;

    public Exception? Error => Task.Exception?.InnerException;
}
