namespace Zarne.Player.FilterSort;

/// <summary>One option of a filter: its id and the label shown on its button.</summary>
public sealed record FilterPair(int Id, string Name);
