namespace Zarne.Player.FilterSort;

/// <summary>How the home backgrounds are sorted.</summary>
public enum BGSortType
{
    GetOrder = 0,
}
