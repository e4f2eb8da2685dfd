namespace Zarne;

/// <summary>The install-attribution and in-app event analytics SDK as the client uses it.</summary>
public interface IAttributionService
{
    /// <summary>The scene object the SDK sends its callbacks to; the SDK fixes the name.</summary>
    string CallbackObjectName { get; }

    void InitSDK(string devKey);

    void SetIsDebug(bool debug);

    void SetAppID(string appId);

    /// <summary>Starts the SDK; its callbacks go to the named scene object.</summary>
    void StartSDK(string devKey, string callbackObjectName);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
