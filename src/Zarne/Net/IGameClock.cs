namespace Zarne.Net;

/// <summary>
/// What the network layer needs of the game clock (TimeEx): every decoded answer sets the server
/// time, and the ban notice reads the current Japan-time date and time.
/// </summary>
public interface IGameClock
{
    /// <summary>From now on the game clock reads this Unix time plus the real time elapsed.</summary>
    void SetServerTime(int unixSeconds);

    /// <summary>The game clock's now as a Japan-time (UTC+9) calendar date and time.</summary>
    DateTime NowDateTime();
}
