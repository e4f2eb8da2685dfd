namespace Zarne.Engine.Platform;

/// <summary>The device's network state, read afresh on every call.</summary>
public interface IReachability
{
    NetworkReachability GetCurrentReachability();
}
