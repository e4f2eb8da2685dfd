/*
 * Runs web requests against small loopback servers and checks what goes over the wire, what comes
 * back and which error kind each failure gets. A test passes the server a handler that answers,
 * stalls or returns early, sends a request and waits for its completion. Transfer failures do not
 * throw from Completion: they are read from ErrorKind and Error, and EnsureSuccess turns them into
 * an exception. Configuration mistakes throw at once, before anything is sent.
 */
using System.Net;
using System.Net.Sockets;
using System.Reactive.Linq;
using System.Text;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Upper bound for a test's own waiting, also used by the download and header tests. It is
    /// longer than the request timeouts set here (0.5 and 10 seconds), so a slow request ends by
    /// its own limit first and the error kind can still be checked.
    /// </summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly WebRequestFactory _factory = new();

    public void Dispose() => _factory.Dispose();

    [Fact]
    public async Task Post_sends_headers_in_order_and_raw_body_and_reads_the_answer()
    {
        // The handler echoes the body, so one exchange checks the bytes in both directions.
        // Set-Cookie is sent twice to see how repeated headers are read.
        await using var server = new LoopbackServer((request, stream, _) => LoopbackServer.Respond(stream, 200, "OK", request.Body,
            ("X_RES_STATUS", "0"), ("X_TIMESTAMP", "1700000000"), ("Set-Cookie", "a=1"), ("Set-Cookie", "b=2")));
        // Zero, 0xFF and line-break bytes would be damaged if the body were treated as text
        // anywhere on the way.
        var body = new byte[] { 0, 1, 2, 0xFF, 0x0A, 0x0D };

        var request = _factory.Post(server.Root + "quest/start", body);
        request.TimeoutSeconds = 10;
        request.SetRequestHeader("X_APP_VERSION", "1.2.3");
        request.SetRequestHeader("X_APP_HUID", "abc");
        request.SetRequestHeader("X_DEVICE", "Linux X64");
        request.SetRequestHeader("Content-Type", "application/x-google-protobuf");
        request.SetRequestHeader("Last-Modified", "Thu, 01 Jan 1970 00:00:00 GMT");
        // Setting a name again replaces the value but keeps its place: the server sees "def",
        // still between X_APP_VERSION and X_DEVICE.
        request.SetRequestHeader("X_APP_HUID", "def");
        // Awaiting an observable gives its last value, here the request itself. Timeout throws if
        // nothing arrives within Patience.
        var done = await request.Send().AsObservable().Timeout(Patience);

        Assert.Same(request, done);
        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal(body, request.DownloadedData);
        // The lookup ignores case; the server wrote this name in capitals.
        Assert.Equal("0", request.GetResponseHeader("x_res_status"));
        Assert.Equal("1700000000", request.ResponseHeaders["X_TIMESTAMP"]);
        // Values of a repeated header are joined with a comma and a space, in the order received.
        Assert.Equal("a=1, b=2", request.GetResponseHeader("Set-Cookie"));
        Assert.Equal(1f, request.DownloadProgress);

        var seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/quest/start"), (seen.Method, seen.Target));
        Assert.Equal(body, seen.Body);
        Assert.Equal("def", seen.Header("X_APP_HUID"));
        Assert.Equal("application/x-google-protobuf", seen.Header("Content-Type"));
        Assert.Equal("Thu, 01 Jan 1970 00:00:00 GMT", seen.Header("Last-Modified"));
        // Keeps only the headers set by the test with an X_ prefix, since others, such as
        // Content-Type, have no place in this comparison.
        var order = seen.Headers.Select(h => h.Name).Where(n => n.StartsWith("X_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["X_APP_VERSION", "X_APP_HUID", "X_DEVICE"], order);
    }

    [Fact]
    public async Task Empty_post_sends_no_bytes_but_keeps_its_content_type()
    {
        await using var server = new LoopbackServer((_, stream, _) => LoopbackServer.Respond(stream, 200, "OK", []));
        var request = _factory.Post(server.Root + "user/info", []);
        request.SetRequestHeader("Content-Type", "application/x-google-protobuf");
        await request.Send().Completion.WaitAsync(Patience);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Empty(request.DownloadedData);
        var seen = Assert.Single(server.Requests);
        Assert.Empty(seen.Body);
        Assert.Equal("application/x-google-protobuf", seen.Header("Content-Type"));
        // An empty body is still announced with a length of zero, so the server does not have to
        // guess whether one follows.
        Assert.Equal("0", seen.Header("Content-Length"));
    }

    /// <summary>
    /// An error status counts as a failure, yet body and headers stay readable, so a caller can
    /// still show the server's own message. Error holds the status line, for example "HTTP/1.1 404
    /// Not Found".
    /// </summary>
    [Theory]
    [InlineData(404, "Not Found")]
    [InlineData(500, "Internal Server Error")]
    [InlineData(504, "Gateway Timeout")]
    public async Task Error_status_is_an_http_error_with_status_text_and_body(int status, string reason)
    {
        var answer = Encoding.UTF8.GetBytes("problem");
        await using var server = new LoopbackServer((_, stream, _) => LoopbackServer.Respond(stream, status, reason, answer, ("X_ERROR_MSG", "bad")));
        var request = _factory.Get(server.Root + "info.txt");
        await request.Send().Completion.WaitAsync(Patience);

        Assert.Equal(WebRequestErrorKind.HttpError, request.ErrorKind);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal($"HTTP/1.1 {status} {reason}", request.Error);
        Assert.Equal(answer, request.DownloadedData);
        Assert.Equal("bad", request.GetResponseHeader("X_ERROR_MSG"));
        var thrown = Assert.Throws<WebRequestException>(request.EnsureSuccess);
        Assert.Equal((WebRequestErrorKind.HttpError, status), (thrown.Kind, thrown.StatusCode));
    }

    /// <summary>
    /// An unknown kind throws, so a misspelt InlineData value fails the test instead of silently
    /// running another case.
    /// </summary>
    private static Func<ReceivedRequest, Stream, CancellationToken, Task> SilentServer(string kind) => kind switch
    {
        "never answers" => (_, _, token) => Task.Delay(Timeout.Infinite, token),
        "stalls inside the body" => StallsInsideTheBody,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Announces 100 bytes and sends 10, so the request has its head and part of its body when the
    /// silence begins.
    /// </summary>
    private static async Task StallsInsideTheBody(ReceivedRequest _, Stream stream, CancellationToken token)
    {
        await LoopbackServer.WriteHeadAsync(stream, 100);
        await stream.WriteAsync(new byte[10], token);
        await stream.FlushAsync(token);
        await Task.Delay(Timeout.Infinite, token);
    }

    /// <summary>
    /// The limit covers the whole transfer: a head that arrived in time does not stop the clock for
    /// the body.
    /// </summary>
    [Theory]
    [InlineData("never answers")]
    [InlineData("stalls inside the body")]
    public async Task A_transfer_longer_than_its_time_out_ends_as_a_time_out(string server)
    {
        await using var silent = new LoopbackServer(SilentServer(server));
        var request = _factory.Get(silent.Root + "slow");
        request.TimeoutSeconds = 0.5;
        await request.Send().Completion.WaitAsync(Patience);

        // Assert.True is used for its message, which names the server case and the error found.
        Assert.True(request.ErrorKind == WebRequestErrorKind.Timeout, $"{server}: {request.ErrorKind} {request.Error}");
        Assert.Contains("timeout", request.Error);
        Assert.Equal(WebRequestErrorKind.Timeout, Assert.Throws<WebRequestException>(request.EnsureSuccess).Kind);
    }

    [Fact]
    public async Task A_refused_connection_is_cannot_connect_not_a_time_out()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves a port number on
        // which nothing should be listening, so the connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var request = _factory.Get($"http://127.0.0.1:{port}/");
        request.TimeoutSeconds = 10;
        await request.Send().Completion.WaitAsync(Patience);

        Assert.Equal(WebRequestErrorKind.CannotConnect, request.ErrorKind);
        Assert.Equal("Cannot connect to destination host", request.Error);
        // No answer arrived, so there is no status and the code stays 0.
        Assert.Equal(0, request.ResponseCode);
    }

    [Fact]
    public async Task A_connection_dropped_inside_the_body_is_a_receive_failure()
    {
        // Returns after 10 of the 1000 announced bytes; the early end has to be told apart from
        // both a timeout and a complete short answer.
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await LoopbackServer.WriteHeadAsync(stream, 1000);
            await stream.WriteAsync(new byte[10], token);
            await stream.FlushAsync(token);
        });
        var request = _factory.Get(server.Root + "cut");
        await request.Send().Completion.WaitAsync(Patience);

        Assert.Equal(WebRequestErrorKind.ReceiveFailed, request.ErrorKind);
        Assert.Equal("Failed to receive data", request.Error);
    }

    [Fact]
    public async Task Https_with_a_certificate_the_system_does_not_trust_is_refused()
    {
        // The certificate is made for the host name the request uses, which leaves the missing
        // trust as the reason for refusal.
        using var certificate = TestCertificate.SelfSigned("localhost");
        await using var server = new LoopbackServer((_, stream, _) => LoopbackServer.Respond(stream, 200, "OK", [1]), certificate);
        var request = _factory.Get($"https://localhost:{server.Port}/");
        await request.Send().Completion.WaitAsync(Patience);

        Assert.Equal(WebRequestErrorKind.SecureConnectionFailed, request.ErrorKind);
        Assert.StartsWith("Unable to complete SSL connection", request.Error);
        Assert.Empty(request.DownloadedData);
    }

    [Fact]
    public async Task Abort_before_the_answer_ends_the_request_as_aborted()
    {
        await using var server = new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token));
        var request = _factory.Get(server.Root + "wait").Send();
        // Waits until the server has the request, so the abort falls while the answer is awaited
        // and not while connecting.
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, Patience), "the request never arrived");
        Assert.False(request.IsDone);

        request.Abort();
        await request.Completion.WaitAsync(Patience);

        Assert.Equal(WebRequestErrorKind.Aborted, request.ErrorKind);
        Assert.NotNull(request.Error);
    }

    /// <summary>
    /// Nothing is sent here: invalid values are refused by the setter or factory method that
    /// receives them.
    /// </summary>
    [Fact]
    public void Configuration_is_checked_when_set()
    {
        var request = _factory.Get("https://example.com/");
        // A line break inside a value would end the header and start another one, X_B.
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("X_A", "one\r\nX_B: injected"));
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("Bad Name", "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => request.TimeoutSeconds = -1);
        Assert.Throws<ArgumentException>(() => _factory.Get("ftp://example.com/file"));
        Assert.Throws<ArgumentException>(() => _factory.Post("not an address"));

        // Aborting an unsent request ends it at once, which is why ErrorKind is read without
        // waiting. After that it can be neither sent nor changed.
        request.Abort();
        Assert.Equal(WebRequestErrorKind.Aborted, request.ErrorKind);
        Assert.Throws<InvalidOperationException>(() => request.Send());
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X_A", "late"));
    }
}
