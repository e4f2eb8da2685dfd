using System.Globalization;
using Kelmoor;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player;
using Zarne.Player.Settings;

namespace Zarne;

/// <summary>
/// Schedules the stamina and dispatch notifications each time the app goes to the background and
/// cancels them all when it returns. It keeps no timer: the plug-in counts the seconds.
/// </summary>
public sealed partial class LocalPushManager : MonoBehaviour
{
    public const string ObjectName = "LocalPushManager";
    public const string PUSH_ID_STAMINA_RECOVERY = "1";
    public const int PUSH_ID_EXPEDITION_BASE = 1000;

    private LocalPushNotificationPlugin plugin = null!;
    private IDisposable? focusSubscription;

    private static readonly Zarne.Engine.Core.Ambient<LocalPushManager?> InstanceSlot = new();
    public static LocalPushManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> InitializedSlot = new();
    public static bool Initialized { get => InitializedSlot.Value; private set => InitializedSlot.Value = value; }

    private Func<LocalUser> user = null!;

    /// <summary>Makes the service once, after the tutorial; later calls do nothing.</summary>
    /// <param name="context">the engine the service lives on</param>
    /// <param name="user">the way to the player's cache the notices are timed by; it is remade on the way back to the title</param>
    public static void Initialize(EngineContext context, Func<LocalUser> user)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(user);
        if (Initialized) return;
        new GameObject(ObjectName, context).AddComponent<LocalPushManager>().user = user;
        Initialized = true;
    }

    protected override void Awake()
    {
        Instance = this;
        plugin = GetComponent<LocalPushNotificationPlugin>() ?? GameObject.AddComponent<LocalPushNotificationPlugin>();
        DontDestroyOnLoad(GameObject);
        // Losing the window's focus is the desktop's going to the background.
        focusSubscription = Context.ApplicationFocus.Subscribe(focused => OnApplicationPause(!focused));
    }

    protected override void OnDestroy()
    {
        focusSubscription?.Dispose();
        focusSubscription = null;
        if (Instance != this) return;
        Instance = null;
        Initialized = false;
    }

    public void OnApplicationPause(bool pause)
    {
        plugin.SetIsForeground(!pause);
        CancelAll();
        if (!pause)
        {
            plugin.RemoveBadge();
            return;
        }
        if (!user().Loaded) return;
        var settings = UserSettings.Instance;
        if (settings.EnableZoqPush.Value) RegisterEndExpedition();
        if (settings.EnableStaminaPush.Value) RegisterStaminaRecovery();
    }

    public void CancelAll() => plugin.CancelAllPushNotification();

    public void RegisterEndExpedition()
    {
        var title = WordManager.GetWord("localpush_title_expedition");
        foreach (var slot in user().UserExpedition.UserZoqPlayingList.Values)
        {
            var remain = slot.RemainSecond?.Value ?? 0;
            if (remain < 1 || slot.IsForceClear) continue;
            // A dispatch missing from the table must not stop the other notifications.
            if (Master.Zoq.Get(slot.ZoqID) is not { } zoq)
            {
                Log.Error($"LocalPushManager : no dispatch {slot.ZoqID} in the table; slot {slot.Index} gets no notification");
                continue;
            }
            plugin.SetLocalPushNotificationOnce(
                Text(PUSH_ID_EXPEDITION_BASE + slot.Index),
                WordManager.GetWordFormat("localpush_msg_expedition", zoq.title),
                title, Text(remain), "0", "");
        }
    }

    public void RegisterStaminaRecovery()
    {
        var seconds = user().TotalStaminaRecoveryTimeSec.Value;
        if (seconds < 1)
        {
            Log.Info("スタミナ回復の通知は不要");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "スタミナ回復の通知を{0}秒後に登録した", seconds));
        plugin.SetLocalPushNotificationOnce(PUSH_ID_STAMINA_RECOVERY,
            WordManager.GetWord("localpush_msg_stamina"), WordManager.GetWord("localpush_title_stamina"),
            Text(seconds), "0", "");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
