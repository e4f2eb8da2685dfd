using Zarne.Engine.Platform;

namespace Zarne.Tests.Content;

/// <summary>Free space and network state that a test sets.</summary>
public sealed class FakeDevice : IDiskSpace, IReachability
{
    public long FreeSize { get; set; } = long.MaxValue;
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public NetworkReachability GetCurrentReachability() => Reachability;
}
