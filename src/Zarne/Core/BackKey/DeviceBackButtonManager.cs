/*
 * Polls the Escape key each frame while its own switch is on. A press turns the switch off, starts
 * the timer that turns it on again, runs Back and then tells the subscribers. Back takes the first
 * rule that fits: an open popup, then the tutorial skip, then the current scene. Everything beyond
 * popups is reached through Routes, which is set from outside.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne;

/// <summary>
/// Turns the device back key (Escape) into the one back action that fits the screen; after each press
/// it pauses for half a second of real time, so a held key repeats twice a second.
/// </summary>
public sealed class DeviceBackButtonManager : MonoBehaviour
{
    public const float ReenableSeconds = 0.5f;

    private static readonly Zarne.Engine.Core.Ambient<DeviceBackButtonManager?> InstanceSlot = new();
    private static DeviceBackButtonManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private readonly Subject<Unit> onBackButtonClicked = new();
    private IDisposable? reenable;

    private static readonly Zarne.Engine.Core.Ambient<IDeviceBackRoutes?> RoutesSlot = new();
    public static IDeviceBackRoutes? Routes { get => RoutesSlot.Value; set => RoutesSlot.Value = value; }

    public static DeviceBackButtonManager Instance
    {
        get
        {
            // A destroyed manager counts as none. The new component is recorded in the slot by
            // Awake, not by this getter.
            if (instance is { IsDestroyed: false }) return instance;
            var go = new GameObject("DeviceBackButtonManager", EngineRoot.Context);
            return go.AddComponent<DeviceBackButtonManager>();
        }
    }

    // The back key's own switch, not the component's: the manager keeps running while the key is off.
    public new bool Enabled { get; private set; }

    public IObservable<Unit> OnBackButtonClicked => onBackButtonClicked.AsObservable();

    public void SetEnable(bool enable) => Enabled = enable;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // Ends a pending pause, so the timer does not switch on a manager that is already
        // destroyed.
        reenable?.Dispose();
        onBackButtonClicked.Dispose();
        // Clears the slot only when it still holds this manager, so a newer one stays registered.
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!Enabled || !Context.Input.GetKey(Key.Escape)) return;
        // Switched off before Back runs, so the key is already paused whatever Back opens.
        Enabled = false;
        reenable?.Dispose();
        reenable = Observable.Timer(TimeSpan.FromSeconds(ReenableSeconds), Context.Schedulers.RealTime).Subscribe(_ => Enabled = true);
        Back();
        // Sent after Back has returned, also when Back found nothing to do.
        onBackButtonClicked.OnNext(Unit.Default);
    }

    public void Back()
    {
        // Popups come first and need no routes. The current popup's own handler answers the press,
        // and the scene below never sees it.
        if (PopupManager.StackCount.Value > 0)
        {
            Log("PopupのStackがあるよ");
            PopupManager.GetCurrentPopup().OnClickTouchGuardUnderPopup();
            return;
        }
        var routes = Routes;
        if (routes is { IsTutorialSkippable: true })
        {
            routes.OpenTutorialSkip();
            return;
        }
        if (routes is null) return;
        // An unknown scene is treated as the title, so the press asks whether to quit. Download
        // has no case, and a press there does nothing.
        switch (routes.CurrentScene ?? SceneType.Title)
        {
            case SceneType.Title:
                Log("タイトルにいるよ");
                routes.Popups.OpenPopup("ゲームを終了しますか？", Constants.BUTTON_YES, Constants.BUTTON_NO,
                    () => Context.Application.Quit(), () => routes.Popups.CloseLatest());
                break;
            case SceneType.Quest:
                routes.QuestBack();
                break;
            case SceneType.Home:
                // True means the home scene has used the press. Only false leads to the question
                // about returning to the title.
                if (routes.HomeBack()) break;
                Log("タイトルに戻ろうとする");
                routes.Popups.OpenPopup("タイトルに戻りますか？", Constants.BUTTON_YES, Constants.BUTTON_NO,
                    () =>
                    {
                        routes.Popups.Errors.ReturnToTitle();
                        routes.Popups.CloseLatest();
                    },
                    () => routes.Popups.CloseLatest());
                break;
        }
    }

    private static void Log(string sentence) => Zarne.Engine.Log.Info("<color=green>" + sentence + "</color>");
}
