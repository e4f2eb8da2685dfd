namespace Zarne.StandIn.State;

/// <summary>
/// Transfer and link password attempts. Per account, from every install together, a few tries come at once and each
/// further one waits a pause after the last, doubling up to <see cref="MaxPause"/>: guessing gets at most one try a
/// minute, however many installs send them, and nothing ever locks the account, so its owner waits at most
/// <see cref="MaxPause"/>. A try is counted when it is let through, before its password is hashed, so guesses sent
/// side by side are counted as they come; the right password starts the account afresh. One install trying many
/// accounts is stopped after <see cref="MaxAccountsPerSource"/> of them within <see cref="SourceWindow"/>. Only accounts that
/// exist are given to it.
/// </summary>
public sealed class PasswordAttemptLimit
{
    /// <summary>Tries an account takes one after the other before the pauses start.</summary>
    public const int FreeTries = 3;

    /// <summary>Accounts one install may try within <see cref="SourceWindow"/>.</summary>
    public const int MaxAccountsPerSource = 20;

    /// <summary>The pause after the first try past <see cref="FreeTries"/>; each further try doubles it.</summary>
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);

    /// <summary>The longest pause between two tries on one account: the longest an owner with the right password waits.</summary>
    public static readonly TimeSpan MaxPause = TimeSpan.FromSeconds(60);

    /// <summary>An account left alone this long starts afresh.</summary>
    public static readonly TimeSpan Quiet = TimeSpan.FromDays(1);

    public static readonly TimeSpan SourceWindow = TimeSpan.FromMinutes(15);
    private const int MaxTracked = 10_000;

    private readonly Dictionary<string, (int Tries, DateTimeOffset Last)> _accounts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (HashSet<string> Accounts, DateTimeOffset Since)> _sources = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>How long after its last try an account with <paramref name="tries"/> counted tries takes the next.</summary>
    public static TimeSpan PauseAfter(int tries)
    {
        if (tries < FreeTries) return TimeSpan.Zero;
        var doublings = Math.Min(tries - FreeTries, 30);
        var pause = FirstPause * (1L << doublings);
        return pause < MaxPause ? pause : MaxPause;
    }

    /// <summary>
    /// Counts one try of <paramref name="source"/> on <paramref name="account"/>; false, counting nothing, while the
    /// account's pause runs or the source has tried too many other accounts.
    /// </summary>
    public bool TryReserve(string account, string source, DateTimeOffset now)
    {
        lock (_lock)
        {
            if (_sources.Count >= MaxTracked) Prune(now);
            var (tries, last) = Tries(account, now);
            if (tries > 0 && now - last < PauseAfter(tries)) return false;
            var tried = Tried(source, now);
            if (!tried.Accounts.Contains(account) && tried.Accounts.Count >= MaxAccountsPerSource) return false;
            tried.Accounts.Add(account);
            _accounts[account] = (tries + 1, now);
            return true;
        }
    }

    /// <summary>The reserved try was the right password: the account starts afresh.</summary>
    public void Succeeded(string account)
    {
        lock (_lock) _accounts.Remove(account);
    }

    private (int Tries, DateTimeOffset Last) Tries(string account, DateTimeOffset now) =>
        _accounts.TryGetValue(account, out var a) && now - a.Last < Quiet ? a : (0, now);

    private (HashSet<string> Accounts, DateTimeOffset Since) Tried(string source, DateTimeOffset now)
    {
        if (_sources.TryGetValue(source, out var s) && now - s.Since < SourceWindow) return s;
        var fresh = (new HashSet<string>(StringComparer.Ordinal), now);
        _sources[source] = fresh;
        return fresh;
    }

    // Only accounts that exist are counted, so their number is bounded; a flood of installs only costs the spray count.
    private void Prune(DateTimeOffset now)
    {
        foreach (var key in _accounts.Where(p => now - p.Value.Last >= Quiet).Select(p => p.Key).ToList()) _accounts.Remove(key);
        foreach (var key in _sources.Where(p => now - p.Value.Since >= SourceWindow).Select(p => p.Key).ToList()) _sources.Remove(key);
        if (_sources.Count >= MaxTracked) _sources.Clear();
    }
}
