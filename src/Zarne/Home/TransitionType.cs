namespace Zarne.Home;

/// <summary>The feature a mission, banner or campaign points at.</summary>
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
