using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>Missions: condition counts, clears and the rewards received.</summary>
public sealed partial class MissionStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// The player's missions now: one record per mission within its period, daily and weekly ones
    /// started again when their day or week has passed, each cleared once its count reaches the goal.
    /// </summary>
    public MissionProgress Progress(int userId, MasterTables master, DateTimeOffset now) =>
        InTransaction(transaction => RefreshMissions(transaction, userId, master, now));

    /// <summary>Whether a mission of the event is cleared and its reward not yet received (the mark on the event's mission button).</summary>
    public bool HasUnreceivedEventMission(int userId, MasterTables master, int eventId, DateTimeOffset now) =>
        InTransaction(transaction => RefreshMissions(transaction, userId, master, now).Records
            .Any(r => r.Clear && !r.Receive && master.Of(Achievement.Table).Get(r.AchievementId)?.event_id == eventId));

    /// <summary>Counts a condition up (what a quest clear, a draw or a dispatch reports) and clears the missions it completes.</summary>
    public MissionProgress AddConditionCount(int userId, MasterTables master, int conditionId, int conditionDetailId, int amount, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            RefreshMissions(transaction, userId, master, now);
            Execute(transaction, """
                INSERT INTO player_condition_counts (user_id, condition_id, condition_detail_id, count, updated_at) VALUES ($u, $c, $d, $n, $t)
                ON CONFLICT (user_id, condition_id, condition_detail_id) DO UPDATE SET count = count + excluded.count, updated_at = excluded.updated_at
                """, ("$u", userId), ("$c", conditionId), ("$d", conditionDetailId), ("$n", amount), ("$t", MissionRules.Text(GameTime(now))));
            return RefreshMissions(transaction, userId, master, now);
        });

    /// <summary>Counts one execution of the lottery for every draw condition that names it.</summary>
    public void CountGachaDraw(int userId, MasterTables master, int gachaId, DateTimeOffset now)
    {
        var details = master.Of(AchievementConditionDetail.Table).Get(MissionRules.GachaDrawCondition);
        foreach (var detail in details?.Values.Where(d => d.val_1 == gachaId) ?? [])
            AddConditionCount(userId, master, MissionRules.GachaDrawCondition, detail.condition_detail_id, 1, now);
    }

    /// <summary>Counts a clear of the quest for every quest-clear condition that names it.</summary>
    public void CountQuestClear(int userId, MasterTables master, int questId, DateTimeOffset now)
    {
        var details = master.Of(AchievementConditionDetail.Table).Get(MissionRules.QuestClearCondition);
        foreach (var detail in details?.Values.Where(d => d.val_1 == questId) ?? [])
            AddConditionCount(userId, master, MissionRules.QuestClearCondition, detail.condition_detail_id, 1, now);
    }

    /// <summary>
    /// Gives the rewards of cleared missions not yet received, all or none; the received records and
    /// the changed possessions come back.
    /// </summary>
    /// <exception cref="GrantRefusedException">an id is repeated, not offered, not cleared or already received, or a reward cannot be given</exception>
    public (IReadOnlyList<MissionRecord> Received, UpdateResourceResult Result) ReceiveMissions(
        int userId, MasterTables master, IReadOnlyList<int> achievementIds, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            if (achievementIds.Count == 0) throw new GrantRefusedException("No mission is named");
            if (achievementIds.Distinct().Count() != achievementIds.Count) throw new GrantRefusedException("A mission is named twice");
            var records = RefreshMissions(transaction, userId, master, now).Records.ToDictionary(r => r.AchievementId);
            foreach (var id in achievementIds)
            {
                if (!records.TryGetValue(id, out var record)) throw new GrantRefusedException($"Mission {id} is not offered");
                if (!record.Clear) throw new GrantRefusedException($"Mission {id} is not cleared");
                if (record.Receive) throw new GrantRefusedException($"Mission {id} is already received");
            }
            var grant = new ResourceGrant(transaction, userId, master, now);
            var updatedAt = MissionRules.Text(GameTime(now));
            var received = new List<MissionRecord>();
            foreach (var id in achievementIds)
            {
                var category = master.Of(Achievement.Table).Get(id)?.category ?? 0;
                foreach (var reward in master.Of(AchievementReward.Table).Gets(id))
                {
                    grant.Give(reward.resource_type, reward.resource_id,
                        MissionCampaignRules.Amount(master, GameTime(now), category, reward.resource_type, reward.amount));
                }
                Execute(transaction, "UPDATE player_achievements SET receive_flag = 1, updated_at = $t WHERE user_id = $u AND achievement_id = $a",
                    ("$u", userId), ("$a", id), ("$t", updatedAt));
                received.Add(records[id] with { Receive = true, UpdatedAt = updatedAt });
            }
            return ((IReadOnlyList<MissionRecord>)received, grant.Result());
        });

    private static MissionProgress RefreshMissions(SqliteTransaction transaction, int userId, MasterTables master, DateTimeOffset at)
    {
        var now = GameTime(at);
        var nowText = MissionRules.Text(now);
        var offered = master.Of(Achievement.Table).Map.Values.Where(r => MissionRules.IsOffered(r, now)).ToArray();

        var stored = new Dictionary<int, (bool Clear, bool Receive, string UpdatedAt)>();
        Read(transaction, "SELECT achievement_id, clear_flag, receive_flag, updated_at FROM player_achievements WHERE user_id = $u",
            userId, r => stored[r.GetInt32(0)] = (r.GetInt32(1) == 1, r.GetInt32(2) == 1, r.GetString(3)));
        var counts = new Dictionary<(int, int), (int Count, string UpdatedAt)>();
        Read(transaction, "SELECT condition_id, condition_detail_id, count, updated_at FROM player_condition_counts WHERE user_id = $u",
            userId, r => counts[(r.GetInt32(0), r.GetInt32(1))] = (r.GetInt32(2), r.GetString(3)));

        // A count starts again with the shortest period of the missions that read it.
        foreach (var (key, held) in counts.ToArray())
        {
            var start = offered.Where(r => (r.condition_id, r.condition_detail_id) == key)
                .Select(r => MissionRules.PeriodStart(r.category, now)).OfType<DateTime>().DefaultIfEmpty(DateTime.MinValue).Max();
            if (MissionRules.Parse(held.UpdatedAt) >= start) continue;
            counts[key] = (0, nowText);
            Execute(transaction, "UPDATE player_condition_counts SET count = 0, updated_at = $t WHERE user_id = $u AND condition_id = $c AND " +
                "condition_detail_id = $d",
                ("$u", userId), ("$c", key.Item1), ("$d", key.Item2), ("$t", nowText));
        }

        var records = new List<MissionRecord>();
        foreach (var row in offered)
        {
            var goal = MissionRules.Goal(master, row);
            var record = stored.TryGetValue(row.id, out var held) ? held : (Clear: false, Receive: false, UpdatedAt: nowText);
            var fresh = !stored.ContainsKey(row.id)
                || (MissionRules.PeriodStart(row.category, now) is { } start && MissionRules.Parse(record.UpdatedAt) < start);
            if (fresh) record = (false, false, nowText);
            var count = counts.TryGetValue((row.condition_id, row.condition_detail_id), out var c) ? c.Count : 0;
            var cleared = !record.Clear && count >= goal;
            if (cleared) record = (true, record.Receive, nowText);
            if (fresh || cleared)
            {
                Execute(transaction, """
                    INSERT INTO player_achievements (user_id, achievement_id, clear_flag, receive_flag, updated_at) VALUES ($u, $a, $c, $r, $t)
                    ON CONFLICT (user_id, achievement_id) DO UPDATE SET clear_flag = excluded.clear_flag, receive_flag = excluded.receive_flag, updated_at = excluded.updated_at
                    """, ("$u", userId), ("$a", row.id), ("$c", record.Clear ? 1 : 0), ("$r", record.Receive ? 1 : 0), ("$t", record.UpdatedAt));
            }
            records.Add(new MissionRecord(row.id, row.category, record.Clear, record.Receive, record.UpdatedAt, goal, MissionRules.TransitionValue(master,
                row)));
        }
        var countList = counts.OrderBy(p => p.Key).Select(p => new ConditionCount(p.Key.Item1, p.Key.Item2, p.Value.Count)).ToArray();
        return new MissionProgress(records, countList);
    }
}
