/*
 * Shows a gimmick's progress and time limit as two bars above the acting unit, with a state text
 * and an item button. Create builds the parts and leaves the object hidden; Show picks the unit's
 * figure, resets the state and turns it on. While the gimmick runs, the caller feeds SetGauges,
 * and LateUpdate pulses the text and follows the figure's head. ExitAnalyzing stops the pulse and
 * fixes the result's word and colour, which stay until Hide or the next Show.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Stage;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>The gimmick's two bars over the acting unit: the release progress racing the time limit, with the item button.</summary>
public sealed class GimmickProgressBar : MonoBehaviour, IGimmickProgressView
{
    private Image progress = null!, limit = null!;
    private Text state = null!;
    private HudButton item = null!;
    private ActorFigure? figure;
    private Func<MyBuddy, ActorFigure?> figureOf = _ => null;

    public static GimmickProgressBar Create(Transform parent, Func<MyBuddy, ActorFigure?> figures)
    {
        var go = HudParts.Box(parent, "GimmickProgress", 0, 0, 240, 64, HudParts.Frame);
        var bar = go.AddComponent<GimmickProgressBar>();
        bar.figureOf = figures;
        bar.state = HudParts.Label(go.Transform, "State", WordManager.GetWord(AnalyzingWord), 16, Color.White, Zarne.Engine.Text.TextAnchor.UpperCenter);
        // A full bar is three quarters of the picture's width.
        bar.progress = HudParts.Bar(go.Transform, "Progress", 0, 4, 220, 14, new Color(0.3f, 0.9f, 0.5f));
        bar.limit = HudParts.Bar(go.Transform, "Limit", 0, -16, 220, 10, new Color(1f, 0.45f, 0.2f));
        bar.item = HudButton.Create(go.Transform, "GimmickItemButton", 160, 0, 70, 60, "", "");
        go.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Each curve maps 0 to 0 and 1 to 1 and differs only in between: at t = 0.25 they give 0.25,
    /// 0.4375, 0.0625 and 0.125, in list order.
    /// </summary>
    public IReadOnlyList<Func<float, float>> Curves { get; } =
    [
        t => t,
        t => 1f - (1f - t) * (1f - t),
        t => t * t,
        t => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
    ];

    public const string AnalyzingWord = "quest_gimmick_analyzing", ReleasedWord = "quest_gimmick_released", FailedWord = "quest_gimmick_failed";
    public static readonly Color ReleasedColor = new(0.45f, 1f, 0.6f), FailedColor = new(1f, 0.35f, 0.35f);

    /// <summary>The animation flags: "Analyzing" (the analysis has ended), "Success" and "Warning".</summary>
    public bool AnalyzingFlag { get; private set; }
    public bool SuccessFlag { get; private set; }
    public bool WarningFlag { get; private set; }
    public string StateText => state.Value;
    public Color StateColor => state.Color;

    public void Show(MyBuddy actingUnit)
    {
        figure = figureOf(actingUnit);
        // False in AnalyzingFlag means the analysis is still running, so clearing it here lets the
        // pulse start again.
        AnalyzingFlag = SuccessFlag = WarningFlag = false;
        state.Value = WordManager.GetWord(AnalyzingWord);
        state.Color = Color.White;
        blink = 0f;
        GameObject.SetActive(true);
        // Run once by hand so the panel is already over the new unit when it appears, not where
        // the last one stood.
        LateUpdate();
    }

    private float blink;

    public void Hide() => GameObject.SetActive(false);

    public void SetGauges(float progressFill, float limitFill, bool warning)
    {
        progress.FillAmount = progressFill;
        limit.FillAmount = limitFill;
        // The normal colour repeats the one given in Create; change both together.
        limit.Color = warning ? new Color(1f, 0.2f, 0.2f) : new Color(1f, 0.45f, 0.2f);
        WarningFlag = warning;
    }

    /// <summary>The analysis ends: its look turns to the release or the failure.</summary>
    public void ExitAnalyzing(bool success)
    {
        // From here LateUpdate leaves the text's colour alone, so the result colour set below
        // holds.
        AnalyzingFlag = true;
        SuccessFlag = success;
        state.Value = WordManager.GetWord(success ? ReleasedWord : FailedWord);
        state.Color = success ? ReleasedColor : FailedColor;
    }
    public IQuestItemButtonView ItemButton => item;
    public HudButton Item => item;
    public void SetItemButtonActive(bool active) => item.GameObject.SetActive(active);

    protected override void LateUpdate()
    {
        if (!AnalyzingFlag)
        {
            // The analysis pulses while it runs, faster when the limit is ahead.
            blink += Context.Time.DeltaTime * (WarningFlag ? 9f : 5f);
            // The alpha swings between 0.6 and 1. The absolute sine repeats every pi, so a rate of
            // 5 pulses about every 0.63 s and a rate of 9 about every 0.35 s.
            state.Color = WarningFlag ? new Color(1f, 0.55f, 0.5f, 0.6f + 0.4f * MathF.Abs(MathF.Sin(blink)))
                : new Color(1f, 1f, 1f, 0.6f + 0.4f * MathF.Abs(MathF.Sin(blink)));
        }
        // Without a living figure the panel keeps its last position; the pulse above has still
        // run.
        if (figure is not { IsDestroyed: false }) return;
        // Over the working unit's head: its blows' point, a little higher.
        var head = figure.GetBoneWorldPosition(Constants.SPINE_BORN_HEAD_POINT);
        // The 40 is in the panel's own units; the scale turns it into world units, so a scale of
        // 0.01 lifts it by 0.4.
        float up = 40f * GameObject.Transform.LossyScale.Y;
        GameObject.Transform.Position = new System.Numerics.Vector3(head.X, head.Y + up, GameObject.Transform.Position.Z);
    }
}
