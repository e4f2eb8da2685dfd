namespace Zarne;

/// <summary>The remote-push SDK as the client uses it.</summary>
public interface IPushService
{
    /// <summary>The readiness check, which may also repair what it can; finishes on a worker thread.</summary>
    Task<PushDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The handlers may be called on the SDK's own thread.</summary>
    void SetHandlers(Action<string> onTokenReceived, Action<PushMessage> onMessageReceived);

    Task SubscribeAsync(string topic);

    Task UnsubscribeAsync(string topic);
}
