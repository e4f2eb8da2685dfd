using Zarne.Engine.Platform;

namespace Zarne.Tests.Net;

/// <summary>What the scripted server answers, or how the transfer fails.</summary>
public sealed record FakeReply(int StatusCode, IReadOnlyDictionary<string, string> Headers, byte[] Body, string? Error = null,
    WebRequestErrorKind ErrorKind = WebRequestErrorKind.None)
{
    public static FakeReply Failure(string error, WebRequestErrorKind kind, int statusCode = 0) =>
        new(statusCode, new Dictionary<string, string>(), [], error, kind);

    public static FakeReply Http(int statusCode, string error = "") =>
        new(statusCode, new Dictionary<string, string>(), [], string.IsNullOrEmpty(error) ? $"HTTP/1.1 {statusCode}" : error, WebRequestErrorKind.HttpError);

    public static FakeReply Bytes(byte[] body) => new(200, new Dictionary<string, string>(), body);
}
