namespace Zarne.Player.FilterSort;

/// <summary>How a recipe list is sorted.</summary>
public enum RecipeSortType
{
    GetOrder = 0,
    Cost = 1,
}
