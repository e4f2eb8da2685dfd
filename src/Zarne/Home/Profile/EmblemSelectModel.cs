using Zarne.Player.FilterSort;

namespace Zarne.Home.Profile;

/// <summary>The player's emblems by emblem id, smallest first, in the chosen order and sort key.</summary>
public sealed class EmblemSelectModel
{
    public EmblemSelectModel() => List.Initialize();

    public EmblemListWithFilterSort List { get; } = new();

    public IReadOnlyList<int> Ids() => List.DisplayModels().Select(e => e.EmblemID).ToList();
}
