/*
 * Serves HTTP, or HTTPS when given a certificate, to the web request tests from within the same
 * process. The constructor starts listening and runs an accept loop, which hands each client to a
 * task of its own; that task reads one request, records it in Requests and calls the test's
 * handler with the open stream. Handlers answer through the static helpers or write raw bytes.
 * DisposeAsync cancels the token that the loop and the handlers share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Zarne.Engine.Tests.Platform;

/// <summary>
/// A raw HTTP/1.1 server on 127.0.0.1 and a free port. Each connection carries one request; the handler writes
/// whatever bytes it likes, so slow, stalled and dropped answers are easy to make.
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so the real number is known only once the
    /// listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<ReceivedRequest, Stream, CancellationToken, Task> _handler;
    private readonly X509Certificate2? _certificate;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackServer(Func<ReceivedRequest, Stream, CancellationToken, Task> handler, X509Certificate2? certificate = null)
    {
        _handler = handler;
        _certificate = certificate;
        _listener.Start();
        _loop = Task.Run(AcceptLoopAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    /// <summary>
    /// The scheme is http even when a certificate is set; an https address has to be built from
    /// Port.
    /// </summary>
    public string Root => $"http://127.0.0.1:{Port}/";
    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();
    /// <summary>
    /// Counts accepted connections before any TLS handshake or request, so it can be higher than
    /// the number of Requests.
    /// </summary>
    public int Connections => _connections;
    private int _connections;

    public static Task Respond(Stream stream, int status, string reason, byte[] body, params (string Name, string Value)[] headers) =>
        RespondAsync(stream, status, reason, body, headers);

    public static async Task RespondAsync(Stream stream, int status, string reason, byte[] body, IEnumerable<(string Name, string Value)> headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {reason}\r\n");
        foreach (var (name, value) in headers) head.Append($"{name}: {value}\r\n");
        // Content-Length is added here and must not be among the caller's headers. "Connection:
        // close" keeps the client from reusing a connection that ServeAsync closes after one
        // answer.
        head.Append($"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }

    /// <summary>Writes only the status line and headers; the handler sends the body itself.</summary>
    public static async Task WriteHeadAsync(Stream stream, long? contentLength)
    {
        // With a null length the header is left out, and the client can tell the end of the body
        // only by the closing connection.
        var head = "HTTP/1.1 200 OK\r\nConnection: close\r\n" + (contentLength is { } n ? $"Content-Length: {n}\r\n" : "") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.FlushAsync();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // While stopping, any exception here ends the loop quietly. At other times it
                // faults the loop's task and comes out of the await in DisposeAsync.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            Interlocked.Increment(ref _connections);
            // Not awaited, so a handler that stalls on purpose does not hold up the next
            // connection.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                Stream stream = client.GetStream();
                if (_certificate is not null)
                {
                    var tls = new SslStream(stream);
                    await tls.AuthenticateAsServerAsync(_certificate);
                    // Replacing the variable lets the request reader and the handler work the same
                    // way with and without TLS.
                    stream = tls;
                }
                var request = await ReceivedRequest.ReadAsync(stream, _stop.Token);
                // Recorded before the handler runs, so a test that has seen an answer also finds
                // its request in the queue.
                Requests.Enqueue(request);
                await _handler(request, stream, _stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
            }
            catch (IOException)
            {
                // The client went away (time-out, abort, refused certificate); that is what those tests want.
            }
            catch (System.Security.Authentication.AuthenticationException)
            {
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The cancellation must come first: the exception filters look at this token, and stopping
        // the listener before it would make the pending accept look like a real failure.
        _stop.Cancel();
        _listener.Stop();
        await _loop;
    }
}
