/*
 * Looks up display text in the master tables by resource type and id, falling back to an empty
 * name or a more general counter word when a row is missing.
 */
using Zarne.Player.Models;

namespace Zarne.Player;

/// <summary>Display names of resources and the counter word written after an amount.</summary>
public static class ResourceName
{
    public const string DefaultAmountUnit = "個";

    /// <summary>
    /// A missing master row gives an empty string; types not listed here use the enum value's own
    /// GetString, whatever the id.
    /// </summary>
    public static string GetName(int resourceType, int resourceId) => (ResourceType)resourceType switch
    {
        ResourceType.Item => Zarne.Master.Item.Get(resourceId)?.item_name ?? "",
        ResourceType.Weapon => Zarne.Master.Weapon.Get(resourceId)?.name ?? "",
        ResourceType.Recipe => Zarne.Master.Recipe.Get(resourceId)?.name ?? "",
        ResourceType.HomeBackground => Zarne.Master.Background.Get(resourceId)?.name ?? "",
        ResourceType.Emblem => Zarne.Master.Emblem.Get(resourceId)?.name ?? "",
        ResourceType.Unit => Zarne.Master.Unit.Get(resourceId) is { } unit ? unit.nickname + unit.name : "",
        var other => other.GetString(),
    };

    /// <summary>The counter word of the resource's kind (items by their category), else "個".</summary>
    public static string GetAmountUnitString(int resourceType, int resourceId)
    {
        // Category 0 stands for the whole kind: an item of category 3 tries (type, 3), then (type,
        // 0), then the default.
        var category = (ResourceType)resourceType == ResourceType.Item ? Zarne.Master.Item.Get(resourceId)?.item_category ?? 0 : 0;
        return Zarne.Master.CountSuffix.Get(resourceType, category, 0)?.name
            ?? Zarne.Master.CountSuffix.Get(resourceType, 0, 0)?.name
            ?? DefaultAmountUnit;
    }
}
