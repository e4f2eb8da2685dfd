namespace Zarne.StandIn.State;

/// <summary>
/// Transfer and link password attempts, counted per account and source install, per source install over
/// all accounts, and per account over all installs. An attempt is reserved before its password is hashed,
/// so guesses sent side by side are counted as they come; the one that matches gives its reservation back.
/// A few wrong guesses lock only the install that sent them out; guesses spread over many fresh installs
/// stop at the account's own count, which locks the account until the window has passed.
/// </summary>
public sealed class PasswordAttemptLimit
{
    /// <summary>Wrong passwords one install may send for one account within <see cref="Window"/>.</summary>
    public const int MaxFailures = 5;

    /// <summary>Wrong passwords one install may send over all accounts within <see cref="Window"/>.</summary>
    public const int MaxFailuresPerSource = 20;

    /// <summary>Wrong passwords all installs together may send for one account within <see cref="Window"/>.</summary>
    public const int MaxFailuresPerAccount = 20;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);
    private const int MaxTracked = 10_000;

    private readonly Dictionary<string, (int Attempts, DateTimeOffset Since)> _attempts = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>
    /// Counts one attempt of <paramref name="source"/> on <paramref name="account"/>; false, counting
    /// nothing, when any of the three counts is already at its limit.
    /// </summary>
    public bool TryReserve(string account, string source, DateTimeOffset now)
    {
        var pair = PairKey(account, source);
        var whole = SourceKey(source);
        var target = AccountKey(account);
        lock (_lock)
        {
            if (Count(pair, now) >= MaxFailures || Count(whole, now) >= MaxFailuresPerSource || Count(target, now) >= MaxFailuresPerAccount)
                return false;
            if (_attempts.Count >= MaxTracked) Prune(now);
            Add(pair, now, 1);
            Add(whole, now, 1);
            Add(target, now, 1);
            return true;
        }
    }

    /// <summary>The reserved attempt was the right password: the pair and the account start afresh, the source gets its attempt back.</summary>
    public void Succeeded(string account, string source, DateTimeOffset now)
    {
        lock (_lock)
        {
            _attempts.Remove(PairKey(account, source));
            _attempts.Remove(AccountKey(account));
            Add(SourceKey(source), now, -1);
        }
    }

    private int Count(string key, DateTimeOffset now) =>
        _attempts.TryGetValue(key, out var a) && now - a.Since < Window ? a.Attempts : 0;

    private void Add(string key, DateTimeOffset now, int delta)
    {
        if (_attempts.TryGetValue(key, out var a) && now - a.Since < Window)
        {
            if (a.Attempts + delta <= 0) _attempts.Remove(key);
            else _attempts[key] = (a.Attempts + delta, a.Since);
        }
        else if (delta > 0)
        {
            _attempts[key] = (delta, now);
        }
    }

    private static string PairKey(string account, string source) => $"{account}|{source}";

    private static string SourceKey(string source) => $"*|{source}";

    private static string AccountKey(string account) => $"{account}#all";

    private void Prune(DateTimeOffset now)
    {
        foreach (var key in _attempts.Where(p => now - p.Value.Since >= Window).Select(p => p.Key).ToList()) _attempts.Remove(key);
    }
}
