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

    internal UnitCard unitCard = null!;
    internal NamePlateContentUI namePlateContent = null!;
    internal StatusContentUI statusContent = null!;
    internal EvolveMaterialContentUI[] materialsContent = [];
    private const int SingleMaterialCell = 2;
    internal Text txtLvBefore = null!, txtLvAfter = null!, txtLevel = null!, txtPossessionGold = null!, txtNeedGold = null!;
    internal ButtonEx btnDecide = null!;
    internal Transform spineUnitParent = null!;
    private MenuSpineUnit? menuSpineUnit;

    public MenuSpineUnit? SpineUnit => menuSpineUnit;

    public ButtonEx DecideButton => btnDecide;
    public NamePlateContentUI NamePlate => namePlateContent;
    public IReadOnlyList<EvolveMaterialContentUI> Materials => materialsContent;
    public string LevelBefore => txtLvBefore.Value;
    public string LevelAfter => txtLvAfter.Value;
    public string NeedGold => txtNeedGold.Value;
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();

    public static UnitEvolveSelectMaterialView Create() => UICreator.CreatePage<UnitEvolveSelectMaterialView>(TemplatePath);

    public void SetView(UnitEvolveSelectMaterialModel model)
    {
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
        if (model.UserUnit is not { } unit) return;
        namePlateContent.SetView(unit);
        statusContent.SetView(unit);
        bool hasFigure = MenuSpineUnit.Exists(unit.AvatarName);
        spineUnitParent.GameObject.SetActive(hasFigure);
        if (hasFigure && menuSpineUnit is null) menuSpineUnit = MenuSpineUnit.Create(spineUnitParent, unit.AvatarName);
        else if (hasFigure) menuSpineUnit!.SetUnit(unit.AvatarName);
        txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "Lv {0} / {1}", unit.Level, unit.MaxLevel);
        SetMaterials(model.EvolveInfo);
        txtPossessionGold.Value = model.PossessionCoin.ToString("#,0", CultureInfo.InvariantCulture);
        txtNeedGold.Value = model.Coin.ToString("#,0", CultureInfo.InvariantCulture);
        txtLvBefore.Value = WordManager.GetWordFormat("unit_evolve_level_format", model.UnitBeforeMaxLv.ToString(CultureInfo.InvariantCulture));
        txtLvAfter.Value = WordManager.GetWordFormat("unit_evolve_level_format", model.UnitAfterMaxLv.ToString(CultureInfo.InvariantCulture));
        btnDecide.Interactable = model.HasAllMaterials;
    }

    /// <summary>A single material stands in the third cell; more fill the cells from the first.</summary>
    private void SetMaterials(IReadOnlyList<(int Id, int Needed, int Owned)> evolveInfo)
    {
        if (materialsContent.Length == 0) return;
        foreach (var cell in materialsContent) cell.Init();
        for (int i = 0; i < evolveInfo.Count; i++)
        {
            int cell = evolveInfo.Count == 1 ? SingleMaterialCell : i;
            if (cell >= materialsContent.Length) break;
            var (id, needed, owned) = evolveInfo[i];
            materialsContent[cell].SetView(id, needed, owned, null);
            materialsContent[cell].GameObject.SetActive(true);
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var view = UnitMaterialLayout.Root<UnitEvolveSelectMaterialView>(context, nameof(UnitEvolveSelectMaterialView), out var go);

        var card = IconLayout.Raw(go.Transform, "UnitCard");
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(300, 420);
        card.RectTransform.AnchoredPosition = new Vector2(-450, -20);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();

        view.namePlateContent = NamePlateContentUI.Build(go.Transform, new Vector2(-20, 230));
        view.txtLevel = UnitMaterialLayout.Label(go.Transform, "Level", 26, new Vector2(-20, 170), 440);
        view.statusContent = StatusContentUI.Build(go.Transform, "Status", new Vector2(-20, 50));

        UnitMaterialLayout.Label(go.Transform, "MaxLevelLabel", 22, new Vector2(-20, -70), 440).Value = WordManager.GetWord("unit_evolve_max_level");
        view.txtLvBefore = UnitMaterialLayout.Label(go.Transform, "LvBefore", 30, new Vector2(-140, -115), 160);
        UnitMaterialLayout.Label(go.Transform, "Arrow", 30, new Vector2(-20, -115), 60).Value = "▶";
        view.txtLvAfter = UnitMaterialLayout.Label(go.Transform, "LvAfter", 30, new Vector2(100, -115), 160);
        view.txtLvAfter.Color = ColorExtensions.Emerald;

        UnitMaterialLayout.Label(go.Transform, "MaterialsLabel", 22, new Vector2(450, 230), 420).Value = WordManager.GetWord("unit_evolve_materials");
        view.materialsContent = Enumerable.Range(0, ConfirmEvolvePopup.RowCount)
            .Select(i => EvolveMaterialContentUI.Build(go.Transform, "Material" + i, new Vector2(450, 170 - i * 96), 420))
            .ToArray();

        UnitMaterialLayout.Label(go.Transform, "GoldLabel", 22, new Vector2(360, -140), 200).Value = WordManager.GetWord("gold");
        view.txtPossessionGold = UnitMaterialLayout.Label(go.Transform, "PossessionGold", 26, new Vector2(540, -140), 200);
        UnitMaterialLayout.Label(go.Transform, "NeedGoldLabel", 22, new Vector2(360, -180), 200).Value = WordManager.GetWord("unit_evolve_need_gold");
        view.txtNeedGold = UnitMaterialLayout.Label(go.Transform, "NeedGold", 26, new Vector2(540, -180), 200);

        var figure = new GameObject("SpineUnit", go.Transform, rectTransform: true);
        figure.RectTransform!.SizeDelta = new Vector2(130, 150);
        figure.RectTransform.AnchoredPosition = new Vector2(-20, -205);
        figure.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        view.spineUnitParent = figure.Transform;

        var decide = ViewFactory.Box(go.Transform, "DecideButton", new Vector2(280, 68), new Vector2(450, -260), PopupLayout.PositiveColor);
        ViewFactory.Label(decide.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("unit_evolve_decide");
        view.btnDecide = decide.AddComponent<ButtonEx>();
        return go;
    }
}
