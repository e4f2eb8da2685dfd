namespace Zarne.Home.Item;

/// <summary>Which group of items the use-item list offers and what a tap on one does.</summary>
public enum UseItemListMode
{
    Stamina = 0,
    BoostItem = 1,
    BoostWeapon = 2,
}
