using Zarne.Engine;

namespace Zarne.Bridges.Desktop;

/// <summary>Attribution analytics on the desktop: the events are kept in order and logged by name.</summary>
public sealed class DesktopAttributionService : IAttributionService
{
    private readonly List<(string Name, IReadOnlyDictionary<string, string> Values)> _events = [];

    public string CallbackObjectName => "AttributionCallbacks";
    public bool Started { get; private set; }
    public string? DevKey { get; private set; }
    public string? AppId { get; private set; }
    public bool Debug { get; private set; }

    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, string> Values)> Events => _events;

    public void SetIsDebug(bool debug) => Debug = debug;

    public void SetAppID(string appId) => AppId = appId;

    public void InitSDK(string devKey, string callbackObjectName) => DevKey = devKey;

    public void StartSDK() => Started = true;

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        _events.Add((eventName, new Dictionary<string, string>(values)));
        Log.Info($"Attribution event {eventName}");
    }
}
