namespace Zarne.Home;

/// <summary>Where a jump of a mission or a banner leads.</summary>
public enum TransitionType
{
    None = 0,
    ZoqMission = 1,
    CharacterList = 2,
    Gacha = 3,
    WeaponCreate = 4,
    ItemCreate = 5,
    Expedition = 8,
    DayOfWeekTop = 10,
    Shop = 11,
    PurchaseShop = 12,
    Info = 13,
    EventTop = 14,
}
