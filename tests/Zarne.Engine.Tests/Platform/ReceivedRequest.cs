/*
 * Parses one HTTP/1.1 request from a stream: the request line, headers up to the blank line, then
 * as many body bytes as Content-Length states.
 */
using System.Text;

namespace Zarne.Engine.Tests.Platform;

/// <summary>A request as the test server read it off the wire, header order kept.</summary>
internal sealed record ReceivedRequest(string Method, string Target, IReadOnlyList<(string Name, string Value)> Headers, byte[] Body)
{
    /// <summary>
    /// The name is matched without regard to case; the first of several equal headers wins, and a
    /// missing one gives null.
    /// </summary>
    public string? Header(string name) =>
        Headers.Where(h => string.Equals(h.Name, name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();

    public static async Task<ReceivedRequest> ReadAsync(Stream stream, CancellationToken token)
    {
        var requestLine = await ReadLineAsync(stream, token);
        var parts = requestLine.Split(' ');
        var headers = new List<(string, string)>();
        string line;
        while ((line = await ReadLineAsync(stream, token)).Length > 0)
        {
            var colon = line.IndexOf(':');
            headers.Add((line[..colon], line[(colon + 1)..].Trim()));
        }
        // Without the header the length is 0 and the body is empty.
        var length = headers.Where(h => h.Item1.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.Parse(h.Item2)).FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, token);
        return new ReceivedRequest(parts[0], parts[1], headers, body);
    }

    private static async Task<string> ReadLineAsync(Stream stream, CancellationToken token)
    {
        var bytes = new List<byte>();
        // Reading byte by byte takes nothing beyond the line end, so the body is still in the
        // stream when the head is done.
        var one = new byte[1];
        while (true)
        {
            if (await stream.ReadAsync(one, token) == 0) throw new IOException("connection closed inside the request head");
            if (one[0] == '\n') break;
            if (one[0] != '\r') bytes.Add(one[0]);
        }
        return Encoding.Latin1.GetString(bytes.ToArray());
    }
}
