namespace Zarne.Player.FilterSort;

/// <summary>How an item list is sorted.</summary>
public enum ItemSortType
{
    Id = 0,
    Price = 1,
}
