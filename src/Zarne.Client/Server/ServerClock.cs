using System.Reactive.Concurrency;
using Zarne.Net;

namespace Zarne.Client.Server;

/// <summary>
/// Server time as the answers hand it over, moved on by the main thread's real clock. Stands in until
/// the player cache's game clock is wired here.
/// </summary>
public sealed class ServerClock(IScheduler realTime) : IGameClock
{
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);
    private long _serverSeconds;
    private DateTimeOffset _setAt = realTime.Now;

    public bool HasServerTime { get; private set; }

    public void SetServerTime(int unixSeconds)
    {
        _serverSeconds = unixSeconds;
        _setAt = realTime.Now;
        HasServerTime = true;
    }

    public DateTime NowDateTime() =>
        DateTimeOffset.FromUnixTimeSeconds(_serverSeconds).Add(realTime.Now - _setAt).ToOffset(JapanOffset).DateTime;
}
