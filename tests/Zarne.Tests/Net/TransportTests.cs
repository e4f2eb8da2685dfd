/*
 * Checks HTTPRequestUtil's Post and Download against a fake server on a simulated clock:
 * time-outs, retries, error classes, cancelling and file handling. A test chooses replies through
 * Server.Handler, starts a request, then advances frames until a value or an error arrives. A
 * handler that returns null leaves its transfer open, so the test can finish it by hand or let it
 * time out. The fields collect what the Post helper's subscription and its wrapped handler report.
 */
using System.Reactive.Linq;
using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.Tests.Net;

public sealed class TransportTests : NetFixture
{
    /// <summary>
    /// Clock reading at the start of each attempt, in order; the gaps between entries show the
    /// retry pauses.
    /// </summary>
    private readonly List<double> _starts = new();
    private Exception? _error;
    private readonly List<IHttpTransfer> _values = new();

    /// <summary>
    /// Wraps the handler that is set at the time of the call, so a test must choose its handler
    /// before calling Post. The old handler is held in a local because the new one calls it;
    /// reading Server.Handler inside the lambda would make it call itself without end. A null body
    /// becomes two bytes, and the base time-out is 10 seconds.
    /// </summary>
    private void Post(int retryCount = 3, byte[]? body = null)
    {
        var handler = Server.Handler;
        Server.Handler = t =>
        {
            _starts.Add(Now);
            return handler(t);
        };
        HTTPRequestUtil.Post(Root + "x", [], body ?? [1, 2], 10, retryCount).Subscribe(_values.Add, e => _error = e);
    }

    private IEnumerable<string> RetryLines => LogLines.Where(l => l.StartsWith("通信状態が悪いため", StringComparison.Ordinal));

    [Fact]
    public void A_silent_server_gets_attempts_of_10_20_and_30_seconds_two_seconds_apart()
    {
        Post();
        RunUntil(() => _error is not null, "the last time-out");

        Assert.IsType<TimeoutException>(_error);
        Assert.Equal(new[] { 10.0, 20.0, 30.0 }, Server.Transfers.Select(t => t.Request.TimeoutSeconds));
        // Each attempt ran out at its own limit, and the next began 2 s later.
        Assert.Equal(0, _starts[0], 1);
        // The second start is 10 + 2 = 12 s and the third is 12 + 20 + 2 = 34 s, each compared to
        // one decimal because the clock moves in frames.
        Assert.Equal(10 + 2, _starts[1], 1);
        Assert.Equal(10 + 2 + 20 + 2, _starts[2], 1);
        Assert.All(Server.Transfers, t => Assert.True(t.Aborted));
        Assert.Equal(new[] { "通信状態が悪いため、自動リトライします 1/3", "通信状態が悪いため、自動リトライします 2/3", "通信状態が悪いため、自動リトライします 3/3" },
            RetryLines);
    }

    /// <summary>
    /// The count is the total number of attempts, not extra ones, so 1 means a single try. 0 still
    /// makes one attempt; the difference is that 1 logs one retry line and 0 logs none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Few_retries_give_a_single_attempt(int retryCount, int retryLines)
    {
        Post(retryCount);
        RunUntil(() => _error is not null, "the time-out");
        Assert.IsType<TimeoutException>(_error);
        Assert.Single(Server.Transfers);
        Assert.Equal(retryLines, RetryLines.Count());
    }

    /// <summary>
    /// Each row gives the reply, the exact exception type, the message and the number of transfers.
    /// A null message means the text is not checked. Three attempts mark a failure treated as
    /// temporary, one attempt a final one.
    /// </summary>
    public static TheoryData<FakeReply, Type, string?, int> Failures => new()
    {
        { FakeReply.Failure("Request timeout", WebRequestErrorKind.Timeout), typeof(TimeoutException), null, 3 },
        { FakeReply.Failure("Cannot connect to destination host", WebRequestErrorKind.CannotConnect), typeof(CanNotReachableException), null, 3 },
        { FakeReply.Failure("Cannot resolve destination host", WebRequestErrorKind.CannotResolveHost), typeof(CanNotReachableException), null, 3 },
        { FakeReply.Failure("Failed to receive data", WebRequestErrorKind.ReceiveFailed), typeof(CanNotReachableException), null, 3 },
        { FakeReply.Failure("Unable to complete SSL connection: bad", WebRequestErrorKind.SecureConnectionFailed), typeof(CanNotReachableException), null, 3 },
        { FakeReply.Http(504), typeof(TimeoutException), null, 3 },
        { FakeReply.Http(408), typeof(TimeoutException), null, 3 },
        // A gateway's error is sent again as a time-out is, and stays the server's fault when it lasts.
        { FakeReply.Http(502, "X"), typeof(ServerUnavailableException), "502 X", 3 },
        { FakeReply.Http(503, "X"), typeof(ServerUnavailableException), "503 X", 3 },
        // A remote server's full disk is not the device's.
        { FakeReply.Http(507, "X"), typeof(Exception), "507 X", 1 },
        { FakeReply.Http(404), typeof(NotFoundException), "404 URL : " + Root + "x", 1 },
        { FakeReply.Http(500, "X"), typeof(Exception), "500 X", 1 },
        // A time-out named in the text wins over the status.
        { FakeReply.Failure("Request timeout", WebRequestErrorKind.Timeout, 404), typeof(TimeoutException), null, 3 },
        // A full disk is the shortage (its own dialog), tried once; another refused write stays an unknown failure.
        { FakeReply.Failure("Failed to write the download file x: No space left on device", WebRequestErrorKind.DiskFull, 200),
            typeof(DiskspaceShortageException), null, 1 },
        { FakeReply.Failure("Failed to write the download file x: Permission denied", WebRequestErrorKind.FileWriteFailed, 200), typeof(Exception), null, 1 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_are_classified_and_only_temporary_ones_repeated(FakeReply reply, Type type, string? message, int attempts)
    {
        Server.Handler = _ => reply;
        Post();
        RunUntil(() => _error is not null, "the failure");
        // IsType demands the exact class, so the rows that expect plain Exception fail if a more
        // specific subclass is thrown.
        Assert.IsType(type, _error);
        if (message is not null) Assert.Equal(message, _error!.Message);
        Assert.Equal(attempts, Server.Transfers.Count);
    }

    /// <summary>
    /// The counterpart of the 507 row above: the same status from a loopback host, by address or by
    /// name, becomes DiskspaceShortageException instead of a plain Exception. Both are tried once.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:49152/")]
    [InlineData("http://localhost:49152/")]
    public void A_full_disk_of_a_server_on_this_device_is_the_devices_shortage_and_is_not_repeated(string root)
    {
        Server.Handler = _ => FakeReply.Http(507, "X");
        HTTPRequestUtil.Post(root + "gacha/draw", [], [1], 10, 3).Subscribe(_values.Add, e => _error = e);
        RunUntil(() => _error is not null, "the failure");
        Assert.IsType<DiskspaceShortageException>(_error);
        Assert.Single(Server.Transfers);
    }

    [Fact]
    public void Losing_the_network_mid_transfer_fails_the_attempt_and_tries_again()
    {
        var answer = false;
        // The handler reads the flag at each attempt: the first gets null and stays open, and the
        // second is answered once the flag is set.
        Server.Handler = _ => answer ? FakeServer.Answer(new Zoq.Regist.ResponseCheck()) : null;
        Post();
        Frame();
        Reachability.Value = NetworkReachability.NotReachable;
        Frame();
        Assert.True(Server.Transfers[0].Aborted);
        Reachability.Value = NetworkReachability.ReachableViaLocalAreaNetwork;
        answer = true;
        RunUntil(() => _values.Count > 0, "the second attempt's answer");
        Assert.Equal(2, Server.Transfers.Count);
        // A lost network waits the same 2 s before the next attempt as a time-out does.
        Assert.Equal(2, _starts[1] - _starts[0], 1);
    }

    [Fact]
    public void A_finished_answer_is_kept_when_the_network_drops_at_that_moment()
    {
        Post();
        Frame();
        // The answer is finished before the network drops, and both are seen in the same Frame. If
        // the network check came first, the finished draw would be discarded and posted again.
        Server.Transfers[0].Finish(FakeServer.Answer(new Zoq.Gacha.ResponseDraw()));
        Reachability.Value = NetworkReachability.NotReachable;
        Frame();

        Assert.Single(_values);
        Assert.Null(_error);
        // Many more frames are run so that a late retry would show up as a second transfer.
        Frames(60 * 5);
        Assert.Single(Server.Transfers); // the draw was not posted a second time
    }

    [Fact]
    public void The_post_sends_the_given_headers_then_content_type_and_last_modified_even_without_a_body()
    {
        Server.Handler = _ => FakeServer.Answer(new Zoq.Regist.ResponseCheck());
        // An empty body array reaches the transfer as a null Body, yet Content-Type is still sent.
        // The header order is checked too: the caller's own first, then the two fixed ones.
        HTTPRequestUtil.Post(Root + "x", [KeyValuePair.Create("A", "1"), KeyValuePair.Create("B", "2")], [], 10, 3).Subscribe(_values.Add);

        var request = Server.Transfers.Single().Request;
        Assert.Equal("POST", request.Method);
        Assert.Null(request.Body);
        Assert.Equal(new[] { "A", "B", "Content-Type", "Last-Modified" }, request.Headers.Select(h => h.Key));
        Assert.Equal("application/x-google-protobuf", request.Headers[2].Value);
        Assert.Equal("Thu, 01 Jan 1970 00:00:00 GMT", request.Headers[3].Value);
    }

    [Fact]
    public void A_left_post_aborts_its_transfer_and_signals_nothing()
    {
        var subscription = HTTPRequestUtil.Post(Root + "x", [], [1], 10, 3).Subscribe(_values.Add, e => _error = e);
        Frame();
        subscription.Dispose();
        // Runs long enough for time-outs and retries to appear if disposing had not ended the
        // whole retry chain along with the current transfer.
        Frames(60 * 40);
        Assert.True(Server.Transfers.Single().Aborted);
        Assert.Empty(_values);
        Assert.Null(_error);
    }

    [Fact]
    public void A_download_replaces_an_old_file_and_a_failed_one_leaves_none()
    {
        var path = Path.Combine(DataFolder, "d", "file.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An old file is put in place first, so the test shows that its content is replaced and
        // not appended to.
        File.WriteAllText(path, "old");
        var progress = new List<float>();
        Server.Handler = _ => FakeReply.Bytes([9, 9]);
        HTTPRequestUtil.Download(ImageRoot + "f", path, 10, 3).Subscribe(progress.Add);
        Frame();
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(new byte[] { 9, 9 }, File.ReadAllBytes(path));

        Server.Handler = _ => FakeReply.Http(404);
        HTTPRequestUtil.Download(ImageRoot + "f", path, 10, 3).Subscribe(_ => { }, e => _error = e);
        Frame();
        Assert.IsType<NotFoundException>(_error);
        // The failed download also takes away the good copy that the first download left at this
        // path.
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Unlike a post, a download that loses its subscriber is not aborted. It finishes, and its
    /// file is deleted afterwards because nobody is left to use it.
    /// </summary>
    [Fact]
    public void A_left_download_runs_to_its_end_and_then_removes_its_file()
    {
        var path = Path.Combine(DataFolder, "d", "late.bin");
        var subscription = HTTPRequestUtil.Download(ImageRoot + "f", path, 10, 3).Subscribe(_ => { });
        Frame();
        subscription.Dispose();
        Frame();
        var transfer = Server.Transfers.Single();
        Assert.False(transfer.Aborted);
        transfer.Finish(FakeReply.Bytes([1]));
        Frame();
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The first argument is the space needed and the second the space left, both in bytes: 3145728
    /// / 1048576 = 3.0 and 1048576 / 1048576 = 1.0.
    /// </summary>
    [Fact]
    public void Disk_shortage_message_gives_megabytes_with_one_decimal() =>
        Assert.Equal("ディスク容量が足りない 必要 : 3.0MB, 残り : 1.0MB", new DiskspaceShortageException(3145728, 1048576).Message);
}
