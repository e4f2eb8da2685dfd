namespace Zarne.Player.FilterSort;

/// <summary>One option of a filter: its id, the label shown on its button and the picture beside it.</summary>
public sealed record FilterPair(int Id, string Name, FilterImageType ImageType = FilterImageType.None);
