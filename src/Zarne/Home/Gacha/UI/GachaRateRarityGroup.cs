/*
 * Shows the units of one rarity beside that rarity's icon and count. GachaRateGroup creates one
 * per rarity, calls SetData and then switches the separating line. SetData fills the element
 * column with a GachaRateElement per unit; the column grows with its rows, and Update carries its
 * height over to the group so that the next group starts further down.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Home.Gacha.Model;

namespace Zarne.Home.Gacha.UI;

/// <summary>One rarity's units: the rarity mark, how many kinds, and a line per unit.</summary>
public sealed class GachaRateRarityGroup : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaRateRarityGroup";
    /// <summary>
    /// Keeps room for the icon and count, whose block ends 112 below the top, when there are few
    /// units. Rows are 40 high with gaps of 4: three rows need 128, so the group stays at 135,
    /// while four need 172 and stretch it.
    /// </summary>
    public const float MinHeight = 135;

    internal GameObject root = null!;
    internal RectTransform rectTransform = null!;
    internal LayoutElement layoutElement = null!;
    internal RarityIconImage rarityIcon = null!;
    internal Transform rarityParent = null!;
    internal Text txtTotalCount = null!;
    internal RectTransform elementParent = null!;
    internal GameObject separateLine = null!;

    public static GachaRateRarityGroup Create(Transform parent) =>
        UICreator.Create<GachaRateRarityGroup>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetActiveSeparateLine(bool active) => separateLine.SetActive(active);

    public void SetData(GachaRateModel.RarityGroup rarityGroup)
    {
        ArgumentNullException.ThrowIfNull(rarityGroup);
        rarityIcon.rarity.Value = (int)rarityGroup.Rarity;
        // Counts the entries of this rarity; with none, the text reads 0種 and no rows follow.
        txtTotalCount.Value = rarityGroup.Elements.Length.ToString(CultureInfo.InvariantCulture) + "種";
        // Clears the rows of an earlier fill, so a repeated call doesn't append to them.
        GachaRateLayout.DestroyChildren(elementParent);
        foreach (var element in rarityGroup.Elements) GachaRateElement.Create(elementParent).SetData(element);
    }

    /// <summary>
    /// Checked each frame, since the column's fitter sets its height only after the rows are added.
    /// </summary>
    protected override void Update() =>
        GachaRateLayout.SetHeight(rectTransform, layoutElement, MathF.Max(MinHeight, elementParent.SizeDelta.Y));

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = GachaRateLayout.Root(context, "GachaRateRarityGroup", GachaRateLayout.Width, MinHeight);
        var view = go.AddComponent<GachaRateRarityGroup>();
        view.root = go;
        view.rectTransform = go.RectTransform!;
        view.layoutElement = go.AddComponent<LayoutElement>();
        view.separateLine = ViewFactory.Box(go.Transform, "SeparateLine", new Vector2(GachaRateLayout.Width - 20, 2), Vector2.Zero,
            GachaRateLayout.LineColor, raycast: false);
        var line = view.separateLine.RectTransform!;
        // Held to the group's top edge, so the line stays above the content however tall the group
        // grows.
        line.AnchorMin = line.AnchorMax = new Vector2(0.5f, 1);
        var rarity = new GameObject("Rarity", go.Transform, rectTransform: true);
        rarity.RectTransform!.AnchorMin = rarity.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        rarity.RectTransform.Pivot = new Vector2(0.5f, 1);
        rarity.RectTransform.SizeDelta = new Vector2(160, 100);
        rarity.RectTransform.AnchoredPosition = new Vector2(-320, -12);
        view.rarityParent = rarity.Transform;
        view.rarityIcon = GachaRateLayout.RarityIcon(rarity.Transform, Vector2.Zero);
        view.txtTotalCount = GachaRateLayout.Label(rarity.Transform, "TotalCount", 22, new Vector2(0, -50), 140, TextAnchor.MiddleCenter);
        // The column covers -210 to 390 across and the rarity block -400 to -240, which leaves 30
        // between them inside the 820 wide group. Both start 12 below the top.
        view.elementParent = GachaRateLayout.Column(go.Transform, "Elements", 600, new Vector2(90, -12), 4);
        return go;
    }
}
