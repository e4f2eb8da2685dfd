/*
 * Holds the widgets of one scenario playback and lets callers drive them. Create instantiates the
 * template, stores the popup layer and then runs Init, which brings the caption, fade, message
 * windows, choices, screen effects and transitions to their resting state. Button taps leave as
 * observables, and changes to the buttons, menu and auto label come back in through methods. The
 * skip question is built on first need, kept between uses and destroyed with the view.
 */
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>
/// The scene of one playback: background layers, still, blur and fade layers, the stage roots, the
/// message windows, choices, caption, flash, log and the reader's buttons.
/// </summary>
public sealed partial class AdvView : MonoBehaviour
{
    public const string TemplatePath = "Adv/Prefabs/AdvView";
    public const float AnimSSBlackSpace = 225.0f;
    public const string MenuAnimetorParameter = "IsOpen";

    internal ButtonEx? fullScreenButton, nextButton, autoButton, skipButton, dramaButton, dramaDisableButton, logButton, btnSettings, btnMenuOpen;
    internal Text? autoButtonText;
    internal GameObject? functionButtons, menuPanel;
    internal RectTransform? backgroundRoot, monitorRoot, characterRoot, transitionParent;
    internal Image? backgroundBlack, backgroundFade;
    /// <summary>
    /// Starts as an empty array and not null, so code that loops over the layers before they are
    /// filled does nothing.
    /// </summary>
    internal RawImage[] background = [];
    internal RawImage? imgStill;
    internal GaussRenderer? backgroundGauss;
    internal Zarne.UI.Widgets.Fitters.SizeFitter? backgroundGaussSize;
    internal GameObject? screenEffectRoot, objectsRoot, dramaModeUI;
    internal AdvFlashEffect? flashEffect;
    internal Transform? effectRoot;
    internal AdvTelop? telop;
    internal ScreenFade? fade;
    internal AdvSelect? selectMsg;
    internal AdvMessageLogWindow? logWindow;
    internal AdvMessageWindowManager? messageWindow;
    internal AdvSpeaker? speakerText;
    private AdvBackgroundPan? backgroundPan;
    /// <summary>
    /// Names are compared ordinally here and in the screen effects, so "Fade" and "fade" would be
    /// two entries.
    /// </summary>
    private readonly Dictionary<string, AdvTransition> transitions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdvScreenEffect> screenEffects = new(StringComparer.Ordinal);
    private int currentBackgroundIndex;
    private CommonPopup? skipConfirmPopup;
    private bool menuOpen;
    /// <summary>
    /// Set only after instantiation, by Create; Init does not fill it. A view made any other way
    /// fails in OpenSkipConfirmPopup, which reads the popup count.
    /// </summary>
    private IPopups popups = null!;

    /// <summary>
    /// The numbers are written out and Bottom (3) comes before Top (4), so code that casts a number
    /// to a position depends on them staying as they are.
    /// </summary>
    public enum BackgroundPos { Center = 0, Left = 1, Right = 2, Bottom = 3, Top = 4 }

    /// <param name="popups">the popup layer the skip question opens on</param>
    public static AdvView Create(Transform parent, IPopups popups)
    {
        // Checked before anything is instantiated, so a missing popup layer leaves no half-made
        // view under the parent.
        ArgumentNullException.ThrowIfNull(popups);
        var view = parent.Context.Templates.Instantiate<AdvView>(TemplatePath, parent);
        view.popups = popups;
        view.Init();
        view.GameObject.RectTransform!.Stretch();
        view.Transform.ResetTRS();
        return view;
    }

    public void Init()
    {
        // The caption, fade, message window and choice fields must be filled by now: the ! on
        // their properties only quiets the compiler, and a null one throws here.
        Telop.Init();
        Fade.GameObject.SetActive(false);
        MessageWindow.Init();
        MessageWindow.HideAll();
        SelectMsg.Close();
        ShowFunctionButton(true);
        HideAllScreenEffect();
        StopTransitions();
        GetBackgroundPan().Stop();
    }

    /// <summary>
    /// This and the properties below ask the button for its click stream at each read, so the
    /// button field must be filled before a caller subscribes.
    /// </summary>
    public IObservable<Unit> NextButtonOnClickAsObservable => nextButton!.OnClickAsObservable();
    public IObservable<Unit> AutoButtonOnClickAsObservable => autoButton!.OnClickAsObservable();
    public IObservable<Unit> FullScreenButtonOnClickAsObservable => fullScreenButton!.OnClickAsObservable();
    public IObservable<Unit> MsgLogButtonOnClickAsObservable => logButton!.OnClickAsObservable();
    public IObservable<Unit> SkipButtonOnClickAsObservable => skipButton!.OnClickAsObservable();
    public IObservable<Unit> DramaButtonOnClickAsObservable => dramaButton!.OnClickAsObservable();
    public IObservable<Unit> DramaDisableButtonOnClickAsObservable => dramaDisableButton!.OnClickAsObservable();
    public IObservable<Unit> SettingsButtonOnClickAsObservable => btnSettings!.OnClickAsObservable();
    public IObservable<Unit> MenuOpenButtonOnClickAsObservable => btnMenuOpen!.OnClickAsObservable();

    public ButtonEx NextButton => nextButton!;
    public ButtonEx AutoButton => autoButton!;
    public ButtonEx FullScreenButton => fullScreenButton!;
    public ButtonEx LogButton => logButton!;
    public ButtonEx SkipButton => skipButton!;
    public ButtonEx DramaButton => dramaButton!;
    public ButtonEx DramaDisableButton => dramaDisableButton!;
    public ButtonEx SettingsButton => btnSettings!;
    public ButtonEx MenuOpenButton => btnMenuOpen!;
    public string AutoText => autoButtonText?.Value ?? "";
    public bool IsFunctionButtonShown => functionButtons?.ActiveSelf ?? false;
    public bool IsDramaModeShown => dramaModeUI?.ActiveSelf ?? false;
    public bool IsMenuOpen => menuOpen;

    public GameObject ObjectsRoot => objectsRoot!;
    public RectTransform MonitorRoot => monitorRoot!;
    public AdvFlashEffect FlashEffect => flashEffect!;
    public Transform EffectRoot { get => effectRoot!; set => effectRoot = value; }
    public AdvTelop Telop { get => telop!; set => telop = value; }
    public ScreenFade Fade => fade!;
    public AdvSpeaker SpeakerText => speakerText!;
    public RectTransform CharacterRoot => characterRoot!;
    public RectTransform TransitionParent => transitionParent!;
    public AdvSelect SelectMsg => selectMsg!;
    public AdvMessageWindowManager MessageWindow => messageWindow!;
    public AdvMessageLogWindow LogWindow => logWindow!;

    /// <summary>
    /// Without a button group this does nothing and IsFunctionButtonShown stays false, while the
    /// click streams and button properties expect their buttons to exist.
    /// </summary>
    public void ShowFunctionButton(bool enabled) => functionButtons?.SetActive(enabled);

    public void ShowDramaModeButton(bool enabled) => dramaModeUI?.SetActive(enabled);

    /// <summary>The menu's "IsOpen" state; the panel shows while it is set.</summary>
    public void OpenMenu() => SetMenu(true);

    public void CloseMenu() => SetMenu(false);

    public void SetAutoText(string text)
    {
        if (autoButtonText is not null) autoButtonText.Value = text;
    }

    /// <summary>The skip question, made once with the action of its first use; each call opens it.</summary>
    public void OpenSkipConfirmPopup(Action onPositive)
    {
        // While the popup lives, a later call's onPositive is ignored: opening with action A and
        // then with action B still runs A on yes. Only a destroyed popup is rebuilt with the new
        // action.
        if (skipConfirmPopup is null || skipConfirmPopup.IsDestroyed)
        {
            skipConfirmPopup = CommonPopup.Create(popups);
            skipConfirmPopup.SetData(WordManager.GetWord("adv_skip_title"), WordManager.GetWord("adv_skip_msg"),
                WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
                () => Confirmed(onPositive), () => popups.CloseLatest());
        }
        // The count is read before the question opens, so it leaves the question out: with one
        // popup already open, the log says 1.
        Zarne.Engine.Log.Info($"Scenario: skip asked over {popups.StackCount.Value} popups");
        popups.Open(skipConfirmPopup);
    }

    public CommonPopup? SkipConfirmPopup => skipConfirmPopup;

    // Says which popup the yes closes: the skip waits for the close of the top one.
    private void Confirmed(Action onPositive)
    {
        // The first entry of the stack is taken as the top. The log names another popup if one
        // lies over the question, or "nothing" when the stack is empty.
        var top = popups.Stack.FirstOrDefault();
        Zarne.Engine.Log.Info($"Scenario: skip confirmed, closing " +
            $"{(ReferenceEquals(top, skipConfirmPopup) ? "the skip question" : top?.GameObject.Name ?? "nothing")}");
        // CloseLatest takes whichever popup is on top and is not told which one to close, which is
        // why the log above compares it with the question.
        popups.CloseLatest(onPositive);
    }

    protected override void OnDestroy()
    {
        // The question is created through the popup layer and not under this view, so it is
        // destroyed by hand. The pattern skips one that was never made or is already destroyed.
        if (skipConfirmPopup is { IsDestroyed: false }) Destroy(skipConfirmPopup.GameObject);
    }

    private void SetMenu(bool open)
    {
        // The state is kept apart from the panel, so IsMenuOpen follows the last call even when
        // there is no panel to show.
        menuOpen = open;
        menuPanel?.SetActive(open);
    }
}
