/*
 * Implements the download interfaces in memory, so a test can script failures, free space and
 * stored numbers and then inspect what was asked for. The fetcher alone touches the disk, writing
 * to the path it is given.
 */
using Zarne.Master.Download;

namespace Zarne.Tests.Master;

internal sealed class FakeFetcher : IMasterFileFetcher
{
    private readonly Func<string, byte[]> _body;

    public FakeFetcher(Func<string, byte[]> body) => _body = body;

    public List<string> Urls { get; } = new();
    /// <summary>Urls to fail, each with the kinds of its next failures in order.</summary>
    public Dictionary<string, Queue<FetchFailureKind>> Failures { get; } = new();
    public List<(string Path, bool FinalExisted)> Writes { get; } = new();
    public Func<string, string>? FinalPathOf { get; init; }

    public Task FetchAsync(string url, string outPath, int timeoutSeconds, int retryCount, IProgress<float>? progress,
        CancellationToken cancellationToken)
    {
        // Recorded before any failure, so a retried url appears once per attempt.
        Urls.Add(url);
        // Each failure uses up one queued kind: with two queued, the first two fetches throw and
        // the third succeeds.
        if (Failures.TryGetValue(url, out var kinds) && kinds.Count > 0)
        {
            // A failing transfer may leave a partial file behind; the loader must clean up.
            File.WriteAllBytes(outPath, [1, 2, 3]);
            throw new FetchFailedException(kinds.Dequeue(), url, "fake failure");
        }
        // Noted before the write, so FinalExisted tells whether the final file was there
        // beforehand; it is false when FinalPathOf is unset.
        Writes.Add((outPath, FinalPathOf is { } final && File.Exists(final(outPath))));
        File.WriteAllBytes(outPath, _body(url));
        return Task.CompletedTask;
    }
}

internal sealed class FakeDiskSpace(long free) : IFreeDiskSpace
{
    public long FreeSize { get; set; } = free;
}

internal sealed class FakePreferences : IMasterPreferences
{
    public Dictionary<string, int> Values { get; } = new();
    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => Values[key] = value;
}
