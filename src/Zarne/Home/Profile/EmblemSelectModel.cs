using Zarne.Player;

namespace Zarne.Home.Profile;

/// <summary>The player's emblems by emblem id, smallest first, in the chosen order.</summary>
public sealed class EmblemSelectModel
{
    public OrderedIdList List { get; } = new(() => LocalUser.Instance.UserEmblemList.GetAll().Select(e => e.EmblemID).Order());
}
