namespace Zarne.StandIn.State;

/// <summary>
/// Wrong transfer and link passwords counted per account: after <see cref="MaxFailures"/> wrong ones
/// within <see cref="Window"/> every attempt is refused until the window has passed since the first.
/// </summary>
public sealed class PasswordAttemptLimit
{
    public const int MaxFailures = 5;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);
    private const int MaxTracked = 10_000;

    private readonly Dictionary<string, (int Failures, DateTimeOffset Since)> _failures = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    public bool IsLocked(string account, DateTimeOffset now)
    {
        lock (_lock)
            return _failures.TryGetValue(account, out var f) && now - f.Since < Window && f.Failures >= MaxFailures;
    }

    public void Failed(string account, DateTimeOffset now)
    {
        lock (_lock)
        {
            if (_failures.Count >= MaxTracked) Prune(now);
            _failures[account] = _failures.TryGetValue(account, out var f) && now - f.Since < Window ? (f.Failures + 1, f.Since) : (1, now);
        }
    }

    public void Succeeded(string account)
    {
        lock (_lock) _failures.Remove(account);
    }

    private void Prune(DateTimeOffset now)
    {
        foreach (var key in _failures.Where(p => now - p.Value.Since >= Window).Select(p => p.Key).ToList()) _failures.Remove(key);
    }
}
