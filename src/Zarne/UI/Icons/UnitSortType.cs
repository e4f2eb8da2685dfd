namespace Zarne.UI.Icons;

/// <summary>How a unit list is sorted; decides whether an icon shows the level or a stat.</summary>
public enum UnitSortType
{
    Level = 0,
    Rarity = 1,
    HP = 2,
    SP = 3,
    Attack = 4,
    Defense = 5,
    Speed = 6,
    Search = 7,
    GetOrder = 8,
    CharacterId = 9,
}
