using Zarne.Net;
using Zarne.Player;

namespace Zarne.Wiring;

/// <summary>The network layer's view of the game clock.</summary>
public sealed class GameClockAdapter : IGameClock
{
    public void SetServerTime(int unixSeconds) => TimeEx.SetServerTime(unixSeconds);

    public DateTime NowDateTime() => TimeEx.NowDateTime;
}
