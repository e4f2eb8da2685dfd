using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>The names and counter words a player reads beside a resource.</summary>
public static class ResourceName
{
    public const string DefaultAmountUnit = "個";

    /// <summary>The master row's name for things; a unit as nickname and name; the type's word for amounts.</summary>
    public static string GetName(ResourceType type, int id) => type switch
    {
        ResourceType.Item => Item.Get(id)?.item_name ?? string.Empty,
        ResourceType.Weapon => Weapon.Get(id)?.name ?? string.Empty,
        ResourceType.Unit => Unit.Get(id)?.NameWithNickname ?? string.Empty,
        ResourceType.Recipe => Recipe.Get(id)?.name ?? string.Empty,
        ResourceType.HomeBackground => Background.Get(id)?.name ?? string.Empty,
        ResourceType.Emblem => Emblem.Get(id)?.name ?? string.Empty,
        _ => type.GetString(),
    };

    /// <summary>The counter word after an amount: by the item's category for items, else by type.</summary>
    public static string GetAmountUnitString(ResourceType type, int id)
    {
        var category = type == ResourceType.Item ? Item.Get(id)?.item_category ?? 0 : 0;
        return CountSuffix.Get((int)type, category, 0)?.name ?? DefaultAmountUnit;
    }
}
