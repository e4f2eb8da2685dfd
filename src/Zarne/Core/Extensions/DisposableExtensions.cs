namespace Zarne;

public static class DisposableExtensions
{
    /// <summary>Disposes when not null; the caller keeps or resets its own field.</summary>
    public static void DisposeSafe(this IDisposable? disposable) => disposable?.Dispose();
}
