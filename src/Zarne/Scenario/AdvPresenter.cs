using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>
/// The one entry point of the scenario player: builds the view, model and command handler of a playback,
/// loads and preloads the script, turns the reader's taps and buttons into advances and modes, and at the
/// end tears everything down, calls the end callback and puts the earlier music back.
/// </summary>
public sealed partial class AdvPresenter
{
    public const string CommonSettingFile = "ScenarioFile/CommonSettings";
    public const string BackgroundPath = "TextureAdvBG/";
    public const string StillPath = "TextureUnitCard/";
    public const string AnimSSPath = "TextureAnimSS/";
    public const float ClickCoolTime = 0.1f;

    private bool isInitialized;
    private CompositeDisposable? disposable;
    private IDisposable? loadAdvDisposable;
    private IDisposable? loadAdvCommandDisposable;
    private Transform advParent;
    private readonly Action? onEnded;
    private readonly IPopups popups;
    private AdvView? advView;
    private AdvModel? modelData;
    private bool useFunctionMenu;
    private string beforePlayingBGMCueName = "";
    private Subject<Unit>? onBack;
    private AdvCommand? advCommand;

    /// <param name="onEnded">runs once the playback has ended and been torn down</param>
    /// <param name="parent">where the scenario's view is built</param>
    /// <param name="popups">the popup layer of the scene it plays in, which the skip question and settings open on</param>
    /// <exception cref="ArgumentNullException">the parent or the popup layer is missing</exception>
    public AdvPresenter(Action? onEnded, Transform parent, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(popups);
        this.onEnded = onEnded;
        this.popups = popups;
        advParent = parent;
        useFunctionMenu = true;
    }

    /// <summary>2.2 − 2 × the player's auto-advance setting, in seconds.</summary>
    public static float AutoMsgSpeed => 2.2f - 2f * AdvServices.UserSettings().AdvAutoWaitTime.Value;

    public static string GetFilePath(string scenarioId) => "ScenarioFile/" + scenarioId;

    public static string ToBackgroundFilePath(BackgroundResourceType type, string name) => type switch
    {
        BackgroundResourceType.Background => BackgroundPath + name,
        BackgroundResourceType.AnimSS => AnimSSPath + name,
        BackgroundResourceType.Still => StillPath + name,
        _ => name,
    };

    /// <summary>The device back key's events for this presenter (from initialisation to disposal).</summary>
    public IObserver<Unit>? OnBack => onBack;

    public bool IsInitialized => isInitialized;
    public AdvView? View => advView;
    public AdvModel? Model => modelData;
    public AdvCommand? Command => advCommand;

    public void SetParent(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        advParent = parent;
        if (advView is { IsDestroyed: false }) advView.Transform.SetParent(parent, false);
    }

    public void ShowMenu(bool enabled)
    {
        useFunctionMenu = enabled;
        if (advView is { IsDestroyed: false }) advView.ShowFunctionButton(enabled);
    }

    public void SetAuto(bool value)
    {
        if (modelData is not null) modelData.IsAuto.Value = value;
    }

    public AdvCommandData[]? GetCommands() => modelData?.CommandExecutor?.Commands;

    public int GetCurrentCommandPosition() => modelData?.CommandExecutor?.CurrentCommandPosition ?? 0;

    /// <summary>Fast-forwards to a command index, completing what each command starts.</summary>
    public void ForceSkip(int commandIndex)
    {
        var executor = modelData?.CommandExecutor;
        if (executor is null || advCommand is null || commandIndex < executor.CurrentCommandPosition) return;
        while (isInitialized && !executor.IsEnded && executor.CurrentCommandPosition != commandIndex)
        {
            executor.Next(true);
            if (isInitialized) advCommand.ForceComplete();
        }
    }

    /// <summary>Tears the playback down; safe at any time and more than once.</summary>
    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
        modelData?.Dispose();
        modelData = null;
        if (advView is { IsDestroyed: false }) GameObject.Destroy(advView.GameObject);
        advCommand?.Dispose();
        advCommand = null;
        advView = null;
        onBack?.Dispose();
        onBack = null;
        var sound = AdvServices.Sound;
        sound.StopVoiceAll();
        sound.VolumeToUserSettings();
        // A playback torn down with the game (its scene destroyed at the end) has no record left to update.
        if (AdvServices.IsInstalled) AdvAssetBundleManager.UnregisterCueSheet();
        isInitialized = false;
    }

    private void Init()
    {
        if (isInitialized) return;
        Dispose();
        isInitialized = true;
        disposable = new CompositeDisposable();
        onBack = new Subject<Unit>();
        modelData = new AdvModel(popups);
        advView = AdvView.Create(advParent, popups);
        advView.GameObject.SetActive(false);
        advCommand = new AdvCommand(advView, modelData);
        modelData.CommandExecutor!.OnEnd = OnEnd;
        beforePlayingBGMCueName = AdvServices.Sound.GetCurrentBGMCueName();
        Subscribe(advView, modelData);
        modelData.Init();
        advView.Init();
        advView.ShowFunctionButton(useFunctionMenu);
        Log.Info("ADV initialised");
    }
}
