using System.Security.Cryptography;

namespace Zarne.StandIn.Api;

/// <summary>
/// The last answer given to each install, by the request token the call carried. A call sent again
/// with the same token, path and body (its answer was lost on the way) gets that first answer and
/// runs nothing twice; a copy that arrives while the first still runs waits for it. Only installs
/// whose token was verified are kept, for <see cref="MaxAge"/> at most and <see cref="MaxEntries"/>
/// installs at once, so forged installs can neither read an answer nor fill the memory.
/// </summary>
public sealed class AnswerReplay(TimeProvider clock)
{
    public const int MaxEntries = 10_000;
    public static readonly TimeSpan MaxAge = TimeSpan.FromMinutes(10);

    private readonly Dictionary<string, Entry> _last = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    public int Count
    {
        get
        {
            lock (_lock) return _last.Count;
        }
    }

    /// <summary>The answer to the call of a verified install and the response token it goes out with.</summary>
    public (EndpointResult Result, string ResponseToken, bool Replayed) Answer(string installHash, string? requestToken, string path,
        byte[] body, Func<EndpointResult> run)
    {
        if (string.IsNullOrEmpty(requestToken))
            return (run(), NewToken(), false);
        var digest = Convert.ToHexString(SHA256.HashData(body));
        var now = clock.GetUtcNow();
        Entry entry;
        var replayed = true;
        lock (_lock)
        {
            if (!_last.TryGetValue(installHash, out entry!) || now - entry.Stamp >= MaxAge
                || entry.RequestToken != requestToken || entry.Path != path || entry.BodyDigest != digest)
            {
                if (!_last.ContainsKey(installHash) && _last.Count >= MaxEntries) MakeRoom(now);
                entry = new Entry(requestToken, path, digest, NewToken(), now, new Lazy<EndpointResult>(run, LazyThreadSafetyMode.ExecutionAndPublication));
                _last[installHash] = entry;
                replayed = false;
            }
        }
        return (entry.Result.Value, entry.ResponseToken, replayed);
    }

    private void MakeRoom(DateTimeOffset now)
    {
        foreach (var key in _last.Where(p => now - p.Value.Stamp >= MaxAge).Select(p => p.Key).ToList()) _last.Remove(key);
        if (_last.Count < MaxEntries) return;
        var oldest = _last.MinBy(p => p.Value.Stamp).Key;
        _last.Remove(oldest);
    }

    private static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    private sealed record Entry(string RequestToken, string Path, string BodyDigest, string ResponseToken, DateTimeOffset Stamp,
        Lazy<EndpointResult> Result);
}
