namespace Zarne.Player.FilterSort;

/// <summary>How a weapon list is sorted.</summary>
public enum WeaponSortType
{
    GetOrder = 0,
    Attack = 1,
    Defense = 2,
    Speed = 3,
    Search = 4,
}
