namespace Zarne.Player.FilterSort;

/// <summary>How the emblems are sorted.</summary>
public enum EmblemSortType
{
    Id = 0,
}
