namespace Zarne.Engine.Content;

/// <summary>
/// An object loaded from a bundle or the built-in resources. Unloading its bundle with its objects
/// disposes it; whoever made a GPU texture or a runtime figure from it listens to <see cref="Disposed"/>.
/// </summary>
public abstract class LoadedAsset : IDisposable
{
    protected LoadedAsset(string name) => Name = name;

    /// <summary>The asset's path inside its bundle or resource folder.</summary>
    public string Name { get; }

    public bool IsDisposed { get; private set; }

    public event Action<LoadedAsset>? Disposed;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        OnDispose();
        Disposed?.Invoke(this);
        Disposed = null;
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDispose() { }

    protected void ThrowIfDisposed()
    {
        if (IsDisposed) throw new ObjectDisposedException(GetType().Name, $"asset {Name} was unloaded");
    }
}
