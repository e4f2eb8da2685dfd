/*
 * Weapon kinds numbered from 1, so 0 matches no member.
 */
namespace Zarne.Player.Models;

public enum WeaponType
{
    Sword = 1,
    ShortSword = 2,
    Gun = 3,
    Throw = 4,
    Physical = 5,
    Spear = 6,
    Armor = 7,
}
