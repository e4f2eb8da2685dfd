namespace Zarne.Player.Models;

/// <summary>The <c>item_category</c> of a master item row.</summary>
public enum ItemType
{
    UnitExp = 1,
    RecipeMaterial = 2,
    GachaTicket = 4,
    Quest = 5,
    BoostItem = 6,
    BoostWeapon = 7,
    EvolveMaterial = 8,
    RecoverStamina = 9,
    BoardMaterial = 10,
    WeaponLimit = 11,
    ReleaseScenario = 12,
}
