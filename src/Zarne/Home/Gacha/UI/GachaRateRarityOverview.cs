using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Zarne.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>The rarities' totals, one line each, in the order given.</summary>
public sealed class GachaRateRarityOverview : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaRateRarityOverview";

    internal GameObject root = null!;
    internal Transform parent = null!;

    public static GachaRateRarityOverview Create(Transform parent) =>
        UICreator.Create<GachaRateRarityOverview>(ViewsTemplates.Ensure(TemplatePath), parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(IEnumerable<GachaRateModel.RarityGroup> rarityGroups)
    {
        ArgumentNullException.ThrowIfNull(rarityGroups);
        GachaRateLayout.DestroyChildren(parent);
        foreach (var group in rarityGroups) GachaRateRarityOverviewElement.Create(parent).SetData(group);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = GachaRateLayout.Root(context, "GachaRateRarityOverview", GachaRateLayout.Width, 0);
        var view = go.AddComponent<GachaRateRarityOverview>();
        view.root = go;
        var column = GachaRateLayout.Column(go.Transform, "Parent", GachaRateLayout.Width, System.Numerics.Vector2.Zero);
        view.parent = column;
        // The overview takes the height of its lines.
        var fit = go.AddComponent<Zarne.Engine.UI.Layout.VerticalLayoutGroup>();
        fit.ChildControlHeight = fit.ChildControlWidth = false;
        fit.ChildForceExpandHeight = fit.ChildForceExpandWidth = false;
        go.AddComponent<Zarne.Engine.UI.Layout.ContentSizeFitter>().VerticalFit = Zarne.Engine.UI.Layout.FitMode.PreferredSize;
        return go;
    }
}
