namespace Zarne.Player.FilterSort;

/// <summary>The direction of a sorted list; stored as its number.</summary>
public enum SortOrder
{
    Ascending = 0,
    Descending = 1,
}
