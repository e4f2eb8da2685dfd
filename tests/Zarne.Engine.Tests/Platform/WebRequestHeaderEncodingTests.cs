/*
 * Sends a hand-written response head with a UTF-8 header value and checks that the request hands
 * back the same characters.
 */
using System.Text;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

/// <summary>Response header values arrive as UTF-8 bytes; a Japanese notice must read back as sent.</summary>
public sealed class WebRequestHeaderEncodingTests : IDisposable
{
    private readonly WebRequestFactory _factory = new();

    public void Dispose() => _factory.Dispose();

    /// <summary>
    /// The samples with colons also show that only the first colon separates name from value.
    /// </summary>
    [Theory]
    [InlineData("123456789:パスワード")]
    [InlineData("サービスは終了しました。ご利用ありがとうございました")]
    [InlineData("plain ascii, with: colons")]
    public async Task Header_values_are_read_as_utf8(string text)
    {
        await using var server = new LoopbackServer(async (_, stream, _) =>
        {
            // X_RES_STATUS follows the text, so reading it back shows that the multi-byte value
            // did not disturb the headers after it.
            var head = $"HTTP/1.1 200 OK\r\nX_ERROR_MSG: {text}\r\nX_RES_STATUS: 204\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(head));
            await stream.FlushAsync();
        });
        var request = _factory.Post(server.Root + "regist/check", []);
        request.TimeoutSeconds = 10;
        await request.Send().Completion.WaitAsync(WebRequestTests.Patience);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(text, request.GetResponseHeader("X_ERROR_MSG"));
        Assert.Equal("204", request.GetResponseHeader("X_RES_STATUS"));
    }
}
