/*
 * Narrows the unit list of UnitListModel to what a profile slot may take. The page sets
 * selectUnitType for each opening, and DisplayModels reads it together with the user's current
 * home unit ids at every call.
 */
using Zarne.Home.Units;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Profile;

/// <summary>The units offered for a profile slot: a home slot leaves out the other home unit's character.</summary>
public sealed class MyProfileUnitSelectModel(LocalUser user, string pageName) : UnitListModel(user, pageName)
{
    private readonly LocalUser user = user;

    public SelectUnitType selectUnitType { get; set; }

    public override IReadOnlyList<UserUnitModel> DisplayModels()
    {
        var all = base.DisplayModels();
        return selectUnitType switch
        {
            SelectUnitType.HomeUnitOne => WithoutCharacterOf(all, user.HomeUnitIdTwo.Value),
            SelectUnitType.HomeUnitTwo => WithoutCharacterOf(all, user.HomeUnitIdOne.Value),
            SelectUnitType.FriendUnit => all,
            _ => throw new System.Diagnostics.UnreachableException(selectUnitType.ToString()),
        };
    }

    private static IReadOnlyList<UserUnitModel> WithoutCharacterOf(IReadOnlyList<UserUnitModel> all, int otherUnitId)
    {
        // An empty other slot, or an id without a master row, excludes nothing.
        if (otherUnitId == 0 || Zarne.Master.Unit.Get(otherUnitId) is not { } other) return all;
        // Compares characters and not unit ids, so other units of the same character drop out too.
        return all.Where(u => u.Unit.character_id != other.character_id).ToList();
    }
}
