namespace Zarne.Player.FilterSort;

/// <summary>What a filter button shows beside its label.</summary>
public enum FilterImageType
{
    None = 0,
    Style = 1,
}
