/*
 * Splits the evolution screen into a one-time build and a repeatable fill. BuildTemplate lays out
 * the objects and stores the parts that change in the view's internal fields, and Create asks
 * UICreator for a page by the template path. SetView then writes one model's values into those
 * fields and can run again for another unit on the same view. The view decides nothing about
 * evolving: it reports the decide button through OnDecide and leaves the reaction to the
 * subscriber.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>The evolution page: the unit's card, its plate and stats, the materials needed and owned, the gold and the level caps.</summary>
public sealed class UnitEvolveSelectMaterialView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitEvolveSelectMaterialView";

    /// <summary>
    /// These parts are assigned in BuildTemplate, not in a constructor, so SetView and the
    /// properties below need a view that came from the template. A new part has to be assigned
    /// there as well, or its first use fails on null.
    /// </summary>
    internal UnitCard unitCard = null!;
    internal NamePlateContentUI namePlateContent = null!;
    internal StatusContentUI statusContent = null!;
    internal EvolveMaterialsContentUI materialsContent = null!;
    internal Text txtLvBefore = null!, txtLvAfter = null!, txtLevel = null!;
    internal ButtonEx btnDecide = null!;
    internal Transform spineUnitParent = null!;
    /// <summary>
    /// Stays null until SetView meets a unit whose avatar has a figure. After that the same object
    /// is reused, so SpineUnit can be non-null while its parent is hidden.
    /// </summary>
    private MenuSpineUnit? menuSpineUnit;

    public MenuSpineUnit? SpineUnit => menuSpineUnit;

    public ButtonEx DecideButton => btnDecide;
    public NamePlateContentUI NamePlate => namePlateContent;
    public IReadOnlyList<EvolveMaterialContentUI> Materials => materialsContent.Materials;
    public EvolveMaterialsContentUI MaterialsContent => materialsContent;
    public string LevelBefore => txtLvBefore.Value;
    public string LevelAfter => txtLvAfter.Value;
    public string NeedGold => materialsContent.NeedGold;
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();

    public static UnitEvolveSelectMaterialView Create() => UICreator.CreatePage<UnitEvolveSelectMaterialView>(TemplatePath);

    /// <summary>
    /// Fills the page from the model; the card needs only the unit id, while the rest needs the
    /// player's own unit record.
    /// </summary>
    public void SetView(UnitEvolveSelectMaterialModel model)
    {
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
        // Without an owned unit the method ends here, with the card set and the other parts
        // untouched.
        if (model.UserUnit is not { } unit) return;
        namePlateContent.SetView(unit);
        statusContent.SetView(unit);
        // An avatar may have no figure, so its existence is checked before anything is created or
        // switched. The parent is hidden in that case, which also hides a figure left from an
        // earlier unit.
        bool hasFigure = MenuSpineUnit.Exists(unit.AvatarName);
        spineUnitParent.GameObject.SetActive(hasFigure);
        // The first figure is created under the parent and later units only change its avatar.
        // Creating one on each call would pile figures up under the same parent.
        if (hasFigure && menuSpineUnit is null) menuSpineUnit = MenuSpineUnit.Create(spineUnitParent, unit.AvatarName);
        else if (hasFigure) menuSpineUnit!.SetUnit(unit.AvatarName);
        txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "Lv {0} / {1}", unit.Level, unit.MaxLevel);
        materialsContent.SetView(model.EvolveInfo, model.Coin, model.PossessionCoin);
        // The number is turned into text with the invariant culture before it enters the
        // translated format, so the player's locale changes the wording but not the digits.
        txtLvBefore.Value = WordManager.GetWordFormat("unit_evolve_level_format", model.UnitBeforeMaxLv.ToString(CultureInfo.InvariantCulture));
        txtLvAfter.Value = WordManager.GetWordFormat("unit_evolve_level_format", model.UnitAfterMaxLv.ToString(CultureInfo.InvariantCulture));
        // The button follows the model's material check on each fill, so SetView has to run again
        // after the owned materials change.
        btnDecide.Interactable = model.HasAllMaterials;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        // The unit's side in one frame, the materials, gold and button in a panel of their own beside it.
        var view = UnitMaterialLayout.Root<UnitEvolveSelectMaterialView>(context, nameof(UnitEvolveSelectMaterialView), out var go, frameRight: 460);
        // The frame, the materials label, the materials list and the decide button share x 440 and
        // so form one column. The frame is 430 wide and the list 400, which leaves 15 on each
        // side.
        ViewFactory.Box(go.Transform, "MaterialsFrame", new Vector2(430, 579), new Vector2(440, -10.5f), UnitMaterialLayout.FrameColor, raycast: false);

        var card = IconLayout.Raw(go.Transform, "UnitCard");
        // Both anchors meet at the parent's centre, so SizeDelta is the card's real size and
        // AnchoredPosition an offset from that centre. With anchors apart, the size would be added
        // to the stretched area instead.
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        // the framed window of the card picture (400 × 560) at the slot's height, so its frame shows on all four sides
        card.RectTransform.SizeDelta = new Vector2(300, 420);
        // The size above keeps the picture's proportions: 400 × 560 times 0.75 gives 300 × 420.
        card.RectTransform.AnchoredPosition = new Vector2(-450, -20);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();

        view.namePlateContent = NamePlateContentUI.Build(go.Transform, new Vector2(-20, 230));
        view.txtLevel = UnitMaterialLayout.Label(go.Transform, "Level", 26, new Vector2(-20, 170), 440);
        view.statusContent = StatusContentUI.Build(go.Transform, "Status", new Vector2(-20, 50));

        // Captions such as this one get their words once, here, and SetView does not touch them,
        // so no field keeps them.
        UnitMaterialLayout.Label(go.Transform, "MaxLevelLabel", 22, new Vector2(-20, -70), 440).Value = WordManager.GetWord("unit_evolve_max_level");
        // The two caps and the arrow stand 120 apart, at x -140, -20 and 100, so the arrow stays
        // on the middle line of the unit's side.
        view.txtLvBefore = UnitMaterialLayout.Label(go.Transform, "LvBefore", 30, new Vector2(-140, -115), 160);
        UnitMaterialLayout.Label(go.Transform, "Arrow", 30, new Vector2(-20, -115), 60).Value = "▶";
        view.txtLvAfter = UnitMaterialLayout.Label(go.Transform, "LvAfter", 30, new Vector2(100, -115), 160);
        view.txtLvAfter.Color = ColorExtensions.Emerald;

        UnitMaterialLayout.Label(go.Transform, "MaterialsLabel", 22, new Vector2(440, 230), 400).Value = WordManager.GetWord("unit_evolve_materials");
        view.materialsContent = EvolveMaterialsContentUI.Build(go.Transform, new Vector2(440, 0), 400);

        var figure = new GameObject("SpineUnit", go.Transform, rectTransform: true);
        figure.RectTransform!.SizeDelta = new Vector2(130, 150);
        figure.RectTransform.AnchoredPosition = new Vector2(-20, -205);
        // The scale applies to the figure placed under this parent too, so a figure's size on the
        // page is tuned here and not in SetView.
        figure.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        view.spineUnitParent = figure.Transform;

        var decide = ViewFactory.Box(go.Transform, "DecideButton", new Vector2(280, 68), new Vector2(440, -260), PopupLayout.PositiveColor);
        ViewFactory.Label(decide.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("unit_evolve_decide");
        // The box supplies the button's surface; this component supplies the clicks for OnDecide
        // and the Interactable switch that SetView sets.
        view.btnDecide = decide.AddComponent<ButtonEx>();
        return go;
    }
}
