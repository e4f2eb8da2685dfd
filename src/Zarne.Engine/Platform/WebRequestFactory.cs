using System.Net;
using System.Net.Sockets;
using System.Text;
using Zarne.Engine.Core;

namespace Zarne.Engine.Platform;

/// <summary>
/// One HttpClient for the whole process. Certificates are checked the standard way; the connection step
/// refuses plain http to other hosts once more, so a redirect cannot carry a request off this machine unencrypted.
/// </summary>
public sealed class WebRequestFactory : IWebRequestFactory, IDisposable
{
    internal delegate ValueTask<Stream> Connector(DnsEndPoint endPoint, CancellationToken cancellationToken);

    private readonly HttpClient _client;
    private readonly WorkInFlight? _inFlight;

    public WebRequestFactory()
        : this(ConnectSocketAsync)
    {
    }

    /// <param name="inFlight">counts the transfers this factory's requests run</param>
    public WebRequestFactory(WorkInFlight inFlight)
        : this(ConnectSocketAsync) => _inFlight = inFlight ?? throw new ArgumentNullException(nameof(inFlight));

    internal WebRequestFactory(Connector connect)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 10,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            // Game servers send header texts (error and notice messages, some in Japanese) as UTF-8; ASCII reads the same.
            ResponseHeaderEncodingSelector = (_, _) => Encoding.UTF8,
            ConnectCallback = (context, token) =>
            {
                var address = context.InitialRequestMessage.RequestUri!;
                if (!TransportPolicy.IsAllowed(address))
                    throw new WebRequestException(WebRequestErrorKind.InsecureAddress, address.OriginalString, 0, TransportPolicy.RefusalText(address));
                return connect(context.DnsEndPoint, token);
            },
        };
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public WebRequest Get(string url) => new(_client, HttpMethod.Get, Parse(url), url, null, _inFlight);

    public WebRequest Post(string url, byte[]? body = null) => new(_client, HttpMethod.Post, Parse(url), url, body, _inFlight);

    public void Dispose() => _client.Dispose();

    private static Uri Parse(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !TransportPolicy.IsSupportedScheme(address))
            throw new ArgumentException($"Not an absolute http or https address: \"{url}\"", nameof(url));
        return address;
    }

    private static async ValueTask<Stream> ConnectSocketAsync(DnsEndPoint endPoint, CancellationToken cancellationToken)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // "localhost" always means this machine, whatever a resolver might say.
            if (string.Equals(endPoint.Host, "localhost", StringComparison.OrdinalIgnoreCase))
                await socket.ConnectAsync([IPAddress.IPv6Loopback, IPAddress.Loopback], endPoint.Port, cancellationToken);
            else
                await socket.ConnectAsync(endPoint, cancellationToken);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
