/*
 * Turns an endpoint's result into the HTTP answer: the body is built first, spoilt if a fault asks
 * for it, then the headers are set and the bytes sent. Refusals go out as HTTP 200 too, with their
 * real status in a header. Header faults come after the regular headers, so that they can remove
 * or replace them.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Zarne.StandIn.Faults;

namespace Zarne.StandIn.Api;

public sealed partial class GameRequestHandler
{
    /// <summary>
    /// The asterisks lie outside the Base64 alphabet, so decoding fails.
    /// </summary>
    private static readonly byte[] NotBase64 = Encoding.ASCII.GetBytes("This body is *not* Base64!");

    private async Task WriteAsync(HttpContext http, EndpointResult result, Fault? fault, string? responseToken = null)
    {
        var plain = result.Reply?.ToByteArray() ?? [];
        // Unencrypted bodies are spoilt differently: a leading zero byte is no valid protobuf tag,
        // and wrong padding adds 1 to 16 zero bytes, so 20 bytes gain 12 and 32 gain 16.
        var body = fault?.Kind switch
        {
            FaultKind.BodyNotBase64 => options.Encrypt ? NotBase64 : [0, .. NotBase64],
            FaultKind.WrongPadding => options.Encrypt
                ? cipher.EncryptResponseWithZeroPadding(plain)
                : [.. plain, .. new byte[16 - plain.Length % 16]],
            _ => options.Encrypt ? cipher.EncryptResponse(plain) : plain,
        };

        var headers = http.Response.Headers;
        headers[WireHeaders.ResStatus] = ((int)result.Status).ToString(CultureInfo.InvariantCulture);
        headers[WireHeaders.Timestamp] = options.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        headers[WireHeaders.RequestToken] = responseToken ?? RandomNumberGenerator.GetHexString(32, lowercase: true);
        headers[WireHeaders.SqliteVersion] = options.MasterVersion.ToString(CultureInfo.InvariantCulture);
        if (result.ErrorMessage.Length > 0) headers[WireHeaders.ErrorMsg] = OneLine(result.ErrorMessage);
        switch (fault?.Kind)
        {
            case FaultKind.MissingHeader:
                headers.Remove(fault.Text);
                break;
            case FaultKind.HeaderValue:
                headers[fault.Text] = OneLine(fault.Value2);
                break;
        }

        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = WireHeaders.ContentType;
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body, http.RequestAborted);
    }

    /// <summary>
    /// A header value must not hold line breaks, which an exception's text may bring along.
    /// </summary>
    private static string OneLine(string text) => text.Replace('\r', ' ').Replace('\n', ' ');
}
