namespace Zarne.Home.Item;

/// <summary>The tabs of the possession list.</summary>
public enum PossessionCategoryType
{
    Mission = 1,
    Equipment = 2,
    Material = 3,
    Recipe = 4,
    Other = 5,
}
