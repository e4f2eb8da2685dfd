namespace Zarne.StandIn.State;

/// <summary>
/// Transfer and link password attempts. Each caller address has its own share of an account's checks: a few tries
/// come at once and each further one waits a pause after that address's last, doubling up to <see cref="MaxPause"/>,
/// and one address takes at most <see cref="AddressShare"/> checks of the account a day. So a stranger polling from
/// one address slows only himself and the owner, from his own address, is checked at once. Installs are free, so the
/// share follows the address, not the install. The account as a whole takes at most <see cref="DailyChecks"/> a day,
/// the day's worth of one check a minute, however many addresses send them. A try is counted when it is let through,
/// before its password is hashed, so guesses sent side by side are counted as they come; the right password starts
/// the account afresh. One install trying many accounts is stopped after <see cref="MaxAccountsPerSource"/> of them
/// within <see cref="SourceWindow"/>. Only accounts that exist are given to it. A time read back from before a clock
/// was set back counts as now, so a clock moved back holds no account shut.
/// </summary>
public sealed class PasswordAttemptLimit
{
    /// <summary>Tries an address takes on an account one after the other before its pauses start.</summary>
    public const int FreeTries = 3;

    /// <summary>Accounts one install may try within <see cref="SourceWindow"/>.</summary>
    public const int MaxAccountsPerSource = 20;

    /// <summary>The pause after the first try past <see cref="FreeTries"/>; each further try doubles it.</summary>
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);

    /// <summary>The longest pause between two tries of one address on one account.</summary>
    public static readonly TimeSpan MaxPause = TimeSpan.FromSeconds(60);

    /// <summary>The span of an account's count of checks; an address left alone this long starts afresh too.</summary>
    public static readonly TimeSpan Quiet = TimeSpan.FromDays(1);

    /// <summary>Checks an account takes in <see cref="Quiet"/>: the free tries, the ramp of pauses, then one a minute.</summary>
    public static readonly int DailyChecks = FreeTries + RampLength + (int)(Quiet / MaxPause);

    /// <summary>Checks one address takes of one account in <see cref="Quiet"/>, so a few addresses cannot spend its day.</summary>
    public static readonly int AddressShare = DailyChecks / 10;

    public static readonly TimeSpan SourceWindow = TimeSpan.FromMinutes(15);
    private const int MaxTracked = 10_000;

    private readonly Dictionary<string, (int Checks, DateTimeOffset Since)> _accounts = new(StringComparer.Ordinal);
    // Per account and address: the pause's count of tries and the last one, the day's checks and the day's start.
    private readonly Dictionary<(string Account, string Address), (int Tries, DateTimeOffset Last, int Checks, DateTimeOffset Since)> _shares = [];
    private readonly Dictionary<string, (HashSet<string> Accounts, DateTimeOffset Since)> _sources = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private int _prunePoint = MaxTracked;

    private static int RampLength
    {
        get
        {
            var steps = 0;
            while (PauseAfter(FreeTries + steps) < MaxPause) steps++;
            return steps;
        }
    }

    /// <summary>How long after its last try an address with <paramref name="tries"/> counted tries takes the next.</summary>
    public static TimeSpan PauseAfter(int tries)
    {
        if (tries < FreeTries) return TimeSpan.Zero;
        var doublings = Math.Min(tries - FreeTries, 30);
        var pause = FirstPause * (1L << doublings);
        return pause < MaxPause ? pause : MaxPause;
    }

    /// <summary>
    /// Counts one try of <paramref name="install"/> from <paramref name="address"/> on <paramref name="account"/>;
    /// false, counting nothing, while that address's pause runs, its share or the account's day is spent, or the
    /// install has tried too many other accounts.
    /// </summary>
    public bool TryReserve(string account, string install, string address, DateTimeOffset now)
    {
        lock (_lock)
        {
            if (_sources.Count >= MaxTracked || _shares.Count >= _prunePoint) Prune(now);
            var share = ShareOf(account, address, now);
            if (share.Tries > 0 && now - share.Last < PauseAfter(share.Tries)) return false;
            if (share.Checks >= AddressShare) return false;
            var day = DayOf(account, now);
            if (day.Checks >= DailyChecks) return false;
            var tried = Tried(install, now);
            if (!tried.Accounts.Contains(account) && tried.Accounts.Count >= MaxAccountsPerSource) return false;
            tried.Accounts.Add(account);
            _shares[(account, address)] = (share.Tries + 1, now, share.Checks + 1, share.Since);
            _accounts[account] = (day.Checks + 1, day.Since);
            return true;
        }
    }

    /// <summary>The reserved try was the right password: the account starts afresh, at every address.</summary>
    public void Succeeded(string account)
    {
        lock (_lock)
        {
            _accounts.Remove(account);
            foreach (var key in _shares.Keys.Where(k => k.Account == account).ToList()) _shares.Remove(key);
        }
    }

    // The pause follows the address's last try; its count of checks runs for a day from its first.
    private (int Tries, DateTimeOffset Last, int Checks, DateTimeOffset Since) ShareOf(string account, string address, DateTimeOffset now)
    {
        if (!_shares.TryGetValue((account, address), out var s)) return (0, now, 0, now);
        if (s.Last > now || s.Since > now) _shares[(account, address)] = s = (s.Tries, NotAfter(s.Last, now), s.Checks, NotAfter(s.Since, now));
        var tries = now - s.Last < Quiet ? s.Tries : 0;
        return now - s.Since < Quiet ? (tries, s.Last, s.Checks, s.Since) : (tries, s.Last, 0, now);
    }

    private (int Checks, DateTimeOffset Since) DayOf(string account, DateTimeOffset now)
    {
        if (!_accounts.TryGetValue(account, out var a)) return (0, now);
        if (a.Since > now) _accounts[account] = a = (a.Checks, now);
        return now - a.Since < Quiet ? a : (0, now);
    }

    private (HashSet<string> Accounts, DateTimeOffset Since) Tried(string install, DateTimeOffset now)
    {
        if (_sources.TryGetValue(install, out var s))
        {
            if (s.Since > now) _sources[install] = s = (s.Accounts, now);
            if (now - s.Since < SourceWindow) return s;
        }
        var fresh = (new HashSet<string>(StringComparer.Ordinal), now);
        _sources[install] = fresh;
        return fresh;
    }

    // A time after now was written before the clock was set back: it is kept as now, so the clock's step back holds
    // nothing shut longer than it would have from now.
    private static DateTimeOffset NotAfter(DateTimeOffset at, DateTimeOffset now) => at > now ? now : at;

    // Only accounts that exist are counted; the addresses of one account are bounded by its day, and a flood of
    // installs only costs the spray count.
    private void Prune(DateTimeOffset now)
    {
        foreach (var key in _accounts.Where(p => now - p.Value.Since >= Quiet).Select(p => p.Key).ToList()) _accounts.Remove(key);
        foreach (var key in _shares.Where(p => now - p.Value.Last >= Quiet && now - p.Value.Since >= Quiet).Select(p => p.Key).ToList())
            _shares.Remove(key);
        foreach (var key in _sources.Where(p => now - p.Value.Since >= SourceWindow).Select(p => p.Key).ToList()) _sources.Remove(key);
        if (_sources.Count >= MaxTracked) _sources.Clear();
        // The shares still in their day stay; the next pruning waits till they have doubled.
        _prunePoint = Math.Max(MaxTracked, _shares.Count * 2);
    }
}
