using Google.Protobuf;
using Zarne.Net;

namespace Zarne.Tests.Net;

/// <summary>
/// A scripted game server: each transfer goes to a handler that answers at once, or returns null to
/// leave the transfer running (the test may finish it later, or never).
/// </summary>
public sealed class FakeServer : IHttpTransferFactory
{
    public List<FakeTransfer> Transfers { get; } = new();
    public Func<FakeTransfer, FakeReply?> Handler { get; set; } = _ => null;

    public IEnumerable<string> Paths => Transfers.Select(t => t.Url.Replace(NetFixture.Root, ""));

    public IHttpTransfer Start(HttpTransferRequest request)
    {
        var transfer = new FakeTransfer(request);
        Transfers.Add(transfer);
        if (Handler(transfer) is { } reply) transfer.Finish(reply);
        return transfer;
    }

    /// <summary>An answer as the game server writes it: the message's encoding, enciphered when the environment asks.</summary>
    public static FakeReply Answer(IMessage message, int status = 0, int timestamp = 1700000000, string? token = null, int? sqliteVersion = null,
        string? errorMsg = null)
    {
        var headers = new Dictionary<string, string>
        {
            [RequestObject.ResHeaderResStatusKey] = status.ToString(),
            [RequestObject.ResHeaderTimestampKey] = timestamp.ToString(),
        };
        if (token is not null) headers[RequestObject.ResHeaderRequestToken] = token;
        if (sqliteVersion is { } v) headers[RequestObject.ResHeaderSQLiteVersion] = v.ToString();
        if (errorMsg is not null) headers[RequestObject.ResHeaderErrorMsgKey] = errorMsg;
        return new FakeReply(200, headers, EncodeBody(message.ToByteArray()));
    }

    /// <summary>Server side of the body cipher: PKCS#7 padding.</summary>
    public static byte[] EncodeBody(byte[] plain)
    {
        if (!Zarne.Environment.UseAPIEncrypt || plain.Length == 0) return plain;
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = System.Text.Encoding.UTF8.GetBytes(NetFixture.Key);
        var cipher = aes.EncryptCbc(plain, System.Text.Encoding.UTF8.GetBytes(NetFixture.Vector), System.Security.Cryptography.PaddingMode.PKCS7);
        return System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(cipher));
    }

    /// <summary>The plain request body as the server reads it (zero padding left in place, then trimmed by the parser).</summary>
    public static T Read<T>(FakeTransfer transfer, MessageParser<T> parser) where T : IMessage<T>
    {
        var body = transfer.Request.Body ?? [];
        if (!Zarne.Environment.UseAPIEncrypt || body.Length == 0) return parser.ParseFrom(body);
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = System.Text.Encoding.UTF8.GetBytes(NetFixture.Key);
        var plain = aes.DecryptCbc(Convert.FromBase64String(System.Text.Encoding.ASCII.GetString(body)),
            System.Text.Encoding.UTF8.GetBytes(NetFixture.Vector), System.Security.Cryptography.PaddingMode.None);
        var length = plain.Length;
        while (length > 0 && plain[length - 1] == 0) length--;
        return parser.ParseFrom(plain, 0, length);
    }
}
