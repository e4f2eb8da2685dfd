namespace Zarne.Player.FilterSort;

/// <summary>Which items an item list shows and what a tap on one does.</summary>
public enum ItemListMode
{
    All = 0,
    Quest = 1,
    Material = 2,
    BoostItem = 3,
    BoostWeapon = 4,
    Other = 5,
}
