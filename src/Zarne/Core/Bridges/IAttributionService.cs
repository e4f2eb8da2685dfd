namespace Zarne;

/// <summary>The install-attribution and in-app event analytics SDK as the client uses it.</summary>
public interface IAttributionService
{
    /// <summary>The scene object the SDK sends its callbacks to; the SDK fixes the name.</summary>
    string CallbackObjectName { get; }

    void SetIsDebug(bool debug);

    void SetAppID(string appId);

    void InitSDK(string devKey, string callbackObjectName);

    void StartSDK();

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
