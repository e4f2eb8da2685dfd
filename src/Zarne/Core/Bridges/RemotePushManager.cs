using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Settings;

namespace Zarne;

/// <summary>
/// Connects the client to the remote-push service: waits for the SDK's readiness, keeps the device's
/// token for the request headers and keeps the device on the push topic while the player allows it.
/// </summary>
public sealed class RemotePushManager : MonoBehaviour
{
    public const string ObjectName = "RemotePushManager";
    public const string TOPIC_NAME = "android";

    private static readonly Zarne.Engine.Core.Ambient<RemotePushManager?> InstanceSlot = new();
    private static RemotePushManager? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> TokenSlot = new(() => "");
    private static string token { get => TokenSlot.Value; set => TokenSlot.Value = value; }

    private volatile PushDependencyStatus dependencyStatus = PushDependencyStatus.UnavailableOther;
    private IDisposable? settingSubscription;

    public static RemotePushManager Instance =>
        _instance is { IsDestroyed: false } ? _instance : new GameObject(ObjectName, EngineRoot.Context).AddComponent<RemotePushManager>();

    /// <summary>The last registration token; the empty text until one arrives. Read by the request headers from any thread.</summary>
    public static string Token => token;

    public bool IsInitalized { get; private set; }

    public PushDependencyStatus DependencyStatus => dependencyStatus;

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        settingSubscription?.Dispose();
        settingSubscription = null;
        if (_instance == this) _instance = null;
    }

    /// <summary>One value and completion on the main thread once set-up has finished, also when push is unavailable.</summary>
    public IObservable<Unit> Initialize()
    {
        if (IsInitalized) return Observable.Return(Unit.Default);
        var push = PlatformBridges.Services.Push;
        return Observable.FromAsync(() => Task.Run(() => CheckOnWorker(push)))
            .ObserveOn(Context.Schedulers.MainThread)
            .Select(status =>
            {
                if (status == PushDependencyStatus.Available) StartFollowingSetting();
                else Log.Error($"RemotePushManager : the push service is not available: {status}");
                return Unit.Default;
            });
    }

    public void SetPushEnable(bool enable)
    {
        if (PlatformBridges.Services.Push is not { } push) return;
        Task change;
        try
        {
            change = enable ? push.SubscribeAsync(TOPIC_NAME) : push.UnsubscribeAsync(TOPIC_NAME);
        }
        catch (Exception e)
        {
            // The outcome is only for the log; a refusing SDK must not break the setting's stream.
            change = Task.FromException(e);
        }
        change.ContinueWith(t => Log.Info(t.IsCompletedSuccessfully
            ? $"RemotePushManager : {(enable ? "subscribed to" : "unsubscribed from")} {TOPIC_NAME}"
            : $"RemotePushManager : topic {TOPIC_NAME} change failed: {t.Exception?.GetBaseException().Message}"), TaskScheduler.Default);
    }

    public static void OnTokenReceived(string received) => token = received ?? "";

    public static void OnMessageReceived(PushMessage message)
    {
        if (message.Notification is { } n) Log.Info($"RemotePushManager : notification {n.Title} / {n.Body}");
        if (!string.IsNullOrEmpty(message.From)) Log.Info($"RemotePushManager : from {message.From}");
        if (message.Link is { } link) Log.Info($"RemotePushManager : link {link}");
        foreach (var (key, value) in message.Data) Log.Info($"RemotePushManager : data {key} = {value}");
    }

    private async Task<PushDependencyStatus> CheckOnWorker(IPushService? push)
    {
        PushDependencyStatus status;
        try
        {
            status = push is null ? PushDependencyStatus.UnavailableOther : await push.CheckAndFixDependenciesAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Error($"RemotePushManager : the readiness check failed: {e.Message}");
            status = PushDependencyStatus.UnavailableOther;
        }
        dependencyStatus = status;
        if (status == PushDependencyStatus.Available) push!.SetHandlers(OnTokenReceived, OnMessageReceived);
        return status;
    }

    private void StartFollowingSetting()
    {
        // Two set-ups in flight at once must not follow the setting twice.
        settingSubscription ??= UserSettings.Instance.EnableServerPush.Subscribe(SetPushEnable);
        IsInitalized = true;
    }
}
