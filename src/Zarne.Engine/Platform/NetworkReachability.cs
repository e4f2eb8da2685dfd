namespace Zarne.Engine.Platform;

/// <summary>Whether the device has a network at all, and of which kind.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
