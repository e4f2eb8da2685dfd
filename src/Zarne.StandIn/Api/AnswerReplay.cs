using System.Security.Cryptography;

namespace Zarne.StandIn.Api;

/// <summary>
/// The last answer given to each install, by the request token the call carried. A call sent again
/// with the same token, path and body (its answer was lost on the way) gets that first answer and
/// runs nothing twice; a copy that arrives while the first still runs waits for it.
/// </summary>
public sealed class AnswerReplay
{
    private readonly Dictionary<string, Entry> _last = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>The answer to the call and the response token it goes out with.</summary>
    public (EndpointResult Result, string ResponseToken, bool Replayed) Answer(string installHash, string? requestToken, string path,
        byte[] body, Func<EndpointResult> run)
    {
        if (string.IsNullOrEmpty(requestToken))
            return (run(), NewToken(), false);
        var digest = Convert.ToHexString(SHA256.HashData(body));
        Entry entry;
        var replayed = true;
        lock (_lock)
        {
            if (!_last.TryGetValue(installHash, out entry!) || entry.RequestToken != requestToken || entry.Path != path || entry.BodyDigest != digest)
            {
                entry = new Entry(requestToken, path, digest, NewToken(), new Lazy<EndpointResult>(run, LazyThreadSafetyMode.ExecutionAndPublication));
                _last[installHash] = entry;
                replayed = false;
            }
        }
        return (entry.Result.Value, entry.ResponseToken, replayed);
    }

    private static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    private sealed record Entry(string RequestToken, string Path, string BodyDigest, string ResponseToken, Lazy<EndpointResult> Result);
}
