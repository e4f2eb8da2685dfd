using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;

namespace Zarne.StandIn.Tests.Support;

/// <summary>
/// Calls the stand-in the way the client's pipeline does: POST, the common headers with a fresh
/// install token, the body enciphered when the server expects it. Given a <c>from</c> address of the loopback
/// network, its connections leave from there, so the server reads that address off the connection.
/// </summary>
public sealed class WireClient : IDisposable
{
    private readonly HttpClient _http;
    private readonly StandInServer _server;

    public WireClient(StandInServer server, IPAddress? from = null)
    {
        _server = server;
        Cipher = new ClientCipher(server.Keys.EncryptionKey, server.Keys.EncryptionIV);
        // Without this, HttpClient reads header bytes as Latin-1 and garbles any UTF-8 text in
        // them.
        var handler = new SocketsHttpHandler { ResponseHeaderEncodingSelector = (_, _) => Encoding.UTF8 };
        if (from is not null) handler.ConnectCallback = (context, cancel) => ConnectFromAsync(from, context.DnsEndPoint, cancel);
        _http = new HttpClient(handler) { BaseAddress = server.GameServerRoot };
    }

    private static async ValueTask<Stream> ConnectFromAsync(IPAddress from, DnsEndPoint to, CancellationToken cancel)
    {
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // Port 0 lets the system choose a free local port, so only the address is fixed.
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(to, cancel);
            // From here the stream owns the socket and closes it; until then this method must,
            // hence the catch below.
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public ClientCipher Cipher { get; }

    public int SqliteVersion { get; set; }

    public Task<WireAnswer> PostAsync(Install install, string path, IMessage request, Action<HttpRequestHeaders>? headers = null) =>
        PostRawAsync(install, path, Encode(request.ToByteArray()), headers);

    /// <summary>
    /// Sends the body exactly as given, so a caller can post bytes that were never enciphered.
    /// </summary>
    public async Task<WireAnswer> PostRawAsync(Install install, string path, byte[] body, Action<HttpRequestHeaders>? headers = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path);
        var h = message.Headers;
        h.TryAddWithoutValidation("X_APP_VERSION", "1.0.0");
        h.TryAddWithoutValidation("X_APP_HUID", install.Hash);
        h.TryAddWithoutValidation("X_APP_STORE_TYPE", "2");
        // PKCS#1 encryption padding is random, so the token differs on each call even for the same
        // install.
        h.TryAddWithoutValidation("X_APP_HUID_TOKEN", install.Token(_server.Keys.RsaPublicKeyXml));
        h.TryAddWithoutValidation("X_SQLITE_VER", SqliteVersion.ToString());
        h.TryAddWithoutValidation("X_PUSH_TOKEN", "");
        h.TryAddWithoutValidation("X_DEVICE", "desktop");
        // Runs after the common headers are set, so a caller can remove or add to them. Adding a
        // name already present appends a value; to replace one, remove it first.
        headers?.Invoke(h);
        message.Content = new ByteArrayContent(body);
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-google-protobuf");
        return await SendAsync(message);
    }

    public async Task<WireAnswer> SendAsync(HttpRequestMessage message)
    {
        using var response = await _http.SendAsync(message);
        // Repeated headers are joined with commas, and names are looked up without regard to case.
        var headers = response.Headers.ToDictionary(p => p.Key, p => string.Join(",", p.Value), StringComparer.OrdinalIgnoreCase);
        // The body is read in full here because the response is disposed on return.
        return new WireAnswer(response.StatusCode, headers, await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>Posts and decodes the reply, failing the test when the status is not success.</summary>
    public async Task<T> CallAsync<T>(Install install, string path, IMessage request) where T : IMessage<T>, new()
    {
        var answer = await PostAsync(install, path, request);
        Assert.Equal(0, answer.ResStatus);
        return Decode<T>(answer);
    }

    public T Decode<T>(WireAnswer answer) where T : IMessage<T>, new() =>
        new MessageParser<T>(() => new T()).ParseFrom(Plain(answer.Body));

    public byte[] Encode(byte[] plain) => _server.Options.Encrypt ? Cipher.EncryptRequest(plain) : plain;

    public byte[] Plain(byte[] body) => _server.Options.Encrypt ? Cipher.DecryptResponse(body) : body;

    public void Dispose() => _http.Dispose();
}
