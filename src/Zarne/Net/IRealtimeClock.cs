namespace Zarne.Net;

/// <summary>Real time in seconds, not slowed by the game's time scale; read for attempt time-outs.</summary>
public interface IRealtimeClock
{
    double RealtimeSinceStartup { get; }
}
