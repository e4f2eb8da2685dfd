/*
 * Settles a cleared quest: rewards, unit experience and the three mission flags, in one
 * transaction. Rewards go through a ResourceGrant, then each deck unit gets the level and exp that
 * the caller's unitAfter works out, and last the missions are merged with those of earlier clears.
 * A GrantRefusedException from any step leaves the transaction, so rewards already given are
 * undone too. QuestMissions reads the same flags on their own.
 */
using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.State;

public sealed partial class QuestStore
{
    /// <summary>What a clear gave and where the quest's missions now stand.</summary>
    public sealed record QuestClearGrant(UpdateResourceResult Result, (bool, bool, bool) Missions);

    /// <summary>The missions of the quest achieved in earlier clears.</summary>
    public (bool, bool, bool) QuestMissions(int userId, int questId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, "SELECT mission_1, mission_2, mission_3 FROM player_quest_missions WHERE user_id = $u AND quest_id = $q",
                ("$u", userId), ("$q", questId));
            using var r = read.ExecuteReader();
            // A quest without a row has no mission achieved yet, so it answers three times false.
            return r.Read() ? (r.GetInt32(0) != 0, r.GetInt32(1) != 0, r.GetInt32(2) != 0) : (false, false, false);
        });

    /// <summary>
    /// Gives a clear's rewards and the deck units' experience, and records the missions achieved; all or nothing
    /// (a reward the store cannot give refuses the whole clear).
    /// </summary>
    public QuestClearGrant GiveQuestClear(int userId, MasterTables master, DateTimeOffset now, int questId,
        IEnumerable<(int ResourceType, int ResourceId, int Amount)> rewards, IReadOnlyList<int> unitIds, int unitExp,
        Func<TUserUnit, int, (int Lv, int Exp)?> unitAfter, (bool, bool, bool) missionsNow) =>
        InTransaction(transaction =>
        {
            var grant = new ResourceGrant(transaction, userId, master, now);
            // Given before the units are read, so a change a reward makes to a unit row is seen by
            // the experience step.
            foreach (var (type, id, amount) in rewards) grant.Give(type, id, amount);
            var units = new List<TUserUnit>();
            // 0 marks an empty deck place and is skipped. Distinct keeps a unit named twice from
            // gaining the experience twice: 5, 0, 5, 8 handles 5 and 8.
            foreach (var unitId in unitIds.Where(u => u != 0).Distinct())
            {
                if (UnitStore.ReadOwnedUnit(transaction, userId,
                    unitId) is not { } unit)
                {
                    throw new GrantRefusedException($"unit {unitId} of the deck is not owned");
                }

                // Every unit gets the full unitExp; it is not shared out among them. A null answer
                // refuses the whole clear.
                if (unitAfter(unit, unitExp) is not { } after) throw new GrantRefusedException($"unit {unitId} has no growth row");
                Execute(transaction, "UPDATE player_units SET lv = $l, exp = $e WHERE user_id = $u AND unit_id = $n",
                    ("$l", after.Lv), ("$e", after.Exp), ("$u", userId), ("$n", unitId));
                unit.Lv = after.Lv;
                unit.Exp = after.Exp;
                units.Add(unit);
            }

            (bool, bool, bool) before;
            using (var read = Command(transaction, "SELECT mission_1, mission_2, mission_3 FROM player_quest_missions WHERE user_id = $u AND quest_id = $q",
                ("$u", userId), ("$q", questId)))
            using (var r = read.ExecuteReader())
                before = r.Read() ? (r.GetInt32(0) != 0, r.GetInt32(1) != 0, r.GetInt32(2) != 0) : (false, false, false);
            // An achieved mission is never lost: true, false, false before and false, true, false
            // now gives true, true, false.
            var missions = (before.Item1 || missionsNow.Item1, before.Item2 || missionsNow.Item2, before.Item3 || missionsNow.Item3);
            // The first clear inserts the row and later ones overwrite it, which loses nothing
            // because the values are already merged.
            Execute(transaction, """
                INSERT INTO player_quest_missions (user_id, quest_id, mission_1, mission_2, mission_3) VALUES ($u, $q, $a, $b, $c)
                ON CONFLICT (user_id, quest_id) DO UPDATE SET mission_1 = $a, mission_2 = $b, mission_3 = $c
                """, ("$u", userId), ("$q", questId), ("$a", missions.Item1 ? 1 : 0), ("$b", missions.Item2 ? 1 : 0), ("$c", missions.Item3 ? 1 : 0));

            var result = grant.Result();
            // The level changes were written here and not by the grant, so they are added to its
            // result for the caller to see.
            result.TUserUnitList.Add(units);
            return new QuestClearGrant(result, missions);
        });
}
