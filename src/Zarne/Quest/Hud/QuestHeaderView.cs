/*
 * Builds the quest's top bar in code and then serves as the place its texts, buttons and gauges
 * are reached through. Create makes the children once and fills the fields that the properties and
 * setters read, so an instance is usable only after it returns. From then on values are pushed in
 * through the setters, while taps go out through the buttons. Wave calls are passed on to the
 * track, and the two right-hand groups are switched independently of each other.
 */
using System.Globalization;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>The top bar: wave progress, elapsed time, drops, the warning gauge, and the auto, speed and pause buttons.</summary>
public sealed class QuestHeaderView : MonoBehaviour, IQuestHeaderView
{
    private Text time = null!, drops = null!;
    private GameObject right = null!, tutorialRight = null!;
    private Button pause = null!;

    public HudButton Auto { get; private set; } = null!;
    public HudButton Speed { get; private set; } = null!;
    public Button PauseButton => pause;
    public Text DropText => drops;
    public Text TimeText => time;
    public GameObject DefaultRightUIRoot => right;
    public GameObject TutorialRightUIRoot => tutorialRight;
    public QuestWaveProgressUI WaveProgressUI { get; private set; } = null!;
    public WarningGauge WarningUI { get; private set; } = null!;
    public IOnOffButtonView AutoButton => Auto;
    public IOnOffButtonView GameSpeedButton => Speed;
    public IObservable<Unit> PauseButtonOnClickAsObservable => pause.OnClickAsObservable();
    public IWarningView Warning => WarningUI;

    /// <summary>
    /// The header hangs under parent; screen is only handed on to the warning gauge, which gets
    /// both the bar and the screen to build on.
    /// </summary>
    public static QuestHeaderView Create(Transform parent, Transform screen)
    {
        var go = HudParts.ScreenBar(parent, "Header", 345, 60, HudParts.Frame);
        var view = go.AddComponent<QuestHeaderView>();
        view.WaveProgressUI = QuestWaveProgressUI.Create(go.Transform, -520, 0);
        view.time = HudParts.Label(go.Transform, "Time", "", 22, Color.White, TextAnchor.MiddleLeft);
        view.time.RectTransform.Stretch(330, 0, 880, 0);
        // the drop counter's chest mark: a drawn box, the count beside it
        var chest = HudParts.Box(go.Transform, "DropMark", -210, 0, 26, 20, new Color(0.75f, 0.5f, 0.2f));
        HudParts.Box(chest.Transform, "Lid", 0, 6, 26, 6, new Color(1f, 0.8f, 0.3f));
        view.drops = HudParts.Label(go.Transform, "Drops", "", 22, new Color(1f, 0.85f, 0.3f), TextAnchor.MiddleLeft);
        view.drops.RectTransform.Stretch(480, 0, 760, 0);
        view.WarningUI = WarningGauge.Create(go.Transform, screen, 20, 0);
        // Auto, speed and pause share this root, so one switch hides the three together without
        // touching the time, drops or wave track.
        view.right = new GameObject("DefaultRightUIRoot", go.Transform, rectTransform: true);
        view.right.RectTransform!.Stretch();
        view.Auto = HudButton.Create(view.right.Transform, "AutoButton", 350, 0, 120, 46, WordManager.GetWord("adv_auto_on_btn"),
            WordManager.GetWord("adv_auto_off_btn"));
        view.Speed = HudButton.Create(view.right.Transform, "SpeedButton", 480, 0, 120, 46, "×2", "×1");
        // With the run's other controls: the tutorial hides them all (its way out is the skip), so no give-up leaves it.
        var pause = HudParts.Button(view.right.Transform, "PauseButton", 610, 0, 100, 46, "II");
        // The local pause also carries the label, which is needed just below; the field keeps only
        // the button.
        view.pause = pause.Button;
        // The pause mark where the shipped controls atlas has it; the written bars stand in where it does not.
        var mark = HudParts.Box(pause.Button.Transform, "PauseMark", 0, 0, 36, 36, Color.White);
        // Exactly one pause sign remains: when the sprite is shown the "II" text is emptied,
        // otherwise the white box is destroyed so it does not cover the text.
        if (Zarne.UI.Icons.ControlSprites.Show(mark.GetComponent<Zarne.Engine.UI.Image>()!, Zarne.UI.Icons.ControlSprites.Pause)) pause.Label.Value = "";
        else GameObject.Destroy(mark);
        view.tutorialRight = new GameObject("TutorialRightUIRoot", go.Transform, rectTransform: true);
        view.tutorialRight.RectTransform!.Stretch();
        HudParts.Button(view.tutorialRight.Transform, "TutorialSkipButton", 560, 0, 200, 46, WordManager.GetWord("tutorial_btn_skip"));
        // The default group starts on and the tutorial group off, so a normal run needs no further
        // call.
        view.tutorialRight.SetActive(false);
        // Both labels were made with empty text; these calls give them "0000" and "00:00:00"
        // before the first update arrives.
        view.SetItemDropText(0);
        view.SetTimeElapsedText(0);
        return view;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
    /// <summary>
    /// Pads to at least four digits: 7 gives "0007", while 12345 is written in full.
    /// </summary>
    public void SetItemDropText(int count) => drops.Value = count.ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Negative time counts as zero. 75.5 seconds gives "01:15:50", and 3600 gives "00:00:00"
    /// because the format has no hour part.
    /// </summary>
    public void SetTimeElapsedText(float seconds) => time.Value = FormatTime(seconds);

    /// <summary>Minutes within the hour, seconds and hundredths, two digits each.</summary>
    public static string FormatTime(float seconds) =>
        TimeSpan.FromSeconds(Math.Max(seconds, 0)).ToString(@"mm\:ss\:ff", CultureInfo.InvariantCulture);

    /// <summary>
    /// Leaves the tutorial group as it is; a caller swapping the groups has to set both.
    /// </summary>
    public void SetDefaultRightUIActive(bool active) => right.SetActive(active);
    public void SetTutorialRightUIActive(bool active) => tutorialRight.SetActive(active);

    /// <summary>
    /// Call this before SetWaveProgress: it makes the squares and lines that the progress value
    /// colours, and marks wave 1 as current.
    /// </summary>
    public void InitializeWaveProgress(int count) => WaveProgressUI.Initialize(count);

    public void SetWaveProgress(int value) => WaveProgressUI.Set(value);
}
