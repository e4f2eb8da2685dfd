namespace Zarne.Engine.Hosting;

/// <summary>
/// Makes what the window does not need on a pool thread while the calling thread opens the window, which
/// must stay on it (its GL context is bound to the thread that made it). Opening a window is most of a
/// start's first frame under a software renderer; the services and the engine are made beside it.
/// </summary>
internal static class WhileTheWindowOpens
{
    /// <summary>
    /// Runs <paramref name="make"/> on a pool thread and <paramref name="open"/> on this one, and returns
    /// what was made once both are done. A window that fails to open throws its own failure, and what was
    /// made meanwhile is disposed when it is done; a making that fails throws its failure once the window is open.
    /// </summary>
    public static T Make<T>(Func<T> make, Action open) where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(make);
        ArgumentNullException.ThrowIfNull(open);
        var making = Task.Run(make);
        try
        {
            open();
        }
        catch
        {
            // Nothing made meanwhile outlives the failed start; the window's failure is the one thrown.
            making.ContinueWith(static made => made.Result.Dispose(), CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            throw;
        }
        return making.GetAwaiter().GetResult();
    }
}
