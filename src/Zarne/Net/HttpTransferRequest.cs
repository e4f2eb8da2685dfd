namespace Zarne.Net;

/// <summary>One transfer to start: a GET or a POST, its headers in order, an optional file to stream the answer into.</summary>
public sealed record HttpTransferRequest(
    string Method,
    string Url,
    IReadOnlyList<KeyValuePair<string, string>> Headers,
    byte[]? Body,
    double TimeoutSeconds,
    string? DownloadFilePath = null,
    long MaxBytes = 0);
