/*
 * Kinds of resource under explicit numbers; none of them is 0, so a default value of the type
 * names no member.
 */
namespace Zarne.Player.Models;

public enum ResourceType
{
    Item = 1,
    Weapon = 2,
    Unit = 3,
    Gold = 4,
    Stamina = 5,
    /// <summary>Resource id 1 paid, 2 free, 3 both together.</summary>
    Crystal = 6,
    Recipe = 7,
    UserExp = 8,
    FriendPoint = 9,
    EventPoint = 10,
    HomeBackground = 11,
    Emblem = 12,
    ShopPackIcon = 101,
}
