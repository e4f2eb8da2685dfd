/*
 * Checks the rule that plain HTTP is allowed only to the local machine, while HTTPS may go
 * anywhere. The factory is given its own connect delegate, which notes each end point in a queue
 * and then opens a real socket, so the tests can show that a refused address was never connected
 * to. TransportPolicy.IsAllowed is also tested directly, and two redirects from a LoopbackServer
 * show that the rule holds for the target of a redirect too.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class WebRequestAddressPolicyTests : IDisposable
{
    private readonly ConcurrentQueue<DnsEndPoint> _connections = new();
    private readonly WebRequestFactory _factory;

    public WebRequestAddressPolicyTests()
    {
        _factory = new WebRequestFactory(async (endPoint, token) =>
        {
            // Noted before connecting, so an attempt that fails is seen as well.
            _connections.Enqueue(endPoint);
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(endPoint, token);
            // The stream owns the socket, so closing the stream closes the connection.
            return new NetworkStream(socket, ownsSocket: true);
        });
    }

    public void Dispose() => _factory.Dispose();

    /// <summary>
    /// The last two hosts only begin like a local one; a comparison of prefixes would let them
    /// through.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/info.txt")]
    [InlineData("http://192.0.2.2:8080/quest/start")]
    [InlineData("http://[2001:db8::1]/")]
    [InlineData("http://127.0.0.1.example.com/")]
    [InlineData("http://localhost.example.com/")]
    public async Task Plain_http_to_another_host_fails_at_once_and_connects_nowhere(string url)
    {
        var request = _factory.Post(url, [1, 2, 3]).Send();

        // Done as soon as Send returns: the refusal waits for no name lookup or connection.
        Assert.True(request.IsDone);
        await request.Completion.WaitAsync(WebRequestTests.Patience);
        Assert.Equal(WebRequestErrorKind.InsecureAddress, request.ErrorKind);
        Assert.Contains("only allowed to this machine", request.Error);
        // 0 stands for no response at all, as the request never left.
        Assert.Equal(0, request.ResponseCode);
        Assert.Empty(_connections);
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/", true)]
    [InlineData("http://127.8.9.10/", true)]
    [InlineData("http://[::1]:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://LOCALHOST:5000/", true)]
    [InlineData("https://example.com/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("http://10.0.0.1/", false)]
    [InlineData("http://[::ffff:127.0.0.1]/", true)]
    [InlineData("http://[::ffff:10.0.0.1]/", false)]
    public void Only_https_or_loopback_http_is_allowed(string url, bool allowed)
    {
        Assert.Equal(allowed, TransportPolicy.IsAllowed(new Uri(url)));
    }

    [Fact]
    public async Task A_redirect_to_plain_http_elsewhere_is_refused_before_connecting()
    {
        await using var server = new LoopbackServer((_, stream, _) =>
            LoopbackServer.Respond(stream, 302, "Found", [], ("Location", "http://203.0.113.5:81/stolen")));
        var request = _factory.Get(server.Root + "start").Send();
        await request.Completion.WaitAsync(WebRequestTests.Patience);

        Assert.Equal(WebRequestErrorKind.InsecureAddress, request.ErrorKind);
        Assert.All(_connections, c => Assert.Equal("127.0.0.1", c.Host));
        Assert.Single(server.Requests);
    }

    [Fact]
    public async Task A_redirect_within_this_machine_is_followed()
    {
        // The relative "/new" resolves against the server's own address, so the target is still
        // loopback and allowed.
        await using var server = new LoopbackServer((request, stream, _) => request.Target == "/old"
            ? LoopbackServer.Respond(stream, 302, "Found", [], ("Location", "/new"))
            : LoopbackServer.Respond(stream, 200, "OK", [42]));
        var request = _factory.Get(server.Root + "old").Send();
        await request.Completion.WaitAsync(WebRequestTests.Patience);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal([42], request.DownloadedData);
        Assert.Equal(["/old", "/new"], server.Requests.Select(r => r.Target));
    }
}
