namespace Zarne.Player.FilterSort;

/// <summary>What a weapon list is for; decides its base set and what a tap does.</summary>
public enum WeaponListMode
{
    All = 0,
    EquipChange = 1,
    Sell = 2,
}
