namespace Zarne.Engine.Platform;

/// <summary>A reachability answer set by hand: tests, or a client that only talks to a loopback server.</summary>
public sealed class FixedReachability : IReachability
{
    public FixedReachability(NetworkReachability value) => Value = value;

    public NetworkReachability Value { get; set; }

    public NetworkReachability GetCurrentReachability() => Value;
}
