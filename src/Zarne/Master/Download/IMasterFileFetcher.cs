namespace Zarne.Master.Download;

/// <summary>
/// Fetches a URL into a file, as the engine's HTTP client does: creates the folder, replaces an old
/// file, retries time-outs and an unreachable network by its own rule, and leaves no file on failure.
/// Failures come as <see cref="FetchFailedException"/> with their kind.
/// </summary>
public interface IMasterFileFetcher
{
    Task FetchAsync(string url, string outPath, int timeoutSeconds, int retryCount,
        IProgress<float>? progress, CancellationToken cancellationToken);
}
