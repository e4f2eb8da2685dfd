/*
 * Holds the process-wide options and applies two of them, orientation and sleep time-out, to the
 * device screen. Configure must run before Instance is read: it stores a factory, and the first
 * read builds the object, which loads the store and then subscribes the two appliers. After that,
 * a new orientation or sleep choice reaches the screen through its subscription. ResetInstance
 * disposes the object but keeps the factory, so the next read loads again; Unconfigure drops both.
 */
using System.Reactive.Disposables;
using Zarne.Engine.Platform;
using Zarne.Engine.Rx;

namespace Zarne.Player.Settings;

/// <summary>
/// The player's options on this device, each a reactive value. Read from the preferences store when
/// made; written back only by <see cref="SaveToPlayerPrefs"/>.
/// </summary>
public sealed partial class UserSettings : IDisposable
{
    public const float InitVolumeValue = 0.7f;
    public const float InitAdvAutoWaitTime = 0.3f;

    private static readonly Zarne.Engine.Core.Ambient<UserSettings?> InstanceSlot = new();
    private static UserSettings? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<Func<UserSettings>?> FactorySlot = new();
    private static Func<UserSettings>? _factory { get => FactorySlot.Value; set => FactorySlot.Value = value; }

    private readonly string baseKey = Constants.PREFS_KEY_USERSETTING;
    private readonly IPreferences _prefs;
    private readonly IDeviceScreen _screen;
    private readonly CompositeDisposable _appliers = new();

    public UserSettings(IPreferences preferences, IDeviceScreen screen)
    {
        _prefs = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        // Loading comes before subscribing, so the screen is first given the stored choices rather
        // than the defaults set by the property initializers.
        LoadFromPlayerPrefs();
        _appliers.Add(ScreenOrientation.Subscribe(ApplyOrientation));
        _appliers.Add(SleepTimer.Subscribe(ApplySleepTimer));
    }

    /// <summary>Sets where the process-wide settings read and apply; the start-up calls it once.</summary>
    public static void Configure(IPreferences preferences, IDeviceScreen screen)
    {
        // Checked here so that a missing argument fails at start-up rather than at the first read
        // of Instance. An object already built keeps its old store and screen until ResetInstance
        // is called.
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(screen);
        _factory = () => new UserSettings(preferences, screen);
    }

    /// <summary>The settings; the first access loads them and applies orientation and sleep time-out.</summary>
    public static UserSettings Instance => _instance ??= (_factory ?? throw new InvalidOperationException(
        "UserSettings has no preferences store: call UserSettings.Configure(preferences, screen) at start-up"))();

    /// <summary>Drops the settings and where they read from; the next access fails until configured again.</summary>
    public static void Unconfigure()
    {
        ResetInstance();
        _factory = null;
    }

    /// <summary>Drops the process-wide settings (tests and a new configuration).</summary>
    public static void ResetInstance()
    {
        // Changes that were not saved are lost, and observers of the old properties must subscribe
        // to those of the new object.
        _instance?.Dispose();
        _instance = null;
    }

    /// <summary>
    /// The properties are get-only and made once, so loads and resets keep their observers; the
    /// defaults here last only until the constructor loads the store.
    /// </summary>
    public ReactiveProperty<float> VolumeSE { get; } = new(InitVolumeValue);
    public ReactiveProperty<float> VolumeVoice { get; } = new(InitVolumeValue);
    public ReactiveProperty<float> VolumeBGM { get; } = new(InitVolumeValue);
    public ReactiveProperty<bool> EnableServerPush { get; } = new(true);
    public ReactiveProperty<bool> EnableStaminaPush { get; } = new(true);
    public ReactiveProperty<bool> EnableZoqPush { get; } = new(true);
    public ReactiveProperty<float> AdvAutoWaitTime { get; } = new(InitAdvAutoWaitTime);
    public ReactiveProperty<ScreenOrientationChoice> ScreenOrientation { get; } = new(ScreenOrientationChoice.Auto);
    public ReactiveProperty<SkillPerformanceChoice> SkillPerformance { get; } = new(SkillPerformanceChoice.On);
    public ReactiveProperty<bool> AutoActiveSkill { get; } = new(true);
    public ReactiveProperty<bool> AutoZarneBurst { get; } = new(true);
    public ReactiveProperty<SleepTimerChoice> SleepTimer { get; } = new(SleepTimerChoice.NeverSleep);

    /// <summary>
    /// baseKey is a composite format that receives the option name as argument 0; without that
    /// placeholder every option would share one key.
    /// </summary>
    private string Key(string name) => string.Format(baseKey, name);

    public void Dispose()
    {
        // The appliers end first, so nothing reaches the screen while the properties are taken
        // down; its last settings stay in place.
        _appliers.Dispose();
        VolumeSE.Dispose();
        VolumeVoice.Dispose();
        VolumeBGM.Dispose();
        EnableServerPush.Dispose();
        EnableStaminaPush.Dispose();
        EnableZoqPush.Dispose();
        AdvAutoWaitTime.Dispose();
        ScreenOrientation.Dispose();
        SkillPerformance.Dispose();
        AutoActiveSkill.Dispose();
        AutoZarneBurst.Dispose();
        SleepTimer.Dispose();
    }

    /// <summary>
    /// GetChoice already turns undefined stored numbers into Auto, so the last arm is reached only
    /// when code assigns an undefined value.
    /// </summary>
    private void ApplyOrientation(ScreenOrientationChoice choice) => _screen.Orientation = choice switch
    {
        ScreenOrientationChoice.Auto => DeviceOrientation.AutoRotation,
        ScreenOrientationChoice.LandscapeLeft => DeviceOrientation.LandscapeLeft,
        ScreenOrientationChoice.LandscapeRight => DeviceOrientation.LandscapeRight,
        _ => throw new System.Diagnostics.UnreachableException(choice.ToString()),
    };

    private void ApplySleepTimer(SleepTimerChoice choice) => _screen.SleepTimeout = ConvertToSystemSleepTimeout(choice);

    /// <summary>The device setting for <see cref="SleepTimerChoice.SystemSetting"/>, never sleeping for anything else.</summary>
    public static int ConvertToSystemSleepTimeout(SleepTimerChoice choice) =>
        choice == SleepTimerChoice.SystemSetting ? IDeviceScreen.SystemSleepTimeout : IDeviceScreen.NeverSleepTimeout;
}
