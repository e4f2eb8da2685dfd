/*
 * Runs WebRequestContentTransport against an HttpListener on this machine, so real HTTP responses
 * pass through the engine's web requests. The constructor picks a port, starts the listener and
 * leaves Serve answering in the background. Each test hands a stream to Run, which turns the
 * headless host's frames until the stream ends, since the transport is driven by that host's loop.
 * Dispose stops the listener, which also ends Serve.
 */
using System.Net;
using System.Net.Sockets;
using Zarne.Content.Transport;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.Tests.Content;

/// <summary>The engine-request transport against a real loopback server: bodies, files and failure kinds.</summary>
// A loopback server answers within a real-time budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class LoopbackTransportTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _root;
    private readonly HeadlessHost _host = new();
    private readonly WebRequestFactory _factory = new();
    private readonly WebRequestContentTransport _transport;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-loopback-" + Guid.NewGuid().ToString("N"));

    public LoopbackTransportTests()
    {
        // Port 0 makes the system choose a free port. HttpListener needs a definite number in its
        // prefix, so the probe reads it and is stopped before the listener binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _root = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_root);
        _listener.Start();
        _ = Task.Run(Serve);
        _transport = new WebRequestContentTransport(_factory, _host.Context.Loop);
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes the pending wait throw; these exceptions are the normal
            // way out of the loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var path = context.Request.Url!.AbsolutePath;
            // An empty body stands for a missing file and becomes a 404. AbsolutePath leaves out
            // the query, so ?t=1 and ?hash=abc do not affect the match.
            byte[] body = path == "/assets/Android/info.txt" ? "{\"totalSize\":1}"u8.ToArray() : path == "/bundle" ? [1, 2, 3, 4] : [];
            context.Response.StatusCode = body.Length == 0 ? 404 : 200;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    private Recorder<T> Run<T>(IObservable<T> stream)
    {
        var rec = Recorder.Of(stream);
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        // Real transfers finish in real time: frames run until the stream ends, within a bound.
        while (!rec.Ended && deadline.Elapsed < TimeSpan.FromSeconds(20)) _host.RunFrame();
        // Reached after 20 seconds at the latest; a stalled transfer then fails here and does not
        // hang the run.
        Assert.True(rec.Ended, "the transfer did not end");
        return rec;
    }

    [Fact]
    public void Get_gives_the_body_and_a_missing_file_is_not_found()
    {
        var body = Run(_transport.Get(_root + "assets/Android/info.txt?t=1", 10, 3));
        Assert.Equal("{\"totalSize\":1}"u8.ToArray(), body.Items.Single());
        var missing = Run(_transport.Get(_root + "nothing", 10, 3));
        Assert.Equal("404 URL : " + _root + "nothing", Assert.IsType<NotFoundException>(missing.Error).Message);
    }

    [Fact]
    public void Download_writes_the_file_and_ends_with_one()
    {
        // Neither the folder nor sub exists yet, so the transport has to create both before it
        // writes.
        var path = Path.Combine(_folder, "sub", "bundle");
        var rec = Run(_transport.Download(_root + "bundle?hash=abc", path, 10, 3));
        Assert.True(rec.Completed, rec.Error?.ToString());
        Assert.Equal(1f, rec.Items[^1]);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(path));
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _factory.Dispose();
        _host.Dispose();
        // Tests that only use Get leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}
