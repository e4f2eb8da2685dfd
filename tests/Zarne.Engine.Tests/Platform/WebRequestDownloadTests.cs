/*
 * Checks how a web request streams its answer to a file or to memory, against a loopback server.
 * GatedServer sends half of Payload and then waits for _release, so a test can inspect or abort
 * the unfinished transfer. Tests with nothing to see halfway complete _release first or use a
 * server of their own. The temporary folder's listing then shows which files the request left
 * behind. xUnit builds a new instance for each test case, so gate, factory and folder are not
 * shared between cases.
 */
using System.Text;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class WebRequestDownloadTests : IDisposable
{
    private const int Half = 150_000;
    /// <summary>
    /// Yields 300,000 bytes in a pattern that repeats every 251 bytes. Half is not a multiple of
    /// 251, so the second half starts at 67 instead of 0, and halves that were swapped or sent
    /// twice would fail the comparison.
    /// </summary>
    private static readonly byte[] Payload = Enumerable.Range(0, 2 * Half).Select(i => (byte)(i * 7 % 251)).ToArray();

    private readonly WebRequestFactory _factory = new();
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// The server's continuation is queued instead of running inside SetResult, so opening the gate
    /// does not write the second half on the test's own thread.
    /// </summary>
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Dispose()
    {
        // Several tests have already completed the gate, and a second SetResult would throw.
        _release.TrySetResult();
        _factory.Dispose();
        _folder.Dispose();
    }

    /// <summary>Sends the first half of the payload, waits for the test, then sends the rest.</summary>
    private LoopbackServer GatedServer(bool announceLength) => new(async (_, stream, token) =>
    {
        await LoopbackServer.WriteHeadAsync(stream, announceLength ? Payload.Length : null);
        await stream.WriteAsync(Payload.AsMemory(0, Half), token);
        // The tests wait until exactly these bytes are counted, so they must leave before the gate
        // is awaited.
        await stream.FlushAsync(token);
        await _release.Task.WaitAsync(token);
        await stream.WriteAsync(Payload.AsMemory(Half), token);
        await stream.FlushAsync(token);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Download_reports_progress_and_appears_at_the_target_only_when_complete(bool announceLength)
    {
        await using var server = GatedServer(announceLength);
        var target = _folder["bundles/Android/ui/common"];
        var request = _factory.Get(server.Root + "common");
        request.DownloadFilePath = target;
        request.Send();

        // The closed gate holds the count at 150,000, so an exact match can be waited for without
        // the transfer running past it.
        Assert.True(SpinWait.SpinUntil(() => request.DownloadedBytes == Half, WebRequestTests.Patience), $"got {request.DownloadedBytes} bytes");
        Assert.False(request.IsDone);
        Assert.False(File.Exists(target));
        var partial = Assert.Single(_folder.Files());
        // Until completion the bytes lie under a .part name, so half a file is not found at the
        // target.
        Assert.EndsWith(".part", partial);
        if (announceLength)
        {
            Assert.Equal(Payload.Length, request.ContentLength);
            Assert.Equal(0.5f, request.DownloadProgress, 3);
        }
        else
        {
            Assert.Null(request.ContentLength);
            // Without an announced length there is no total to divide by, so progress stays at 0
            // here and becomes 1 on completion.
            Assert.Equal(0f, request.DownloadProgress);
        }

        _release.SetResult();
        await request.Completion.WaitAsync(WebRequestTests.Patience);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(1f, request.DownloadProgress);
        Assert.Equal(Payload.Length, request.DownloadedBytes);
        Assert.Equal(Payload, File.ReadAllBytes(target));
        Assert.Equal([Path.Combine("bundles", "Android", "ui", "common")], _folder.Files());
        Assert.Empty(request.DownloadedData);
    }

    /// <summary>
    /// With an announced length the excess already shows in the head; without one it shows only as
    /// bytes are counted. Both ways must end alike, whether the answer goes to a file or to memory.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public async Task An_answer_longer_than_its_limit_fails_as_too_large_and_leaves_nothing(bool announceLength, bool toFile)
    {
        // Opened in advance, the gate lets the server send both halves without a pause.
        _release.SetResult();
        await using var server = GatedServer(announceLength);
        var target = _folder["limited.bin"];
        File.WriteAllText(target, "old");
        var request = _factory.Get(server.Root + "limited");
        if (toFile) request.DownloadFilePath = target;
        request.MaxDownloadBytes = Payload.Length - 1;
        await request.Send().Completion.WaitAsync(WebRequestTests.Patience);

        Assert.Equal(WebRequestErrorKind.TooLarge, request.ErrorKind);
        Assert.Equal(["limited.bin"], _folder.Files());
        Assert.Equal("old", File.ReadAllText(target));
        Assert.Empty(request.DownloadedData);
    }

    /// <summary>
    /// The limit is inclusive: 300,000 bytes pass under a limit of 300,000, while the test above
    /// fails the same answer at 299,999.
    /// </summary>
    [Fact]
    public async Task An_answer_of_exactly_its_limit_arrives()
    {
        _release.SetResult();
        await using var server = GatedServer(announceLength: false);
        var request = _factory.Get(server.Root + "limited");
        request.MaxDownloadBytes = Payload.Length;
        await request.Send().Completion.WaitAsync(WebRequestTests.Patience);
        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(Payload, request.DownloadedData);
    }

    [Fact]
    public async Task Abort_during_a_download_removes_the_partial_file_and_keeps_an_older_target()
    {
        await using var server = GatedServer(announceLength: true);
        var target = _folder["master_0.db"];
        File.WriteAllText(target, "old");
        var request = _factory.Get(server.Root + "master");
        request.DownloadFilePath = target;
        request.Send();
        // Waiting for the first half makes the abort fall inside the body, with bytes already
        // received, and not before the answer.
        Assert.True(SpinWait.SpinUntil(() => request.DownloadedBytes == Half, WebRequestTests.Patience));

        request.Abort();
        await request.Completion.WaitAsync(WebRequestTests.Patience);

        Assert.Equal(WebRequestErrorKind.Aborted, request.ErrorKind);
        Assert.Equal(["master_0.db"], _folder.Files());
        Assert.Equal("old", File.ReadAllText(target));
    }

    [Fact]
    public async Task A_successful_download_replaces_an_existing_file()
    {
        var fresh = Encoding.UTF8.GetBytes("new contents");
        await using var server = new LoopbackServer((_, stream, _) => LoopbackServer.Respond(stream, 200, "OK", fresh));
        var target = _folder["hash.txt"];
        // Longer than the 12 new bytes, so writing over it without cutting it off would leave a
        // tail and fail the comparison.
        File.WriteAllText(target, "a much longer old content that must not survive");
        var request = _factory.Get(server.Root + "hash.txt");
        request.DownloadFilePath = target;
        await request.Send().Completion.WaitAsync(WebRequestTests.Patience);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(fresh, File.ReadAllBytes(target));
        Assert.Equal(["hash.txt"], _folder.Files());
    }

    [Theory]
    [InlineData("status")]
    [InlineData("dropped")]
    [InlineData("timeout")]
    public async Task A_failed_download_leaves_no_file(string failure)
    {
        await using var server = new LoopbackServer(failure switch
        {
            "status" => (_, stream, _) => LoopbackServer.Respond(stream, 404, "Not Found", Encoding.UTF8.GetBytes("missing")),
            "dropped" => DropsHalfway,
            _ => StallsHalfway,
        });
        var request = _factory.Get(server.Root + "images/a.png");
        request.DownloadFilePath = _folder["images/a.png"];
        // The stalled server needs this limit to end; 0.5 seconds is well inside Patience, so the
        // request gives up before the test does.
        request.TimeoutSeconds = 0.5;
        await request.Send().Completion.WaitAsync(WebRequestTests.Patience);

        var expected = failure switch
        {
            "status" => WebRequestErrorKind.HttpError,
            "dropped" => WebRequestErrorKind.ReceiveFailed,
            _ => WebRequestErrorKind.Timeout,
        };
        Assert.Equal(expected, request.ErrorKind);
        Assert.Empty(_folder.Files());
    }

    /// <summary>
    /// Returns after half of the announced 300,000 bytes, so the body ends early and the request
    /// reports ReceiveFailed.
    /// </summary>
    private static async Task DropsHalfway(ReceivedRequest _, Stream stream, CancellationToken token)
    {
        await LoopbackServer.WriteHeadAsync(stream, Payload.Length);
        await stream.WriteAsync(Payload.AsMemory(0, Half), token);
    }

    /// <summary>
    /// Stays silent after the first half without returning, so the request's time limit has to end
    /// the transfer.
    /// </summary>
    private static async Task StallsHalfway(ReceivedRequest _, Stream stream, CancellationToken token)
    {
        await LoopbackServer.WriteHeadAsync(stream, Payload.Length);
        await stream.WriteAsync(Payload.AsMemory(0, Half), token);
        await stream.FlushAsync(token);
        await Task.Delay(Timeout.Infinite, token);
    }

    [Fact]
    public async Task A_target_that_cannot_be_written_is_a_file_error_not_a_network_error()
    {
        await using var server = new LoopbackServer((_, stream, _) => LoopbackServer.Respond(stream, 200, "OK", Payload));
        // A file of this name stands where the target needs a folder, so blocker/x.bin cannot be
        // created although the server answers with 200.
        File.WriteAllText(_folder["blocker"], "a file where a folder should be");
        var request = _factory.Get(server.Root + "x");
        request.DownloadFilePath = _folder["blocker/x.bin"];
        await request.Send().Completion.WaitAsync(WebRequestTests.Patience);

        Assert.Equal(WebRequestErrorKind.FileWriteFailed, request.ErrorKind);
        Assert.DoesNotContain("timeout", request.Error);
        Assert.Equal(["blocker"], _folder.Files());
    }
}
