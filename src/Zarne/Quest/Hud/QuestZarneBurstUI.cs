/*
 * Builds one panel with a skip button and a total-damage box, and lets its owner show or hide each
 * part separately. Create leaves both parts inactive, so nothing is seen until SetSkipButtonActive
 * or SetActiveTotalNumber turns one on. To show a total, call ClearNumber, then SetNumbser, which
 * adds one object per digit to the layout row, and activate the box. FinishWaitTime is only held
 * for its readers; no timer runs here.
 */
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Quest.Hud;

/// <summary>The burst's own panel: the skip button while its performance plays, then its total damage in yellow digits.</summary>
public sealed class QuestZarneBurstUI : MonoBehaviour
{
    public static readonly Color DigitColor = new(1f, 0.9019608f, 0f, 1f);
    /// <summary>
    /// Negative, so neighbouring digit boxes overlap by 6 units and the number looks closely set.
    /// </summary>
    public const float DigitSpacing = -6f;
    public const string TotalCaptionWord = "quest_burst_total_damage", SkipWord = "quest_burst_skip";

    private Button skip = null!;
    private GameObject totalUIParent = null!, numbersParent = null!;

    public float FinishWaitTime { get; set; } = 3f;
    public Button SkipZarneBurstButton => skip;
    public IObservable<Unit> SkipZarneBurstButtonOnClickAsObservable => skip.OnClickAsObservable();
    public Transform Numbers => numbersParent.Transform;

    public static QuestZarneBurstUI Create(Transform parent)
    {
        var go = new GameObject("ZarneBurstUI", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var ui = go.AddComponent<QuestZarneBurstUI>();
        ui.skip = HudParts.Button(go.Transform, "SkipButton", 560, 200, 160, 56, WordManager.GetWord(SkipWord) + " ▶▶", 22).Button;
        ui.skip.GameObject.SetActive(false);
        ui.totalUIParent = HudParts.Box(go.Transform, "Total", 0, 140, 520, 110, HudParts.Frame);
        HudParts.Label(ui.totalUIParent.Transform, "Caption", WordManager.GetWord(TotalCaptionWord), 20, Color.White, Zarne.Engine.Text.TextAnchor.UpperCenter);
        ui.numbersParent = new GameObject("Numbers", ui.totalUIParent.Transform, rectTransform: true);
        ui.numbersParent.RectTransform!.Stretch(10, 0, 10, 26);
        var row = ui.numbersParent.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        // With width and height control off, the group only positions the digits and each keeps
        // its own size.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        // The digits stand side by side as one number, not spread over the panel's width.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.Spacing = DigitSpacing;
        ui.totalUIParent.SetActive(false);
        return ui;
    }

    public void SetSkipButtonActive(bool active) => skip.GameObject.SetActive(active);
    public void SetActiveTotalNumber(bool active) => totalUIParent.SetActive(active);

    /// <summary>Adds one digit per decimal place of the value, most significant first (callers clear first).</summary>
    public void SetNumbser(int value)
    {
        // The logarithm gives the digit count; zero is handled apart because its logarithm is not
        // finite. For 4070, Log10 is about 3.6, so count is 4 and the loop yields 4, 40 % 10 = 0,
        // 407 % 10 = 7 and 4070 % 10 = 0.
        int count = value == 0 ? 1 : (int)MathF.Log10(value) + 1;
        for (int p = count - 1; p >= 0; p--)
        {
            int digit = (int)(value / Math.Pow(10, p)) % 10;
            BattleEffectNumber.Create(numbersParent.Transform).Set(digit, DigitColor, isCritical: false);
        }
    }

    public void ClearNumber()
    {
        // ToList takes a snapshot, so destroying the digits cannot disturb the enumeration.
        foreach (var child in numbersParent.Transform.Children.ToList()) Zarne.Engine.Core.GameObject.Destroy(child.GameObject);
    }
}
