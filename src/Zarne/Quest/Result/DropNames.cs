using Zarne.Player.Models;

namespace Zarne.Quest.Result;

/// <summary>The name a drop or reward shows on the result's drop list.</summary>
public static class DropNames
{
    public static string Of(ResourceModel drop)
    {
        ArgumentNullException.ThrowIfNull(drop);
        return (ResourceType)drop.resourceType switch
        {
            ResourceType.Item => Zarne.Master.Item.Get(drop.resourceId)?.item_name ?? "Item " + drop.resourceId,
            ResourceType.Gold => "Gold",
            ResourceType.Crystal => "Crystal",
            ResourceType.Stamina => "Stamina",
            ResourceType.Weapon => Zarne.Master.Weapon.Get(drop.resourceId)?.name ?? "Weapon " + drop.resourceId,
            ResourceType.Unit => Zarne.Master.Unit.Get(drop.resourceId)?.nickname ?? "Unit " + drop.resourceId,
            _ => ((ResourceType)drop.resourceType).ToString(),
        };
    }
}
