using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>Display names, descriptions and counter words of resources, from the master data.</summary>
public static class ResourceName
{
    public const string DefaultAmountUnit = "個";

    public static string GetName(ResourceType type, int id) => type switch
    {
        ResourceType.Item => Item.Get(id)?.item_name ?? "",
        ResourceType.Weapon => Weapon.Get(id)?.name ?? "",
        ResourceType.Recipe => Recipe.Get(id)?.name ?? "",
        ResourceType.HomeBackground => Background.Get(id)?.name ?? "",
        ResourceType.Emblem => Emblem.Get(id)?.name ?? "",
        ResourceType.Unit => Unit.Get(id) is { } unit ? unit.nickname + " " + unit.Name : "",
        _ => type.GetString(),
    };

    public static string GetDescription(ResourceType type, int id) => type switch
    {
        ResourceType.Item => Item.Get(id)?.item_description ?? "",
        ResourceType.Weapon => Weapon.Get(id)?.description ?? "",
        ResourceType.Recipe => Recipe.Get(id)?.description ?? "",
        ResourceType.HomeBackground => Background.Get(id)?.description ?? "",
        ResourceType.Emblem => Emblem.Get(id)?.description ?? "",
        _ => type.GetString(),
    };

    /// <summary>The counter word after an amount: the counter row of (type, item category for items, 0), else "個".</summary>
    public static string GetAmountUnitString(ResourceType type, int id)
    {
        var category = type == ResourceType.Item ? Item.Get(id)?.item_category ?? 0 : 0;
        return CountSuffix.Get((int)type, category, 0)?.name ?? DefaultAmountUnit;
    }

    /// <summary>
    /// The name of a resource a screen shows from content: a kind without a name is logged and named by
    /// nothing, so the screen still shows the rest.
    /// </summary>
    public static string GetShownName(int type, int id)
    {
        var kind = (ResourceType)type;
        if (kind is ResourceType.Item or ResourceType.Weapon or ResourceType.Recipe or ResourceType.HomeBackground
            or ResourceType.Emblem or ResourceType.Unit || kind.HasString())
        {
            return GetName(kind, id);
        }
        Zarne.Engine.Log.Error($"A resource of kind {type} (id {id}) has no name");
        return "";
    }

    // Answers carry the kind as a plain number.
    public static string GetName(int type, int id) => GetName((ResourceType)type, id);
    public static string GetDescription(int type, int id) => GetDescription((ResourceType)type, id);
    public static string GetAmountUnitString(int type, int id) => GetAmountUnitString((ResourceType)type, id);
}
