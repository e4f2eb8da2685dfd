using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

/// <summary>The display name of a resource of any kind.</summary>
public static class ResourceName
{
    public static string GetName(ResourceType type, int id) => type switch
    {
        ResourceType.Item => Item.Get(id)?.item_name ?? string.Empty,
        ResourceType.Weapon => Weapon.Get(id)?.name ?? string.Empty,
        ResourceType.Recipe => Recipe.Get(id)?.name ?? string.Empty,
        ResourceType.HomeBackground => Background.Get(id)?.name ?? string.Empty,
        ResourceType.Emblem => Emblem.Get(id)?.name ?? string.Empty,
        ResourceType.Unit => Unit.Get(id) is { } unit ? unit.NameWithNickname : string.Empty,
        ResourceType.Gold => WordManager.GetWord("gold"),
        ResourceType.Stamina => WordManager.GetWord("stamina"),
        ResourceType.Crystal => WordManager.GetWord("crystal"),
        ResourceType.UserExp => WordManager.GetWord("user_exp"),
        ResourceType.FriendPoint => WordManager.GetWord("friend_point"),
        ResourceType.EventPoint => WordManager.GetWord("event_point"),
        ResourceType.ShopPackIcon => WordManager.GetWord("resource_type_101"),
        _ => string.Empty,
    };
}
