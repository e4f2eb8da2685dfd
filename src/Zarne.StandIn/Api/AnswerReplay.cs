using System.Security.Cryptography;

namespace Zarne.StandIn.Api;

/// <summary>
/// The last answer given to each player, by the request token the call carried. A call sent again
/// with the same token, path and body from the same install (its answer was lost on the way) gets that
/// first answer and runs nothing twice; a copy that arrives while the first still runs waits for it.
/// Only installs whose token was verified are kept, for <see cref="MaxAge"/> at most. A player's answer
/// is kept under the player, one at a time, and never pushed out by others; installs without a player
/// share <see cref="MaxEntries"/> places, so a flood of new installs can neither fill the memory nor
/// evict a player's answer into a second charge.
/// </summary>
public sealed class AnswerReplay(TimeProvider clock, Func<string, int?> playerOf)
{
    public const int MaxEntries = 10_000;
    public static readonly TimeSpan MaxAge = TimeSpan.FromMinutes(10);

    private readonly Dictionary<int, Entry> _players = new();
    private readonly Dictionary<string, Entry> _installs = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>A cache that sees no player behind any install, so every answer takes one of the shared places.</summary>
    public AnswerReplay(TimeProvider clock) : this(clock, _ => null)
    {
    }

    /// <summary>The answers kept, of players and of installs without one.</summary>
    public int Count
    {
        get
        {
            lock (_lock) return _players.Count + _installs.Count;
        }
    }

    /// <summary>The answer to the call of a verified install and the response token it goes out with.</summary>
    public (EndpointResult Result, string ResponseToken, bool Replayed) Answer(string installHash, string? requestToken, string path,
        byte[] body, Func<EndpointResult> run)
    {
        if (string.IsNullOrEmpty(requestToken))
            return (run(), NewToken(), false);
        var digest = Convert.ToHexString(SHA256.HashData(body));
        var player = playerOf(installHash);
        var now = clock.GetUtcNow();
        Entry entry;
        var replayed = true;
        lock (_lock)
        {
            // A call that made the player (a registration) was kept under its install.
            var kept = new[] { player is { } id ? _players.GetValueOrDefault(id) : null, _installs.GetValueOrDefault(installHash) }
                .FirstOrDefault(e => e is not null && now - e.Stamp < MaxAge && e.InstallHash == installHash
                    && e.RequestToken == requestToken && e.Path == path && e.BodyDigest == digest);
            if (kept is null)
            {
                entry = new Entry(installHash, requestToken, path, digest, NewToken(), now,
                    new Lazy<EndpointResult>(run, LazyThreadSafetyMode.ExecutionAndPublication));
                if (player is { } owner)
                {
                    if (!_players.ContainsKey(owner) && _players.Count >= MaxEntries) DropAged(_players, now);
                    _players[owner] = entry;
                }
                else
                {
                    if (!_installs.ContainsKey(installHash) && _installs.Count >= MaxEntries) MakeRoom(now);
                    _installs[installHash] = entry;
                }
                replayed = false;
            }
            else
            {
                entry = kept;
            }
        }
        var result = entry.Result.Value;
        // Nothing of a call that found the disk full was kept: the same call sent again runs again.
        if (result.OutOfStorage) Forget(entry);
        return (result, entry.ResponseToken, replayed);
    }

    private void Forget(Entry entry)
    {
        lock (_lock)
        {
            foreach (var key in _players.Where(p => ReferenceEquals(p.Value, entry)).Select(p => p.Key).ToList()) _players.Remove(key);
            if (_installs.TryGetValue(entry.InstallHash, out var kept) && ReferenceEquals(kept, entry)) _installs.Remove(entry.InstallHash);
        }
    }

    private void MakeRoom(DateTimeOffset now)
    {
        DropAged(_installs, now);
        if (_installs.Count < MaxEntries) return;
        var oldest = _installs.MinBy(p => p.Value.Stamp).Key;
        _installs.Remove(oldest);
    }

    private static void DropAged<TKey>(Dictionary<TKey, Entry> entries, DateTimeOffset now) where TKey : notnull
    {
        foreach (var key in entries.Where(p => now - p.Value.Stamp >= MaxAge).Select(p => p.Key).ToList()) entries.Remove(key);
    }

    private static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    private sealed record Entry(string InstallHash, string RequestToken, string Path, string BodyDigest, string ResponseToken,
        DateTimeOffset Stamp, Lazy<EndpointResult> Result);
}
