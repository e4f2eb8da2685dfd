namespace Zarne.Engine.Time;

/// <summary>The host's clock: seconds since the host started. Read once per frame.</summary>
public interface IClock
{
    double Now { get; }
}
