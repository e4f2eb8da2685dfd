/*
 * Builds the records the result pages draw: the deck's names and levels, the list of rewards and
 * drops, and the start, gain and cap of each experience gauge. CreateClearResources turns the
 * answer into display entries, using RoundData to merge drops kind by kind. CreateSimulateMember
 * combines a slot's two unit gauges with their bond gauge through Simulate and SimulateFriendly.
 * Gains are the answered totals minus the cached ones, so the gauges must be built before
 * UpdateUser writes the answer into the cache.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Quest.Result;

public sealed partial class QuestResultModel
{
    /// <summary>The order in which the kinds of drops are listed after the mission rewards.</summary>
    private static readonly ResourceType[] DropOrder =
    [
        ResourceType.Item, ResourceType.Gold, ResourceType.Stamina, ResourceType.Crystal, ResourceType.Weapon,
        ResourceType.Unit, ResourceType.Recipe, ResourceType.Emblem, ResourceType.EventPoint,
    ];

    /// <summary>
    /// The deck must have at least three members; a shorter one throws here.
    /// </summary>
    public static DeckDTO CreateDeckDTO(DeckModel deck) =>
        new(CreateDeckDTO(deck.members[0]), CreateDeckDTO(deck.members[1]), CreateDeckDTO(deck.members[2]));

    /// <summary>
    /// A unit id of 0 marks an empty place. The record is needed as well, so an id without a cached
    /// unit also gives null.
    /// </summary>
    public static MemberDTO CreateDeckDTO(DeckMemberModel member) => new(
        member.MainUnitID != 0 && member.MainUserUnit is { } main ? CreateUnitDTO(main) : null,
        member.SubUnitID != 0 && member.SubUserUnit is { } sub ? CreateUnitDTO(sub) : null,
        member.GetFriendlyId);

    public static UnitDTO CreateUnitDTO(UserUnitModel unit) =>
        new(unit.Unit.Name, unit.Level, unit.AvatarName, unit.UnitID, unit.Character?.character_id ?? 0);

    /// <summary>Mission rewards first, then the drops merged per kind in the fixed order.</summary>
    public static List<ClearResourceDTO> CreateClearResources(ResponseClear clear)
    {
        // Rewards are not merged: two missions giving the same item stay two entries, and the
        // final true marks them as mission rewards.
        var list = clear.MissionCompleteRewardList
            .Select(r => new ClearResourceDTO(r.ResourceType, r.ResourceId, r.ResourceValueId, r.Amount, true))
            .ToList();
        if (clear.DropList.Count == 0) return list;
        // A drop whose kind is missing from DropOrder is left out silently. A kind added there
        // also needs a case in RoundData, which throws for kinds it does not know.
        foreach (var type in DropOrder)
        {
            list.AddRange(RoundData(clear.DropList, (int)type)
                .Select(r => new ClearResourceDTO(r.resourceType, r.resourceId, r.resourceValueId, r.amount, false)));
        }
        return list;
    }

    /// <summary>The drops of one kind: things one record each, amounts summed, items summed per id.</summary>
    public static List<ResourceModel> RoundData(IEnumerable<Resource> resources, int resourceType)
    {
        var ofType = resources.Where(r => r.ResourceType == resourceType).ToList();
        // Returning before the switch means an unknown kind throws only when such a resource is
        // really present.
        if (ofType.Count == 0) return [];
        switch ((ResourceType)resourceType)
        {
            // Kept one by one because each dropped weapon is later given its own unique id by
            // AssignWeaponUniqueIds; merging two would leave one without an entry.
            case ResourceType.Weapon or ResourceType.Unit or ResourceType.Recipe or ResourceType.Emblem:
                return ofType.Select(r => new ResourceModel(r.ResourceType, r.ResourceId, r.ResourceValueId, r.Amount)).ToList();
            // Drops of 100 and 250 gold become one record of 350, with the ids taken from the
            // first.
            case ResourceType.Gold or ResourceType.Stamina or ResourceType.Crystal or ResourceType.EventPoint:
                var first = ofType[0];
                return [new ResourceModel(first.ResourceType, first.ResourceId, first.ResourceValueId, ofType.Sum(r => r.Amount))];
            case ResourceType.Item:
                // Groups keep the order in which ids first appear: item 5 x1, item 7 x2, item 5 x3
                // gives item 5 x4, then item 7 x2.
                return ofType.GroupBy(r => r.ResourceId)
                    .Select(g => new ResourceModel(g.First().ResourceType, g.Key, g.First().ResourceValueId, g.Sum(r => r.Amount)))
                    .ToList();
            default:
                throw new System.Diagnostics.UnreachableException($"想定されていない ResourceType : {(ResourceType)resourceType}");
        }
    }

    public static SimulateMemberData CreateSimulateMember(LocalUser user, DeckMemberModel member, IReadOnlyList<TUserUnit> units,
        IReadOnlyList<TUserCharacterFriendly> friendlies)
    {
        var mainUnit = member.MainUnitID != 0 ? member.MainUserUnit : null;
        var subUnit = member.SubUnitID != 0 ? member.SubUserUnit : null;
        SimulateData? main = Simulate(mainUnit, units);
        SimulateData? sub = Simulate(subUnit, units);
        SimulateData? friendly = null;
        // A bond gauge needs both places filled, a character for each unit, and a master row for
        // that pair of characters.
        if (member.MainUnitID != 0 && member.SubUnitID != 0 && mainUnit?.Character is { } c1 && subUnit?.Character is { } c2
            && CharacterFriendly.Get(c1.character_id, c2.character_id) is { } pair)
        {
            friendly = SimulateFriendly(user, pair, friendlies);
        }
        return new SimulateMemberData(main, sub, friendly);
    }

    public static SimulateData CreateUnitExp(UserUnitModel unit, int add)
    {
        // A unit without a level table throws, which stops the whole result from being built.
        var lvExp = unit.LvExp ?? throw new InvalidOperationException($"Unit {unit.UnitID} has no level table");
        return new SimulateData(unit.Exp, add, lvExp.TotalExpByLevel(lvExp.MaxLevel), lvExp.TotalExpSectionsByMaxLevel, 0);
    }

    public static SimulateData CreateUserExp(LocalUser user, int add)
    {
        var now = TimeEx.NowDateTime;
        // Only rows valid at this moment count, and their thresholds are sorted ascending whatever
        // order the master returns.
        var sections = Zarne.Master.UserLv.GetAll().Where(r => r.IsInPeriod(now)).Select(r => r.exp).Order().ToArray();
        int max = Zarne.Master.UserLv.MaxLv(now)?.exp ?? 0;
        return new SimulateData(user.UserLv?.CurrentTotalExp.Value ?? 0, add, max, sections, 0);
    }

    private static SimulateData? Simulate(UserUnitModel? unit, IReadOnlyList<TUserUnit> units)
    {
        if (unit is null) return null;
        var row = units.FirstOrDefault(u => u.UnitId == unit.UnitID);
        // Cached exp of 1200 and an answered 1500 give a gain of 300. A unit the answer does not
        // mention gets no gauge, rather than one that stands still.
        return row is null ? null : CreateUnitExp(unit, row.Exp - unit.Exp);
    }

    // A pair with neither a cached bond nor an answered row has no gauge to show.
    private static SimulateData? SimulateFriendly(LocalUser user, CharacterFriendly pair, IReadOnlyList<TUserCharacterFriendly> friendlies)
    {
        var answered = friendlies.FirstOrDefault(f => f.FriendlyId == pair.friendly_id);
        var cached = user.FindFriendly(pair.friendly_id);
        if (cached is { GrowthMaster: { } growth })
        {
            // A cached bond starts from its own exp and level. Without an answered row the gain is
            // 0, so its gauge is shown but does not move.
            var sections = GrowthModel.GetCharacterFriendly(growth).TotalValueSections;
            // Level n's total sits at index n - 1: a limit of 3 reads index 2, a limit of 0 is
            // clamped to the first entry, and one beyond the table to the last.
            int cap = sections[Math.Clamp(cached.LevelLimit - 1, 0, sections.Length - 1)];
            return new SimulateData(cached.Exp, answered is null ? 0 : answered.Exp - cached.Exp, cap, sections, cached.Level);
        }
        // Reached when no bond is cached, or the cached one has no growth row; the growth table
        // then comes from the pair's master.
        if (answered is null || CharacterFriendlyGrowth.Get(pair.growth_type) is not { } firstGrowth) return null;
        var firstSections = GrowthModel.GetCharacterFriendly(firstGrowth).TotalValueSections;
        int firstCap = firstSections[Math.Clamp(answered.MaxLv - 1, 0, firstSections.Length - 1)];
        // The whole answered exp counts as gain from 0. Starting at level 0 lets the sequencer
        // treat the first level reached as a release.
        return new SimulateData(0, answered.Exp, firstCap, firstSections, 0);
    }
}
