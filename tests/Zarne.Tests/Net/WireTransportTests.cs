/*
 * Sends one real post through WebRequestFactory to an HttpListener on the loopback address and
 * compares both ends. The test plays the server itself: it starts the post, takes the request,
 * answers it, waits for the transfer to complete and then ticks the API so that the answer is
 * delivered.
 */
using System.Net;
using System.Net.Sockets;
using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.Tests.Net;

/// <summary>The platform's web requests against a small loopback server: what really goes over the wire.</summary>
public sealed class WireTransportTests : NetFixture
{
    /// <summary>
    /// Remembers each transfer it starts, so that the test can await the real Completion. The cast
    /// requires an inner factory that produces WebRequestTransfer.
    /// </summary>
    private sealed class Capturing(IHttpTransferFactory inner) : IHttpTransferFactory
    {
        public readonly List<WebRequestTransfer> Started = new();

        public IHttpTransfer Start(HttpTransferRequest request)
        {
            var transfer = (WebRequestTransfer)inner.Start(request);
            Started.Add(transfer);
            return transfer;
        }
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The listener is stopped before
    /// returning so that HttpListener can bind the same number.
    /// </summary>
    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_post_carries_the_headers_and_body_and_its_answer_is_read(bool withBody)
    {
        var port = FreePort();
        // HttpListener accepts only prefixes that end in a slash.
        var root = $"http://127.0.0.1:{port}/api/";
        using var http = new HttpListener();
        http.Prefixes.Add(root);
        http.Start();
        using var factory = new WebRequestFactory();
        var capturing = new Capturing(new WebRequestTransferFactory(factory));
        // Replaces the transfer factory with the real one but keeps the fixture's other services,
        // so emissions still follow the test's own ticks. AppVersion is the source of the
        // X_APP_VERSION header checked below.
        API.Configure(new NetServices
        {
            Transfers = capturing, Reachability = Reachability, Preferences = Preferences, MainThread = Scheduler, GameClock = GameClock,
            AppVersion = "9.9",
        });

        byte[]? answer = null;
        string? status = null;
        // A long time-out: with the suite's tests side by side the loopback answer may come late, and a
        // client that gave up would close the connection under the server's answer.
        HTTPRequestUtil.Post(root + "regist/check", HTTPRequestUtil.CreateCommonHeaders("tok", 4), withBody ? [1, 2, 3] : [], 120, 3)
            .Subscribe(t =>
            {
                // Read during the emission: the transfer is released right after.
                answer = t.DownloadedData;
                // Looked up in lower case although the server sends X_RES_STATUS in upper case, so
                // the lookup must not depend on the sender's casing.
                status = t.ResponseHeaders["x_res_status"];
            });
        var context = await http.GetContextAsync();
        var received = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(received);
        context.Response.Headers["X_RES_STATUS"] = "0";
        context.Response.OutputStream.Write([7, 8]);
        context.Response.Close();
        // Completion comes from real network work, not from the fake clock. Waiting for it first
        // means that a single Tick finds the transfer finished.
        await capturing.Started.Single().Completion;
        API.Tick();

        var headers = context.Request.Headers;
        Assert.Equal("application/x-google-protobuf", headers["Content-Type"]);
        Assert.Equal("Thu, 01 Jan 1970 00:00:00 GMT", headers["Last-Modified"]);
        Assert.Equal("9.9", headers["X_APP_VERSION"]);
        Assert.Equal("tok", headers["X_REQUEST_TOKEN"]);
        Assert.Equal("4", headers["X_SQLITE_VER"]);
        Assert.Equal("POST", context.Request.HttpMethod);
        // Without a body the server must receive zero bytes, while Content-Type above is still
        // expected.
        Assert.Equal(withBody ? new byte[] { 1, 2, 3 } : [], received.ToArray());
        Assert.Equal(new byte[] { 7, 8 }, answer);
        Assert.Equal("0", status);
    }
}
