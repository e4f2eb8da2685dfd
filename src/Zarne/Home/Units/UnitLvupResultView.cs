/*
 * Presents a level-up in two phases. SetInitParameter puts up the state before it, with equal stat
 * values on both sides, the gauge at the current exp and the glow off. Then the page drives the
 * count through LevelText, RemainExpText, SetGauge and UpdateParameter. BuildTemplate lays out the
 * parts and assigns the fields that all of this relies on.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>What one level-up did: the card, the level counting up and the stats before and after.</summary>
public sealed class UnitLvupResultView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitLvupResultView";

    internal UnitCard unitCard = null!;
    internal Text txtLevel = null!, txtRemainExp = null!;
    /// <summary>
    /// The six rows follow one fixed order, which ParameterContents, SetParameters and
    /// BuildTemplate share with StatusContentUI.Keys. Changing it in one place puts values under
    /// the wrong names.
    /// </summary>
    internal LvupParameterContentUI hpContent = null!, spContent = null!, attackContent = null!, defenseContent = null!, speedContent = null!,
        searchContent = null!;
    internal SwitchComponent switchTitle = null!;
    internal ButtonEx btnBackToTop = null!, btnConfirm = null!;
    internal GameObject lvupEffect = null!;
    internal GaugeEx gauge = null!;
    internal Transform spineUnitParent = null!;
    private MenuSpineUnit? menuSpineUnit;
    /// <summary>
    /// Total exp sections of the shown unit in ascending order. Empty until SetInitParameter meets
    /// an owned unit, and SetGauge shows 0 while it is empty.
    /// </summary>
    private int[] gaugeSections = [];

    public GaugeEx Gauge => gauge;
    public MenuSpineUnit? SpineUnit => menuSpineUnit;
    public int GaugeTotalExp { get; private set; }

    /// <summary>Fills the gauge by the share of the current level's section the total exp has reached.</summary>
    public void SetGauge(int totalExp)
    {
        // Keeps the raw total beside the gauge, whose own value is only a share of one level.
        GaugeTotalExp = totalExp;
        gauge.value = gaugeSections.Length == 0 ? 0 : Calculator.LevelExpInfo(totalExp, gaugeSections).Progress;
    }

    public Text LevelText => txtLevel;
    public Text RemainExpText => txtRemainExp;
    /// <summary>The six stat rows: HP, SP, attack, defense, speed, search.</summary>
    public IReadOnlyList<LvupParameterContentUI> ParameterContents => [hpContent, spContent, attackContent, defenseContent, speedContent, searchContent];
    public bool IsTitleLvup => switchTitle.IsOn;
    public ButtonEx ConfirmButton => btnConfirm;
    /// <summary>
    /// Counts the UpdateParameter calls since the last SetInitParameter.
    /// </summary>
    public int LvupEffectCount { get; private set; }

    /// <summary>
    /// Both buttons mean the same, so they are merged into one stream and a subscriber need not
    /// know which was pressed.
    /// </summary>
    public IObservable<Unit> OnBackToTop => btnBackToTop.OnClickAsObservable().Merge(btnConfirm.OnClickAsObservable());

    public static UnitLvupResultView Create() => UICreator.CreatePage<UnitLvupResultView>(TemplatePath);

    /// <summary>
    /// Has to run before the count starts, as it loads the sections that SetGauge divides by and
    /// clears what an earlier result left on a reused view.
    /// </summary>
    public void SetInitParameter(UnitLvupResultModel model)
    {
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
        var before = Calculator.UnitParameterByLevel(model.UnitID, model.BeforeLevel);
        // The same values on both sides make the rows start without a difference; UpdateParameter
        // brings in the new side later.
        SetParameters(before, before);
        switchTitle.Switch(model.IsLvup);
        if (model.UserUnit is { } unit)
        {
            // Uses the unit's own exp data if it has any and otherwise builds it from the unit.
            var lvExp = unit.LvExp ?? new LvExpModel(unit);
            gaugeSections = lvExp.TotalExpSectionsByMaxLevel.OrderBy(x => x).ToArray();
            // Comes after the sections are stored, because SetGauge measures the exp against them.
            SetGauge(lvExp.Exp);
            bool has = MenuSpineUnit.Exists(unit.AvatarName);
            spineUnitParent.GameObject.SetActive(has);
            // One figure serves all results shown on this view: the first unit with a figure
            // creates it and later ones only change its avatar.
            if (has && menuSpineUnit is null) menuSpineUnit = MenuSpineUnit.Create(spineUnitParent, unit.AvatarName);
            else if (has) menuSpineUnit!.SetUnit(unit.AvatarName);
        }
        // Resets the glow, so a result that brings exp but no new level does not show the one from
        // before.
        LvupEffectCount = 0;
        lvupEffect.SetActive(false);
    }

    /// <summary>
    /// Compares with the level before the whole level-up, not with the previous step. Starting from
    /// level 5, a call for 7 shows 5 against 7, and a following call for 8 shows 5 against 8, so
    /// the rows end on the full gain.
    /// </summary>
    public void UpdateParameter(UnitLvupResultModel model, int afterLv)
    {
        LvupEffectCount++;
        lvupEffect.SetActive(true);
        SetParameters(Calculator.UnitParameterByLevel(model.UnitID, model.BeforeLevel), Calculator.UnitParameterByLevel(model.UnitID, afterLv));
    }

    private void SetParameters(Parameter before, Parameter after)
    {
        // Both arrays list the stats in the order of ParameterContents, since the loop below pairs
        // row, key and the two values by index alone.
        int[] was = [before.hp, before.sp, before.attack, before.defense, before.speed, before.search];
        int[] now = [after.hp, after.sp, after.attack, after.defense, after.speed, after.search];
        var rows = ParameterContents;
        for (int i = 0; i < rows.Count; i++) rows[i].SetValue(WordManager.GetWord(StatusContentUI.Keys[i]), was[i], now[i]);
    }

    /// <summary>
    /// Builds the page's objects and stores in the view what changes later; plain captions get
    /// their words here and are not kept.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var view = UnitResultLayout.Root<UnitLvupResultView>(context, nameof(UnitLvupResultView), out var card);
        view.unitCard = card;
        var go = view.GameObject;

        // Both titles take the same place and size, because the switch below shows one or the
        // other.
        var on = UnitResultLayout.Label(go.Transform, "TitleLvup", 44, new Vector2(160, 280), 600);
        on.Value = WordManager.GetWord("unit_status_lvup");
        var off = UnitResultLayout.Label(go.Transform, "TitleExp", 44, new Vector2(160, 280), 600);
        off.Value = WordManager.GetWord("unit_lvup_result_exp");
        view.switchTitle = go.AddComponent<SwitchComponent>();
        // The level-up title is the node for on and the exp title the node for off, which matches
        // SetInitParameter passing IsLvup to the switch.
        view.switchTitle.SetNodes(on.GameObject, off.GameObject);

        UnitMaterialLayout.Plate(go.Transform, "LevelPlate", new Vector2(190, 190), new Vector2(420, 52));
        var lvLabel = UnitResultLayout.Label(go.Transform, "LvLabel", 28, new Vector2(20, 190), 100);
        lvLabel.Value = WordManager.GetWord("lv_caption");
        view.txtLevel = UnitResultLayout.Label(go.Transform, "Level", 40, new Vector2(120, 190), 120);
        var remainLabel = UnitResultLayout.Label(go.Transform, "RemainLabel", 22, new Vector2(250, 190), 120);
        remainLabel.Value = WordManager.GetWord("unit_lvup_next_exp");
        view.txtRemainExp = UnitResultLayout.Label(go.Transform, "RemainExp", 28, new Vector2(360, 190), 140);
        // The level number is left out here because the page colours it with each level the
        // simulation reports.
        foreach (var onPlate in new[] { lvLabel, remainLabel, view.txtRemainExp }) onPlate.Color = ColorExtensions.CharcoalGrey;
        view.gauge = UnitMaterialLayout.Gauge(go.Transform, new Vector2(190, 158), 420);
        var figure = new GameObject("SpineUnit", go.Transform, rectTransform: true);
        figure.RectTransform!.SizeDelta = new Vector2(130, 180);
        figure.RectTransform.AnchoredPosition = new Vector2(560, 200);
        // Scales the parent, and so the figure that SetInitParameter later places under it.
        figure.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        view.spineUnitParent = figure.Transform;
        // The level's glow: the title already says the unit levelled up, so the effect lights the number, not a second word.
        view.lvupEffect = ViewFactory.Box(go.Transform, "LvupEffect", new Vector2(130, 60), new Vector2(120, 190), new Color(1f, 0.85f, 0.2f, 0.3f),
            raycast: false);
        // The glow is built last and would come after the level text among the siblings. Taking
        // the text's index puts it directly before: with the text at 5, the glow becomes 5 and the
        // text moves to 6.
        view.lvupEffect.Transform.SetSiblingIndex(view.txtLevel.Transform.GetSiblingIndex());
        // One column of rows right of the card, between the gauge and the buttons.
        var rows = Enumerable.Range(0, 6)
            .Select(i => LvupParameterContentUI.Build(go.Transform, StatusContentUI.Keys[i], new Vector2(190, 100 - i * (LvupParameterContentUI.Height + 4))))
            .ToArray();
        (view.hpContent, view.spContent, view.attackContent, view.defenseContent, view.speedContent, view.searchContent) =
            (rows[0], rows[1], rows[2], rows[3], rows[4], rows[5]);
        // The two buttons differ in look and wording only; OnBackToTop joins their clicks.
        view.btnBackToTop = UnitResultLayout.Button(go.Transform, "BackToTopButton", new Vector2(60, -220), PopupLayout.NegativeColor,
            WordManager.GetWord("unit_lvup_result_back"));
        view.btnConfirm = UnitResultLayout.Button(go.Transform, "ConfirmButton", new Vector2(340, -220), PopupLayout.PositiveColor,
            WordManager.GetWord("btn_ok"));
        return go;
    }
}
