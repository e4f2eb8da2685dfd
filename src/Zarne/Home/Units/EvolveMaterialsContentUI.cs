using System.Numerics;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>An evolution's materials, one cell each, with the gold held and the gold it takes.</summary>
public class EvolveMaterialsContentUI : MonoBehaviour
{
    public const int CellCount = 4;
    private const int SingleMaterialCell = 2;

    internal EvolveMaterialContentUI[] materials = [];
    internal Text? txtPossessionGold, txtNeedGold;

    public IReadOnlyList<EvolveMaterialContentUI> Materials => materials;
    public string PossessionGold => txtPossessionGold?.Value ?? string.Empty;
    public string NeedGold => txtNeedGold?.Value ?? string.Empty;

    /// <summary>
    /// A single material stands in the third cell; more fill the cells from the first, as many as there are
    /// cells. The cells take no click here.
    /// </summary>
    public void SetView(IReadOnlyList<(int Id, int Needed, int Owned)> evolveInfo, int gold, int possessionGold)
    {
        ArgumentNullException.ThrowIfNull(evolveInfo);
        if (materials.Length > 0)
        {
            foreach (var cell in materials) cell.Init();
            for (int i = 0; i < evolveInfo.Count; i++)
            {
                int index = evolveInfo.Count == 1 ? Math.Min(SingleMaterialCell, materials.Length - 1) : i;
                if (index >= materials.Length) break;
                var (id, needed, owned) = evolveInfo[i];
                materials[index].SetView(id, needed, owned, null);
                materials[index].GameObject.SetActive(true);
            }
        }
        if (txtPossessionGold is not null) txtPossessionGold.Value = StringExtensions.FormatGold(possessionGold);
        if (txtNeedGold is not null) txtNeedGold.Value = StringExtensions.FormatGold(gold);
    }

    /// <summary>The cells in a column from the block's top, the two gold lines under them.</summary>
    internal static EvolveMaterialsContentUI Build(Transform parent, Vector2 position, float width)
    {
        var go = new GameObject("MaterialsContent", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(width, 420);
        go.RectTransform.AnchoredPosition = position;
        var ui = go.AddComponent<EvolveMaterialsContentUI>();
        ui.materials = Enumerable.Range(0, CellCount)
            .Select(i => EvolveMaterialContentUI.Build(go.Transform, "Material" + i, new Vector2(0, 170 - i * 96), width))
            .ToArray();
        UnitMaterialLayout.Label(go.Transform, "GoldLabel", 22, new Vector2(-90, -140), 200).Value = WordManager.GetWord("gold");
        ui.txtPossessionGold = UnitMaterialLayout.Label(go.Transform, "PossessionGold", 26, new Vector2(90, -140), 200);
        UnitMaterialLayout.Label(go.Transform, "NeedGoldLabel", 22, new Vector2(-90, -180), 200).Value = WordManager.GetWord("unit_evolve_need_gold");
        ui.txtNeedGold = UnitMaterialLayout.Label(go.Transform, "NeedGold", 26, new Vector2(90, -180), 200);
        return ui;
    }
}
