using Zarne.Core;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// Connects the client to the attribution analytics service: starts the SDK and sends the named
/// events, some only once per install. Sending never fails the caller.
/// </summary>
public sealed partial class AttributionManager : MonoBehaviour
{
    public const string ObjectName = "AttributionManager";

    private static readonly Zarne.Engine.Core.Ambient<AttributionManager?> InstanceSlot = new();
    private static AttributionManager? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public static AttributionManager Instance =>
        _instance is { IsDestroyed: false } ? _instance : new GameObject(ObjectName, EngineRoot.Context).AddComponent<AttributionManager>();

    /// <summary>The developer key the analytics service issued for this app (a build setting).</summary>
    public static string DEV_KEY => PlatformBridges.Settings.GetOrDefault(PlatformBridges.AttributionDevKeyKey, "");

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Runs on every scene load; the SDK takes a repeated start.</summary>
    public void Initialize()
    {
        if (PlatformBridges.Services.Attribution is not { } sdk) return;
        var devKey = DEV_KEY;
        sdk.InitSDK(devKey);
        sdk.SetIsDebug(false);
        sdk.SetAppID(PlatformBridges.Settings.GetOrDefault(PlatformBridges.AttributionAppIdKey, PlatformBridges.DefaultAttributionAppId));
        sdk.StartSDK(devKey, sdk.CallbackObjectName);
    }

    public void Track(string eventName, IReadOnlyDictionary<string, string>? values = null)
    {
        values ??= new Dictionary<string, string>();
        try
        {
            Log.Info($"AttributionManager Track {eventName} " + string.Join(",", values.Select(p => "{" + p.Key + ", " + p.Value + "}")));
        }
        catch (Exception)
        {
            // The log is only for reading; an event goes out whatever it does.
        }
        try
        {
            PlatformBridges.Services.Attribution?.SendEvent(eventName, values);
        }
        catch (Exception e)
        {
            Log.Warning($"AttributionManager : {eventName} was not sent: {e.Message}");
        }
    }
}
