/*
 * Lists the total chance of each rarity group as a column of lines. BuildTemplate makes a root
 * that is also the column the lines hang in, and Create makes an instance through the template
 * path. SetData then swaps the lines for one GachaRateRarityOverviewElement per group, so the same
 * view can be filled again.
 */
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;

namespace Zarne.Home.Gacha.UI;

/// <summary>The rarities' totals, one line each, in the order given.</summary>
public sealed class GachaRateRarityOverview : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaRateRarityOverview";

    internal GameObject root = null!;
    internal Transform parent = null!;

    public static GachaRateRarityOverview Create(Transform parent) =>
        UICreator.Create<GachaRateRarityOverview>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(IEnumerable<GachaRateModel.RarityGroup> rarityGroups)
    {
        ArgumentNullException.ThrowIfNull(rarityGroups);
        // A null argument throws before this, with the old lines still in place; an empty sequence
        // leaves the column without lines.
        GachaRateLayout.DestroyChildren(parent);
        foreach (var group in rarityGroups) GachaRateRarityOverviewElement.Create(parent).SetData(group);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = GachaRateLayout.Root(context, "GachaRateRarityOverview", GachaRateLayout.Width, 0);
        var view = go.AddComponent<GachaRateRarityOverview>();
        view.root = go;
        // The overview is its own column and takes the height of its lines.
        var column = go.AddComponent<Zarne.Engine.UI.Layout.VerticalLayoutGroup>();
        column.Padding = new Zarne.Engine.UI.Layout.RectOffset(0, 0, 4, 8);
        // With control and forced expansion off, each line keeps the size its own template gives
        // it, 400 by 44.
        column.ChildControlHeight = column.ChildControlWidth = false;
        column.ChildForceExpandHeight = column.ChildForceExpandWidth = false;
        column.ChildAlignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
        go.AddComponent<Zarne.Engine.UI.Layout.ContentSizeFitter>().VerticalFit = Zarne.Engine.UI.Layout.FitMode.PreferredSize;
        // Lines go straight under the root and SetData clears this transform, so a fixed child
        // added here would be lost at the next fill.
        view.parent = go.Transform;
        return go;
    }
}
