/*
 * Gathers all data of the detail page when constructed: the possible buddies, their divisions and
 * a friendship model for each. GetFriendshipInfo then makes one of them the current choice, which
 * GetBonusStatusData reads.
 */
using Zarne.Engine.Rx;
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.Facility;

/// <summary>The base character of the detail page, the owned characters it can pair with, and the chosen buddy.</summary>
public sealed class FriendshipDetailModel : IDisposable
{
    public FriendshipDetailModel(LocalUser user, int baseCharacterId)
    {
        BaseCharacter = Character.Get(baseCharacterId);
        DisplayModels = Character.GetAll()
            .Where(c => c.character_id != baseCharacterId && user.IsHaveCharacter(c.character_id))
            .ToList();
        // Each division once, ascending: 3, 1, 3 becomes 1, 3.
        DivisionIds = DisplayModels.Select(c => c.division_id).Distinct().Order().ToList();
        // Filled here once, so levels and bonuses are those at construction; a later change needs
        // a new model.
        FriendshipDict = DisplayModels.ToDictionary(c => c.character_id, c =>
        {
            var friendship = new CurrentFriendshipModel(user, baseCharacterId);
            friendship.SetData(c.character_id);
            return friendship;
        });
    }

    public Character? BaseCharacter { get; }
    public IReadOnlyList<Character> DisplayModels { get; }
    public IReadOnlyList<int> DivisionIds { get; }
    public IReadOnlyDictionary<int, CurrentFriendshipModel> FriendshipDict { get; }
    /// <summary>The division shown; null for all.</summary>
    public ReactiveProperty<int?> DivisionIdRP { get; } = new(null);
    public Character? BuddyCharacter { get; private set; }
    public CurrentFriendshipModel? CurrentFriendshipInfo { get; private set; }

    /// <summary>
    /// Also changes the selection. An id outside DisplayModels gives null and clears
    /// CurrentFriendshipInfo, while BuddyCharacter still follows the master data.
    /// </summary>
    public CurrentFriendshipModel? GetFriendshipInfo(int characterId)
    {
        BuddyCharacter = Character.Get(characterId);
        CurrentFriendshipInfo = FriendshipDict.GetValueOrDefault(characterId);
        return CurrentFriendshipInfo;
    }

    /// <summary>
    /// Empty while no friendship is chosen.
    /// </summary>
    public List<(int lv, int[] values)> GetBonusStatusData() => CurrentFriendshipInfo?.GetBonusStatusData() ?? [];

    public void Dispose() => DivisionIdRP.Dispose();
}
