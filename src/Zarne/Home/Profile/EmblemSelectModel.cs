using Zarne.Player.FilterSort;

namespace Zarne.Home.Profile;

/// <summary>The player's emblems by emblem id, smallest first, in the chosen order and sort key.</summary>
public sealed class EmblemSelectModel
{
    public EmblemSelectModel(Zarne.Player.LocalUser user)
    {
        List = new EmblemListWithFilterSort(user);
        List.Initialize();
    }

    public EmblemListWithFilterSort List { get; }

    public IReadOnlyList<int> Ids() => List.DisplayModels().Select(e => e.EmblemID).ToList();
}
