/*
 * Serves content requests from a dictionary of bytes, so tests of content loading need no network.
 * A test sets the files and queues failures, then reads the request log and the number of running
 * downloads. Get and Download do nothing until subscribed; then they log the full address, try the
 * failure queue and only after that look up the file. Get answers within the subscription, while
 * Download moves on with the given frame loop and needs frames to finish.
 */
using System.Reactive.Linq;
using Zarne.Content.Transport;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne.Tests.Content;

/// <summary>
/// A content server in memory. Files are found by address without its query; a queued failure
/// is used once per request of an address that contains its key. Downloads take two frames
/// (progress 0.5, then the file and 1) unless held.
/// </summary>
public sealed class FakeTransport(FrameLoop loop) : IContentTransport
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly List<(string Key, Func<Exception> Failure)> _failures = [];

    public List<string> Requests { get; } = [];
    public int ActiveDownloads { get; private set; }
    public bool HoldDownloads { get; set; }

    public void Serve(string url, byte[] body) => _files[url] = body;

    public void Remove(string url) => _files.Remove(url);

    public void FailNext(string key, Func<Exception> failure) => _failures.Add((key, failure));

    public int CountRequests(string key) => Requests.Count(r => r.Contains(key, StringComparison.Ordinal));

    public IObservable<byte[]> Get(string url, int timeout, int retryCount) => Observable.Defer(() =>
    {
        Requests.Add(url);
        if (TakeFailure(url) is { } failure) return Observable.Throw<byte[]>(failure);
        return _files.TryGetValue(Strip(url), out var body)
            ? Observable.Return(body)
            : Observable.Throw<byte[]>(new NotFoundException(url));
    });

    public IObservable<float> Download(string url, string outPath, int timeout, int retryCount) =>
        Observable.Create<float>(observer =>
        {
            Requests.Add(url);
            if (TakeFailure(url) is { } failure) { observer.OnError(failure); return () => { }; }
            if (!_files.TryGetValue(Strip(url), out var body)) { observer.OnError(new NotFoundException(url)); return () => { }; }
            ActiveDownloads++;
            int frames = 0;
            bool finished = false;
            var polling = loop.EveryUpdate.Subscribe(_ =>
            {
                // Held frames are not counted, so a download released after a hold still needs two
                // more steps.
                if (HoldDownloads) return;
                frames++;
                if (frames == 1) { observer.OnNext(0.5f); return; }
                Directory.CreateDirectory(Path.GetDirectoryName(outPath)!);
                File.WriteAllBytes(outPath, body);
                finished = true;
                // Lowered before the observer hears of the end, so a download started from its
                // OnCompleted is not counted beside this one.
                ActiveDownloads--;
                observer.OnNext(1f);
                observer.OnCompleted();
            });
            // Runs after completion as well as on early disposal; finished keeps the count from
            // dropping twice.
            return () =>
            {
                polling.Dispose();
                if (!finished) ActiveDownloads--;
            };
        });

    /// <summary>
    /// Removes the earliest queued match, so two failures with one key hit two successive requests.
    /// </summary>
    private Exception? TakeFailure(string url)
    {
        int index = _failures.FindIndex(f => url.Contains(f.Key, StringComparison.Ordinal));
        if (index < 0) return null;
        var failure = _failures[index].Failure();
        _failures.RemoveAt(index);
        return failure;
    }

    private static string Strip(string url) => url.Split('?')[0];
}
