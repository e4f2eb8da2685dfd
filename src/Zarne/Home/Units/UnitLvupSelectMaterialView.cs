/*
 * Draws the level-up choice and holds no rules of its own: the page decides what may be picked and
 * calls in here to show it. BuildTemplate lays out the fixed parts, and SetView fills them for one
 * unit and remakes the icons on offer. AddMaterial, RemoveMaterial and SelectReset keep the picked
 * icons packed in the slots from the left. SetGauge depends on the sections SetView has loaded, so
 * before the first SetView it shows an empty gauge.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>The level-up choice: the exp items on offer, the picked ones and the preview of the result.</summary>
public sealed class UnitLvupSelectMaterialView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitLvupSelectMaterialView";
    /// <summary>
    /// Counted in long-press signals, not in time; the page picks one item per window of this many.
    /// </summary>
    public const int MATERIAL_LONG_PRESS_INTERVAL_FRAME = 5;
    /// <summary>
    /// Distance from one offered icon to the next, along x.
    /// </summary>
    private const float IconStep = 140;

    /// <summary>
    /// These parts are assigned in BuildTemplate, which is why they are declared non-null without a
    /// value here.
    /// </summary>
    internal NamePlateContentUI namePlateContent = null!;
    internal StatusContentUI beforeStatusContent = null!, afterStatusContent = null!;
    internal Text txtLevel = null!, txtMaxLevel = null!, txtRemainExp = null!, txtPossessionGold = null!, txtNeedGold = null!;
    internal Transform materialParent = null!;
    internal Transform spineUnitParent = null!;
    internal GaugeEx gauge = null!;
    private MenuSpineUnit? menuSpineUnit;
    /// <summary>
    /// Total-exp borders of the unit's levels in ascending order; empty until SetView has run with
    /// a unit.
    /// </summary>
    private int[] gaugeSections = [];
    internal Transform[] selectMaterialParents = [];
    internal ButtonEx btnDecide = null!, btnAuto = null!, btnDeselect = null!, btnEvolveConfirm = null!;
    private readonly List<ItemIcon> materialIcons = new();
    /// <summary>
    /// The icon at index i sits in slot i, with no gaps; AddMaterial relies on this to find the
    /// next free slot.
    /// </summary>
    private readonly List<ItemIcon> selectedIcons = new();

    public IReadOnlyList<ItemIcon> MaterialIcons => materialIcons;
    public IReadOnlyList<ItemIcon> SelectedMaterialIcons => selectedIcons;
    public Text LevelText => txtLevel;
    public Text RemainExpText => txtRemainExp;
    public Text NeedGoldText => txtNeedGold;
    public StatusContentUI AfterStatusContent => afterStatusContent;
    public StatusContentUI BeforeStatusContent => beforeStatusContent;
    public GaugeEx Gauge => gauge;
    public MenuSpineUnit? SpineUnit => menuSpineUnit;
    /// <summary>The total exp the gauge shows now.</summary>
    public int GaugeTotalExp { get; private set; }
    public ButtonEx DecideButton => btnDecide;
    public ButtonEx AutoButton => btnAuto;
    public ButtonEx DeselectButton => btnDeselect;
    public ButtonEx EvolveConfirmButton => btnEvolveConfirm;
    public IObservable<Unit> OnEvolveConfirm => btnEvolveConfirm.OnClickAsObservable();
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();
    public IObservable<Unit> OnAuto => btnAuto.OnClickAsObservable();
    public IObservable<Unit> OnDeselect => btnDeselect.OnClickAsObservable();

    public static UnitLvupSelectMaterialView Create() =>
        UICreator.CreatePage<UnitLvupSelectMaterialView>(TemplatePath);

    /// <summary>Redraws for the model's unit; the icons are made anew and handed to <paramref name="wireMaterial"/>.</summary>
    public void SetView(UnitLvupSelectMaterialModel model, Action<ItemIcon> wireMaterial)
    {
        // Destroying the icons also ends the subscriptions the page tied to their game objects.
        foreach (var icon in materialIcons) Destroy(icon.GameObject);
        materialIcons.Clear();
        SelectReset();
        // Comes after the clearing, so without a unit no icons of the former one remain, while the
        // other fields keep their last values.
        if (model.UserUnit is not { } unit || model.SimulateUseItem is not { } use) return;
        namePlateContent.SetView(unit);
        beforeStatusContent.SetView(unit.BaseParameter);
        // A unit without exp data gets a model made on the spot, here and for the exp below.
        gaugeSections = (unit.LvExp ?? new Zarne.Player.Models.LvExpModel(unit)).TotalExpSectionsByMaxLevel.OrderBy(x => x).ToArray();
        // Must follow the line that loads the sections, or the exp would be measured against the
        // former unit's levels.
        SetGauge((unit.LvExp ?? new Zarne.Player.Models.LvExpModel(unit)).Exp);
        SetFigure(unit.AvatarName);
        txtPossessionGold.Value = model.User.Gold.Value.ToString("#,0", CultureInfo.InvariantCulture);
        txtMaxLevel.Value = "/ " + unit.MaxLevel.ToString(CultureInfo.InvariantCulture);
        // A unit at its highest rarity has no further evolution whose materials could be listed.
        btnEvolveConfirm.GameObject.SetActive(!unit.IsRarityMax);
        for (int i = 0; i < use.ItemUseModelList.Count; i++)
        {
            var material = use.ItemUseModelList[i];
            var icon = ItemIcon.Create(materialParent);
            // Places the icons in a row from the parent's origin: 0, 140, 280 and so on.
            icon.GameObject.RectTransform!.AnchoredPosition = new Vector2(i * IconStep, 0);
            // Shows the owned amount at first; the page's RefreshIcons replaces it with what is
            // still available.
            icon.SetDataWithAmountAndStyle(material.ID, material.Possession.Value, unit.Style);
            // The page plays the pick sound itself, and only when a tap or hold really picks
            // something.
            icon.SetButtonSE(SE.Mute);
            icon.Interactable(!model.SimulateLvup!.IsExpMax.Value && material.AvailableCount > 0);
            materialIcons.Add(icon);
            wireMaterial(icon);
        }
    }

    /// <summary>Fills the gauge by the share of the current level's section the total exp has reached.</summary>
    public void SetGauge(int totalExp)
    {
        GaugeTotalExp = totalExp;
        // Without sections there is nothing to measure against, so the gauge stays at 0.
        gauge.value = gaugeSections.Length == 0 ? 0 : Zarne.Player.Models.Calculator.LevelExpInfo(totalExp, gaugeSections).Progress;
    }

    /// <summary>The unit's standing figure, when the content has one; made once and switched afterwards.</summary>
    private void SetFigure(string avatarName)
    {
        bool has = MenuSpineUnit.Exists(avatarName);
        // Hides the whole parent when there is no figure, so one made for an earlier unit does not
        // stay visible.
        spineUnitParent.GameObject.SetActive(has);
        if (!has) return;
        if (menuSpineUnit is null)
        {
            menuSpineUnit = MenuSpineUnit.Create(spineUnitParent, avatarName);
            // Subscribed only where the figure is made, so a tap switches the animation once
            // however many units are shown afterwards.
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(menuSpineUnit.OnClick.SubscribeGuarded(f => f.SwitchAnimation(),
                "UnitLvupSelectMaterialView.menuSpineUnit.OnClick"), menuSpineUnit.GameObject);
        }
        else
        {
            // Keeps the existing object and its click subscription, changing only the unit it
            // shows.
            menuSpineUnit.SetUnit(avatarName);
        }
    }

    /// <summary>
    /// Clears the picked icons alone; the caller must clear the two simulations as well, or their
    /// counts no longer match the slots.
    /// </summary>
    public void SelectReset()
    {
        foreach (var icon in selectedIcons) Destroy(icon.GameObject);
        selectedIcons.Clear();
    }

    /// <summary>
    /// Groups the digits and still writes a zero: 12500 becomes "12,500" and 0 becomes "0".
    /// </summary>
    public void SetGold(int gold) => txtNeedGold.Value = gold.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the icon so that the page can wire its removal. There must be a free slot: with all
    /// SELECT_MAX taken, the index runs past the array.
    /// </summary>
    public ItemIcon AddMaterial(int id, int unitStyle)
    {
        // Reads the count before the icon is added, so the first pick takes slot 0 and the tenth
        // slot 9.
        var icon = ItemIcon.Create(selectMaterialParents[selectedIcons.Count]);
        icon.GameObject.RectTransform!.Stretch();
        icon.SetDataWithStyle(id, unitStyle);
        icon.Transform.LocalPosition = Vector3.Zero;
        // A tap on a picked icon takes it back, hence the cancel sound.
        icon.SetButtonSE(SE.Cancel);
        selectedIcons.Add(icon);
        return icon;
    }

    /// <summary>Takes the icon out and packs the rest from the first slot.</summary>
    public void RemoveMaterial(ItemIcon icon)
    {
        selectedIcons.Remove(icon);
        Destroy(icon.GameObject);
        // With icons A, B, C and D, removing B moves C to slot 1 and D to slot 2. Slot 3 is then
        // free, which is where AddMaterial's count of 3 points next.
        for (int i = 0; i < selectedIcons.Count; i++)
        {
            selectedIcons[i].Transform.SetParent(selectMaterialParents[i]);
            // Puts the icon at the origin of its new slot after the change of parent.
            selectedIcons[i].Transform.LocalPosition = Vector3.Zero;
        }
    }

    // The gold and the buttons stand clear of the after-stats panel and the last material slot.
    // the middle of the column right of the frame (which ends 302 short of the right edge), so nothing straddles the frame's edge
    private const float RightColumnX = 516f;

    /// <summary>
    /// Builds the root object with the view on it and fills the view's fields; values that depend
    /// on a unit are left to SetView and the page.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var view = UnitMaterialLayout.Root<UnitLvupSelectMaterialView>(context, nameof(UnitLvupSelectMaterialView), out var go);

        view.namePlateContent = NamePlateContentUI.Build(go.Transform, new Vector2(-400, 230));
        // Light ground for the level row, whose texts are charcoal or green.
        UnitMaterialLayout.Plate(go.Transform, "LevelPlate", new Vector2(-345, 162), new Vector2(550, 44));
        view.txtLevel = UnitMaterialLayout.Label(go.Transform, "Level", 34, new Vector2(-560, 160), 160);
        view.txtMaxLevel = UnitMaterialLayout.Label(go.Transform, "MaxLevel", 26, new Vector2(-420, 160), 160);
        var remainLabel = UnitMaterialLayout.Label(go.Transform, "RemainLabel", 22, new Vector2(-260, 160), 140);
        remainLabel.Value = WordManager.GetWord("unit_lvup_next_exp");
        view.txtRemainExp = UnitMaterialLayout.Label(go.Transform, "RemainExp", 26, new Vector2(-140, 160), 140);
        // Labels start out white, which would not read on the light plate. The level text is
        // missing here because the page colours it with each simulated level.
        foreach (var onPlate in new[] { view.txtMaxLevel, remainLabel, view.txtRemainExp }) onPlate.Color = ColorExtensions.CharcoalGrey;
        view.gauge = UnitMaterialLayout.Gauge(go.Transform, new Vector2(-400, 132), 440);
        view.beforeStatusContent = StatusContentUI.Build(go.Transform, "BeforeStatus", new Vector2(-400, 60));
        view.afterStatusContent = StatusContentUI.Build(go.Transform, "AfterStatus", new Vector2(70, 60));
        // Halfway between the two stat panels: -400 and 70 have their middle at -165.
        UnitMaterialLayout.Label(go.Transform, "Arrow", 40, new Vector2(-165, 60), 40).Value = "▶";

        // The figure stands above the stat panels, between the name plate and the gold, its head below the header.
        var figure = new GameObject("SpineUnit", go.Transform, rectTransform: true);
        figure.RectTransform!.SizeDelta = new Vector2(130, 180);
        figure.RectTransform.AnchoredPosition = new Vector2(150, 212);
        // Scales the 130 by 180 box to about 58 by 81, so the figure fits in the gap.
        figure.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        view.spineUnitParent = figure.Transform;

        var materials = new GameObject("Materials", go.Transform, rectTransform: true);
        // Anchored to the bottom left corner, so the row of offered icons starts from there and
        // grows to the right.
        materials.RectTransform!.AnchorMin = materials.RectTransform.AnchorMax = new Vector2(0, 0);
        materials.RectTransform.AnchoredPosition = new Vector2(100, 120);
        view.materialParent = materials.Transform;

        // Uses the same constant as the page's pick limit, so there is one slot for each allowed
        // pick.
        view.selectMaterialParents = new Transform[UnitLvupSelectMaterialModel.SELECT_MAX];
        for (int i = 0; i < view.selectMaterialParents.Length; i++)
        {
            // Slots 80 wide at steps of 90 leave gaps of 10; their centres run from -560 to 250.
            // They take no raycasts, leaving taps to the icons inside.
            var slot = ViewFactory.Box(go.Transform, "Slot" + i, new Vector2(80, 80), new Vector2(-560 + i * 90, -70), new Color(1, 1, 1, 0.12f),
                raycast: false);
            view.selectMaterialParents[i] = slot.Transform;
        }

        UnitMaterialLayout.Label(go.Transform, "GoldLabel", 22, new Vector2(RightColumnX, 235), 240).Value = WordManager.GetWord("unit_lvup_gold_before");
        view.txtPossessionGold = UnitMaterialLayout.Label(go.Transform, "PossessionGold", 26, new Vector2(RightColumnX, 203), 240);
        UnitMaterialLayout.Label(go.Transform, "NeedGoldLabel", 22, new Vector2(RightColumnX, 163), 240).Value = WordManager.GetWord("unit_lvup_need_gold");
        view.txtNeedGold = UnitMaterialLayout.Label(go.Transform, "NeedGold", 26, new Vector2(RightColumnX, 131), 240);
        // Stands until the page passes on the simulated cost.
        view.txtNeedGold.Value = "0";
        view.btnAuto = UnitResultLayout.Button(go.Transform, "AutoButton", new Vector2(RightColumnX, -60), PopupLayout.NegativeColor,
            WordManager.GetWord("unit_lvup_auto"));
        view.btnDeselect = UnitResultLayout.Button(go.Transform, "DeselectButton", new Vector2(RightColumnX, -140), PopupLayout.NegativeColor,
            WordManager.GetWord("btn_unselect"));
        view.btnEvolveConfirm = UnitResultLayout.Button(go.Transform, "EvolveConfirmButton", new Vector2(RightColumnX, 60), PopupLayout.NegativeColor,
            WordManager.GetWord("unit_evolve_materials"));
        // The only button in the positive colour, set apart as the one that leads to the level-up
        // itself.
        view.btnDecide = UnitResultLayout.Button(go.Transform, "DecideButton", new Vector2(RightColumnX, -250), PopupLayout.PositiveColor,
            WordManager.GetWord("unit_status_lvup"));
        return go;
    }
}
