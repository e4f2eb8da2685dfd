/*
 * Draws one line of the rarity overview: a rarity icon with the group's total chance beside it.
 * BuildTemplate lays out both and stores them in the fields, Create makes a line under the given
 * parent, and SetData fills it.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;

namespace Zarne.Home.Gacha.UI;

/// <summary>One rarity's total chance in the overview.</summary>
public sealed class GachaRateRarityOverviewElement : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaRateRarityOverviewElement";

    internal GameObject root = null!;
    internal RarityIconImage rarityIcon = null!;
    internal Text txtPercent = null!;

    public static GachaRateRarityOverviewElement Create(Transform parent) =>
        UICreator.Create<GachaRateRarityOverviewElement>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(GachaRateModel.RarityGroup rarityGroup)
    {
        ArgumentNullException.ThrowIfNull(rarityGroup);
        // The icon is given the enum's number, so renumbering the enum changes which rarity it is
        // asked for.
        rarityIcon.rarity.Value = (int)rarityGroup.Rarity;
        // No rounding is done here; the rate goes as it is into the word's format.
        txtPercent.Value = "･･･ " + WordManager.GetWordFormat("gacha_rate_percent", rarityGroup.TotalRate);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        // The overview's column does not control its children's size, so this height of 44 is what
        // one line takes up there.
        var go = GachaRateLayout.Root(context, "GachaRateRarityOverviewElement", 400, 44);
        var view = go.AddComponent<GachaRateRarityOverviewElement>();
        view.root = go;
        view.rarityIcon = GachaRateLayout.RarityIcon(go.Transform, new Vector2(-140, -2));
        view.txtPercent = GachaRateLayout.Label(go.Transform, "Percent", 24, new Vector2(60, -4), 280);
        return go;
    }
}
