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
    private Text wave = null!, time = null!, drops = null!;
    private GameObject right = null!;
    private Button pause = null!;
    private int waveCount;

    public HudButton Auto { get; private set; } = null!;
    public HudButton Speed { get; private set; } = null!;
    public Button PauseButton => pause;
    public IOnOffButtonView AutoButton => Auto;
    public IOnOffButtonView GameSpeedButton => Speed;
    public IObservable<Unit> PauseButtonOnClickAsObservable => pause.OnClickAsObservable();
    public IWarningView Warning { get; private set; } = null!;

    public static QuestHeaderView Create(Transform parent, Transform screen)
    {
        var go = HudParts.Box(parent, "Header", 0, 345, 1334, 60, HudParts.Frame);
        var view = go.AddComponent<QuestHeaderView>();
        view.wave = HudParts.Label(go.Transform, "Wave", "WAVE 1/1", 24, Color.White, TextAnchor.MiddleLeft);
        view.wave.RectTransform.Stretch(20, 0, 1100, 0);
        view.time = HudParts.Label(go.Transform, "Time", "00:00.00", 22, Color.White, TextAnchor.MiddleLeft);
        view.time.RectTransform.Stretch(200, 0, 900, 0);
        view.drops = HudParts.Label(go.Transform, "Drops", "DROP 0", 22, new Color(1f, 0.85f, 0.3f), TextAnchor.MiddleLeft);
        view.drops.RectTransform.Stretch(360, 0, 760, 0);
        view.Warning = WarningGauge.Create(go.Transform, screen, -80, 0);
        view.right = new GameObject("Right", go.Transform, rectTransform: true);
        view.right.RectTransform!.Stretch();
        view.Auto = HudButton.Create(view.right.Transform, "AutoButton", 350, 0, 120, 46, "AUTO ON", "AUTO");
        view.Speed = HudButton.Create(view.right.Transform, "SpeedButton", 480, 0, 120, 46, "x2", "x1");
        // With the run's other controls: the tutorial hides them all (its way out is the skip), so no give-up leaves it.
        view.pause = HudParts.Button(view.right.Transform, "PauseButton", 610, 0, 100, 46, "II").Button;
        return view;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
    public void SetItemDropText(int count) => drops.Value = "DROP " + count;

    public void SetTimeElapsedText(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        time.Value = $"{(int)span.TotalMinutes:00}:{span.Seconds:00}.{span.Milliseconds / 10:00}";
    }

    public void SetDefaultRightUIActive(bool active) => right.SetActive(active);
    public void SetTutorialRightUIActive(bool active) { }

    public void InitializeWaveProgress(int count)
    {
        waveCount = count;
        SetWaveProgress(1);
    }

    public void SetWaveProgress(int value) => wave.Value = $"WAVE {value}/{waveCount}";
}
