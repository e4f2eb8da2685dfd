/*
 * Draws one party slot and reports its clicks, leaving the decisions to its caller. Create builds
 * the parts through BuildUnit and BuildBars and the buttons, icons and popup after them; from then
 * on the setters push values into those parts, and they rely on Create having run. Little is
 * remembered between calls: the last SP figures, to spare text updates, the HP warning, and the
 * list of fired triggers. The other half of the class animates the ruler marks whenever a full
 * trigger fires.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.UI;
using Color = Zarne.Engine.Color;
using Text = Zarne.Engine.UI.Text;
using Unit = System.Reactive.Unit;

namespace Zarne.Quest.Hud;

/// <summary>
/// One party slot's panel in the footer: main and sub faces with their styles, the HP and SP bars with the skill
/// rulers, the swap button, the two skill buttons with their popup and the four rotating status-effect icons.
/// </summary>
public sealed partial class UnitStatusPanel : MonoBehaviour, IUnitStatusView
{
    /// <summary>
    /// The skill popup takes its width and icon position from this too, so a change here moves
    /// both.
    /// </summary>
    public const float Width = 424f;
    public const float WarningThreshold = 0.3f;
    public const float ChangeTime = 0.25f;
    /// <summary>
    /// Sizes the bars and also scales the rulers in SetRuler; the two must stay equal or the cost
    /// marks drift from the fill.
    /// </summary>
    public const float BarWidth = 130f;

    private static readonly Color HpWarningColor = new(0.95f, 0.3f, 0.2f, 1f);
    private static readonly Vector2 MainStylePosition = new(-196, 42), SubStylePosition = new(-172, 42);

    private Image hp = null!, sp = null!, face = null!, subFace = null!, down = null!, changeRecast = null!;
    private Text hpText = null!, spText = null!;
    private ButtonEx unit = null!, change = null!;
    private GameObject waitMark = null!, characterNone = null!;
    private StyleIconImage mainStyle = null!, subStyle = null!;
    /// <summary>
    /// Filled by Fire and by PlayChangeUnit, in call order.
    /// </summary>
    private readonly List<string> triggers = new();

    public UnitSkillButton Active { get; private set; } = null!;
    public UnitSkillButton Burst { get; private set; } = null!;
    public UnitSkillPopup Popup { get; private set; } = null!;
    public ButtonEx ChangeButton => change;
    public ButtonEx UnitButton => unit;
    public Image HpFill => hp;
    public Image SpFill => sp;
    public Text HpText => hpText;
    public Text SpText => spText;
    public RectTransform ActiveRuler { get; private set; } = null!;
    public RectTransform BurstRuler { get; private set; } = null!;
    public Image Face => face;
    public Image SubFace => subFace;
    public GameObject DownMark => down.GameObject;
    public GameObject WaitMark => waitMark;
    public GameObject CharacterNoneMark => characterNone;
    public StyleIconImage MainStyle => mainStyle;
    public StyleIconImage SubStyle => subStyle;
    public QuestIconSwitcher[] StatusEffectIcons { get; private set; } = null!;
    /// <summary>The animation flag "HPWaring": HP below the warning share and not fallen.</summary>
    public bool HpWarning { get; private set; }
    /// <summary>The triggers fired so far, oldest first.</summary>
    public IReadOnlyList<string> Triggers => triggers;

    public static UnitStatusPanel Create(Transform parent, int index)
    {
        // Slots stand 440 units apart around the middle one: index 0 at -440, 1 at 0 and 2 at 440.
        var go = HudParts.Box(parent, "UnitStatus" + index, (index - 1) * (Width + 16), 0, Width, 120, HudParts.Frame, raycast: true);
        var view = go.AddComponent<UnitStatusPanel>();
        var t = go.Transform;
        view.BuildUnit(t);
        view.BuildBars(t);
        view.Active = UnitSkillButton.Create(t, "ActiveSkillButton", 73, 0, new Color(0.2f, 0.5f, 0.85f));
        view.Burst = UnitSkillButton.Create(t, "ZarneBurstButton", 163, 0, new Color(0.85f, 0.35f, 0.15f));
        var changeBox = HudParts.Box(t, "ChangeButton", -165, -45, 80, 26, HudParts.ButtonColor, raycast: true);
        view.change = changeBox.AddComponent<ButtonEx>();
        view.change.TargetGraphic = changeBox.GetComponent<Image>();
        HudParts.Label(changeBox.Transform, "Label", "⇔", 20, Color.White);
        // Added after the label so that the shade lies over the arrow; the fill of 0 set below
        // keeps it invisible until SetRecast.
        view.changeRecast = HudParts.Box(changeBox.Transform, "Recast", 0, 0, 80, 26, new Color(0, 0, 0, 0.55f)).GetComponent<Image>()!;
        view.changeRecast.Type = ImageType.Filled;
        view.changeRecast.FillMethod = FillMethod.Horizontal;
        view.changeRecast.FillAmount = 0f;
        // SetStatusEffects addresses these by position, so the order here must match it.
        view.StatusEffectIcons =
        [
            QuestIconSwitcher.Create(t, "StatusAilmentIcon", -100, -40, 24, StatusEffectIconType.StatusAilment),
            QuestIconSwitcher.Create(t, "BuffIcon", -72, -40, 24, StatusEffectIconType.Buff),
            QuestIconSwitcher.Create(t, "DebuffIcon", -44, -40, 24, StatusEffectIconType.Debuff),
            QuestIconSwitcher.Create(t, "IntervalEffectIcon", -16, -40, 24, StatusEffectIconType.IntervalEffect),
        ];
        // Created last so that it is drawn over the panel's other parts.
        view.Popup = UnitSkillPopup.Create(t);
        return view;
    }

    private void BuildUnit(Transform t)
    {
        var faceBox = HudParts.Box(t, "Unit", -165, 10, 80, 80, new Color(0.3f, 0.32f, 0.4f), raycast: true);
        face = faceBox.GetComponent<Image>()!;
        unit = faceBox.AddComponent<ButtonEx>();
        unit.TargetGraphic = face;
        subFace = HudParts.Box(faceBox.Transform, "SubFace", 28, -28, 34, 34, new Color(0.3f, 0.32f, 0.4f)).GetComponent<Image>()!;
        // Covers the very spot of the sub face, and is switched separately by SetCharacterNone.
        characterNone = HudParts.Box(faceBox.Transform, "CharacterNone", 28, -28, 34, 34, new Color(0.1f, 0.1f, 0.12f, 0.85f));
        HudParts.Label(characterNone.Transform, "Mark", "×", 22, new Color(0.6f, 0.6f, 0.65f));
        characterNone.SetActive(false);
        down = HudParts.Box(faceBox.Transform, "Down", 0, 0, 80, 80, new Color(0.35f, 0f, 0f, 0.6f)).GetComponent<Image>()!;
        down.GameObject.SetActive(false);
        waitMark = HudParts.Box(faceBox.Transform, "Wait", 0, 0, 86, 86, new Color(1f, 0.85f, 0.2f, 0.3f));
        HudParts.Label(waitMark.Transform, "Mark", "⇔", 30, new Color(1f, 0.9f, 0.3f));
        waitMark.SetActive(false);
        mainStyle = StyleIcon(t, "MainStyle", MainStylePosition);
        subStyle = StyleIcon(t, "SubStyle", SubStylePosition);
    }

    private static StyleIconImage StyleIcon(Transform parent, string name, Vector2 position)
    {
        var go = HudParts.Box(parent, name, position.X, position.Y, 24, 24, Color.White);
        return go.AddComponent<StyleIconImage>();
    }

    private void BuildBars(Transform t)
    {
        hp = HudParts.Bar(t, "Hp", -55, 30, BarWidth, 16, HudParts.HpColor);
        // Bar hands back the fill image, so the text goes on its parent, the bar's back. The
        // offsets place it in a 22 unit strip directly above the 16 unit bar.
        hpText = HudParts.Label(hp.GameObject.Transform.Parent!, "HpText", "", 16, Color.White, Zarne.Engine.Text.TextAnchor.MiddleRight);
        hpText.RectTransform.Stretch(0, 16, 0, -22);
        sp = HudParts.Bar(t, "Sp", -55, 0, BarWidth, 12, HudParts.SpColor);
        sp.FillAmount = 0f;
        var spBack = sp.GameObject.Transform.Parent!;
        ActiveRuler = Ruler(spBack, "RulerActiveSkill", new Color(0.55f, 0.8f, 1f));
        BurstRuler = Ruler(spBack, "RulerZarneBurst", new Color(1f, 0.6f, 0.3f));
        spText = HudParts.Label(spBack, "SpText", "", 14, Color.White, Zarne.Engine.Text.TextAnchor.MiddleRight);
        spText.RectTransform.Stretch(0, -20, 0, 10);
    }

    // A ruler spans the bar from its left end to the cost; its right edge is the mark.
    private static RectTransform Ruler(Transform bar, string name, Color tone)
    {
        var go = new GameObject(name, bar, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(0, 4);
        var edge = HudParts.Box(go.Transform, "Edge", 0, 0, 3, 16, tone).RectTransform!;
        // Pinned to the ruler's right end, so the mark follows when the width changes.
        edge.AnchorMin = edge.AnchorMax = new Vector2(1, 0.5f);
        return rt;
    }

    public void SetHp(int current, int max)
    {
        // A max of zero or less gives an empty bar instead of a division by zero, and HP above max
        // still shows as full.
        float fill = max <= 0 ? 0 : Math.Clamp((float)current / max, 0f, 1f);
        hp.FillAmount = fill;
        hpText.Value = current.ToString(CultureInfo.InvariantCulture);
        // Strictly below the threshold: 29 of 100 warns, 30 of 100 does not. At 0 HP the unit has
        // fallen, so the warning goes off.
        HpWarning = fill < WarningThreshold && current > 0;
        hp.Color = HpWarning ? HpWarningColor : HudParts.HpColor;
    }

    public void SetSp(float current, int max)
    {
        // The fraction is dropped for bar and text alike, so 49.9 counts as 49 and the bar does
        // not reach a cost of 50 early.
        int whole = (int)current;
        sp.FillAmount = max <= 0 ? 0 : Math.Clamp((float)whole / max, 0f, 1f);
        // SP fills a little every frame; the text is made again only when its whole figure changes.
        if (whole == shownSp && max == shownMaxSp) return;
        shownSp = whole;
        shownMaxSp = max;
        spText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", whole, max);
    }

    /// <summary>
    /// Starting values that real SP does not take, so the first SetSp writes the text even for 0.
    /// </summary>
    private int shownSp = int.MinValue, shownMaxSp = int.MinValue;

    public void SetRulers(int activeSkillCost, int zarneBurstCost, int max)
    {
        SetRuler(ActiveRuler, activeSkillCost, max);
        SetRuler(BurstRuler, zarneBurstCost, max);
    }

    private static void SetRuler(RectTransform ruler, int need, int max)
    {
        // A cost of 50 with max 200 gives 0.25 of 130, a ruler of 32.5 units. A cost above max is
        // held at the bar's right end.
        float share = max <= 0 ? 0 : Math.Clamp((float)need / max, 0f, 1f);
        ruler.SizeDelta = new Vector2(share * BarWidth, ruler.SizeDelta.Y);
        // A cost of zero hides the ruler together with its mark, which is its child.
        ruler.GameObject.SetActive(need > 0);
    }

    public void PlayActiveSkillFull() => Fire("ZAFull", ActiveRuler);
    public void PlayZarneBurstFull() => Fire("ZBFull", BurstRuler);

    public void SetDown(bool value) => down.GameObject.SetActive(value);

    public void SetFace(int mainCharacterId, int? subCharacterId, int faceType)
    {
        // The small face of the slot's face type: its usual look, hurt by an ailment, attacking, awakened or eyes shut.
        HudParts.LoadPicture(face, QuestAssetPath.GetCharacterIconPath(mainCharacterId, faceType));
        // Null and ids below 1 both mean no sub character; the comparison is false for null, which
        // makes the Value read below valid.
        bool hasSub = subCharacterId is >= 1;
        subFace.GameObject.SetActive(hasSub);
        if (hasSub) HudParts.LoadPicture(subFace, QuestAssetPath.GetCharacterIconPath(subCharacterId!.Value, 0));
    }

    public void SetStyle(int main, int? sub)
    {
        bool hasSub = sub is >= 1;
        mainStyle.style.Value = main;
        // Without a sub style the main icon moves into the sub icon's place, from x -196 to -172,
        // and moves back when a sub returns.
        mainStyle.GameObject.RectTransform!.AnchoredPosition = hasSub ? MainStylePosition : SubStylePosition;
        subStyle.GameObject.SetActive(hasSub);
        if (hasSub) subStyle.style.Value = sub;
    }

    public void SetChangeButtonVisible(bool visible) => change.GameObject.SetActive(visible);
    public void SetCharacterNone(bool none) => characterNone.SetActive(none);

    /// <summary>
    /// The face is a button as well, so both are locked and released together.
    /// </summary>
    public void SetChangeInteractable(bool interactable)
    {
        change.Interactable = interactable;
        unit.Interactable = interactable;
    }

    public void SetWait(bool wait) => waitMark.SetActive(wait);
    /// <summary>
    /// The shade covers the share current / max: 3 of 12 fills a quarter. A max of zero or less
    /// clears it.
    /// </summary>
    public void SetRecast(float current, float max) => changeRecast.FillAmount = max <= 0 ? 0 : Math.Clamp(current / max, 0f, 1f);

    public void SetStatusEffects(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others)
    {
        StatusEffectIcons[0].SetCollection(ailments);
        StatusEffectIcons[1].SetCollection(buffs);
        StatusEffectIcons[2].SetCollection(debuffs);
        StatusEffectIcons[3].SetCollection(others);
    }

    /// <summary>
    /// Records the trigger at once but calls onChanged 0.25 s later from a coroutine, so the caller
    /// should swap the shown unit in the callback, not right after this call. Calls do not replace
    /// one another: two in quick succession run both callbacks.
    /// </summary>
    public void PlayChangeUnit(Action onChanged)
    {
        triggers.Add("ChangeUnit");
        StartCoroutine(ChangeUnit(onChanged));
    }

    private static IEnumerator ChangeUnit(Action onChanged)
    {
        yield return new WaitForSeconds(ChangeTime);
        onChanged();
    }

    public IObservable<Unit> OnClickUnitButtonObservable => unit.OnClickAsObservable();
    public IObservable<Unit> OnClickChangeButtonObservable => change.OnClickAsObservable();
    public IUnitSkillButtonView ActiveSkillButton => Active;
    public IUnitSkillButtonView ZarneBurstButton => Burst;
    public ISkillInfoPopupView SkillPopup => Popup;

    /// <summary>
    /// Destroys the whole panel object with its children; the check skips one that is already
    /// destroyed.
    /// </summary>
    public void Dispose()
    {
        if (!GameObject.IsDestroyed) Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }
}
