/*
 * Carries a failed fetch's kind and URL as properties, so a catcher can branch without parsing the
 * message.
 */
namespace Zarne.Master.Download;

public sealed class FetchFailedException(FetchFailureKind kind, string url, string message, Exception? inner = null)
    : Exception($"Fetching {url} failed ({kind}): {message}", inner)
{
    public FetchFailureKind Kind { get; } = kind;
    public string Url { get; } = url;
}
