using System.Reactive.Disposables;
using Zarne.Engine;
using Zarne.Engine.Audio;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// The one process-wide sound service: music, effects and voices from registered cue sheets, the cue
/// sheets it registered and downloads, the player's volumes, and a pause while the app is away. It
/// ticks the audio middleware once a frame on real time, so sounds ignore the game's time scale.
/// </summary>
public sealed partial class SoundManager : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/SoundManager";

    private static readonly Zarne.Engine.Core.Ambient<SoundServices?> ConfiguredSlot = new();
    private static SoundServices? configured { get => ConfiguredSlot.Value; set => ConfiguredSlot.Value = value; }

    internal SoundServices services = null!;
    internal AdvUnitVoicePlayer sourceVoice = null!;
    private readonly List<string> addedCueSheets = [];
    private CompositeDisposable? volumeDisposable;
    private Action<string>? uiSoundPlayer;
    private float userVolumeSE = 1f, userVolumeVoice = 1f, userVolumeBGM = 1f;

    /// <summary>The service; null until <see cref="Initialize"/> has run.</summary>
    private static readonly Zarne.Engine.Core.Ambient<SoundManager?> InstanceSlot = new();
    public static SoundManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    /// <summary>Installs the middleware and the seams; call before <see cref="Initialize"/>.</summary>
    public static void Configure(SoundServices soundServices)
    {
        ArgumentNullException.ThrowIfNull(soundServices);
        configured = soundServices;
    }

    /// <summary>Forgets <paramref name="soundServices"/> when they are the ones configured.</summary>
    public static void Unconfigure(SoundServices soundServices)
    {
        if (ReferenceEquals(configured, soundServices)) configured = null;
    }

    /// <summary>
    /// Makes the service once per engine; every scene's start-up calls it. A service still standing on
    /// another engine (one whose host went without destroying it) holds that engine's middleware and
    /// files, so the attached engine gets a service of its own from what is configured now.
    /// </summary>
    public static void Initialize(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Instance is { IsDestroyed: false } current && ReferenceEquals(current.Context, context)) return;
        Instance = context.Templates.Instantiate<SoundManager>(TemplatePath);
    }

    public PlaybackSource SourceBGM => services.Player.Bgm;
    public PlaybackSource SourceSE => services.Player.Se;
    public PlaybackSource SourceVoice => sourceVoice.VoiceSource;
    public AdvUnitVoicePlayer AdvUnitVoicePlayer => sourceVoice;

    /// <summary>The names of the sheets this service registered, in registration order.</summary>
    public IReadOnlyList<string> AddedCueSheets => addedCueSheets;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Instance = this;
        SubscribeVolume();
        RegisterTemplateCueSheets();
        uiSoundPlayer = cue => PlaySE(cue);
        UISound.Player = uiSoundPlayer;
        // Losing the window's focus is the desktop's going to the background.
        focusSubscription = Context.ApplicationFocus.Subscribe(focused =>
        {
            services.Player.OnApplicationFocus(focused);
            OnApplicationPause(!focused);
        });
    }

    private IDisposable? focusSubscription;

    protected override void Update() => services.Player.Update(Context.Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        focusSubscription?.Dispose();
        focusSubscription = null;
        volumeDisposable?.Dispose();
        volumeDisposable = null;
        if (uiSoundPlayer != null && UISound.Player == uiSoundPlayer) UISound.Player = _ => { };
        if (Instance == this) Instance = null;
        if (services.OwnsPlayer) services.Player.Dispose();
    }

    public void SetVolumeSE(float volume) => SourceSE.Volume = volume;
    public void SetVolumeBGM(float volume) => SourceBGM.Volume = volume;
    public void SetVolumeVoice(float volume) => SourceVoice.Volume = volume;

    /// <summary>Back to the player's settings after a scenario set its own volumes.</summary>
    public void VolumeToUserSettings()
    {
        SetVolumeSE(userVolumeSE);
        SetVolumeVoice(userVolumeVoice);
        SetVolumeBGM(userVolumeBGM);
    }

    /// <summary>The host calls this when the app goes to the background (true) and comes back (false).</summary>
    public void OnApplicationPause(bool pause)
    {
        SourceBGM.Pause(pause);
        SourceVoice.Pause(pause);
        SourceSE.Pause(pause);
    }

    private void SubscribeVolume()
    {
        volumeDisposable?.Dispose();
        volumeDisposable = new CompositeDisposable();
        if (services.Volumes is not { } volumes)
        {
            Log.Warning("SoundManager : no volume settings are bound; every source plays at full volume");
            return;
        }
        volumeDisposable.Add(volumes.VolumeSE.Subscribe(v => { userVolumeSE = v; SetVolumeSE(v); }));
        volumeDisposable.Add(volumes.VolumeVoice.Subscribe(v => { userVolumeVoice = v; SetVolumeVoice(v); }));
        volumeDisposable.Add(volumes.VolumeBGM.Subscribe(v => { userVolumeBGM = v; SetVolumeBGM(v); }));
    }

    private static SoundServices Services() =>
        configured ??= new SoundServices { Player = new AudioPlayer(AudioBackends.OpenDefault()), OwnsPlayer = true };
}
