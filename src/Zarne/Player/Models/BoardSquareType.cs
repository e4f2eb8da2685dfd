/*
 * Numbers the kinds of board square explicitly, with gaps such as 6 and 23, so values cannot be
 * derived from member order.
 */
namespace Zarne.Player.Models;

public enum BoardSquareType
{
    HP = 1,
    SP = 2,
    Attack = 3,
    Defense = 4,
    Speed = 5,
    Search = 7,
    ReleaseWeaponSword = 11,
    ReleaseWeaponShortSword = 12,
    ReleaseWeaponGun = 13,
    ReleaseWeaponThrow = 14,
    ReleaseWeaponPhysical = 15,
    ReleaseWeaponSpear = 16,
    ReleaseWeaponArmor = 17,
    GetItem = 21,
    ZarneBurst = 22,
    Quest = 24,
    ReleaseUniqueSkill = 25,
    InitialSP = 26,
}
