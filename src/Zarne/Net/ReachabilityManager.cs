using Zarne.Engine.Platform;

namespace Zarne.Net;

/// <summary>Whether the device has a network at all; read afresh on every call.</summary>
public static class ReachabilityManager
{
    public static NetworkReachability GetCurrentReachability() => API.Services.Reachability.GetCurrentReachability();
}
