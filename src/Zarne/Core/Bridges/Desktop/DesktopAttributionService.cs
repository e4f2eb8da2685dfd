using Zarne.Engine;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// Attribution analytics on the desktop: the set-up calls and the events are kept in order, and the
/// events logged by name only.
/// </summary>
public sealed class DesktopAttributionService : IAttributionService
{
    private readonly List<string> _setUp = [];
    private readonly List<(string Name, IReadOnlyDictionary<string, string> Values)> _events = [];

    public string CallbackObjectName => "AttributionCallbacks";
    public bool Started { get; private set; }
    public string? DevKey { get; private set; }
    public string? AppId { get; private set; }
    public bool Debug { get; private set; }

    /// <summary>The set-up calls by name, in order, for every start.</summary>
    public IReadOnlyList<string> SetUpCalls => _setUp;

    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, string> Values)> Events => _events;

    public void InitSDK(string devKey)
    {
        _setUp.Add(nameof(InitSDK));
        DevKey = devKey;
    }

    public void SetIsDebug(bool debug)
    {
        _setUp.Add(nameof(SetIsDebug));
        Debug = debug;
    }

    public void SetAppID(string appId)
    {
        _setUp.Add(nameof(SetAppID));
        AppId = appId;
    }

    public void StartSDK(string devKey, string callbackObjectName)
    {
        _setUp.Add($"{nameof(StartSDK)}:{(devKey == DevKey ? "same key" : "other key")}:{callbackObjectName}");
        Started = true;
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        _events.Add((eventName, new Dictionary<string, string>(values)));
        Log.Info($"Attribution event {eventName}");
    }
}
