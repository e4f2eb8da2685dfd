/*
 * Ties the page types of this area to their page classes, and template paths to the methods that
 * build their object trees.
 */
using Zarne.Features;

namespace Zarne.Home.Item;

/// <summary>The item and possession pages and the weapon sale page.</summary>
public sealed class ItemRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<ItemListPage>(PageType.ItemList);
        feature.Page<UseItemListPage>(PageType.UseItemList);
        feature.Page<WeaponSellPage>(PageType.WeaponSell);
        feature.Page<PossessionListPage>(PageType.PossessionList);
        // The same path constant is what ItemListView.Create passes to UICreator, so creation and
        // registration stay matched only while both use it.
        feature.Template(ItemListView.TemplatePath, ItemListView.BuildTemplate);
        feature.Template(PossessionListView.TemplatePath, PossessionListView.BuildTemplate);
        feature.Template(UseItemListView.TemplatePath, UseItemListView.BuildTemplate);
        feature.Template(UseItemContentUI.TemplatePath, UseItemContentUI.BuildTemplate);
        feature.Template(QuestDropListView.TemplatePath, QuestDropListView.BuildTemplate);
    }
}
