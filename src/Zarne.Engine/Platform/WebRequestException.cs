namespace Zarne.Engine.Platform;

/// <summary>A failed web request, for code that prefers exceptions to polling the request's state.</summary>
public sealed class WebRequestException : Exception
{
    public WebRequestException(WebRequestErrorKind kind, string url, int statusCode, string message, Exception? inner = null)
        : base(message, inner)
    {
        Kind = kind;
        Url = url;
        StatusCode = statusCode;
    }

    public WebRequestErrorKind Kind { get; }
    public string Url { get; }

    /// <summary>The HTTP status when an answer arrived, else 0.</summary>
    public int StatusCode { get; }
}
