using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.StandIn.Rules;

/// <summary>
/// What a cleared quest gives, read from its master rows: the quest's gold, player and unit experience and friend
/// points, the drops of its drop groups, and the mission rewards the first time all three missions stand achieved.
/// </summary>
public sealed class QuestClearRules(MasterRows master)
{
    public const int GoldType = (int)ResourceType.Gold, UserExpType = (int)ResourceType.UserExp, FriendPointType = (int)ResourceType.FriendPoint,
        EventPointType = (int)ResourceType.EventPoint;

    public sealed record Reward(int ResourceType, int ResourceId, int ResourceValueId, int Amount);

    public Zarne.Master.Quest? Quest(int questId) => master.Rows(Zarne.Master.Quest.Table).FirstOrDefault(q => q.quest_id == questId);

    /// <summary>
    /// The drops of the quest: per drop-group row of the quest its count of drops, taken from the group's rows in
    /// turn, so a run always gives the same drops (the stand-in decides no luck here). Event points go to the
    /// event their resource id names.
    /// </summary>
    public List<Reward> Drops(int questId)
    {
        var drops = new List<Reward>();
        foreach (var rank in master.Rows(Zarne.Master.QuestRank.Table).Where(r => r.quest_id == questId))
        {
            var group = master.Rows(Drop.Table).Where(d => d.drop_group_id == rank.drop_group_id).ToList();
            for (int i = 0; i < rank.drop_count && group.Count > 0; i++)
            {
                var d = group[i % group.Count];
                drops.Add(new Reward(d.resource_type, d.resource_id, d.resource_value_id, d.amount));
            }
        }
        return drops;
    }

    /// <summary>The quest's rewards when this clear completes all three missions for the first time; else none.</summary>
    public List<Reward> MissionRewards(int questId, (bool, bool, bool) before, (bool, bool, bool) now)
    {
        bool wasComplete = before is (true, true, true);
        bool isComplete = (before.Item1 || now.Item1) && (before.Item2 || now.Item2) && (before.Item3 || now.Item3);
        if (wasComplete || !isComplete) return [];
        return master.Rows(QuestMissionReward.Table).Where(r => r.quest_id == questId)
            .Select(r => new Reward(r.resource_type, r.resource_id, r.resource_value_id, r.amount)).ToList();
    }

    /// <summary>A unit's level and experience after <paramref name="added"/> experience, held at its level cap.</summary>
    public (int Lv, int Exp)? UnitAfter(int unitId, int lv, int maxLv, int exp, int added)
    {
        var unit = master.Rows(Unit.Table).FirstOrDefault(u => u.unit_id == unitId);
        var growth = unit is null ? null : master.Rows(UnitGrowth.Table).FirstOrDefault(g => g.level_growth_type == unit.level_growth_type);
        if (growth is null) return null;
        var totals = Calculator.CalcTotalExpSections(growth.exp_min, growth.exp_max, growth.exp);
        int capExp = totals[Math.Clamp(maxLv, 1, totals.Length) - 1];
        int newExp = (int)Math.Min((long)exp + Math.Max(0, added), capExp);
        int newLv = 1;
        while (newLv < maxLv && newLv < totals.Length && totals[newLv] <= newExp) newLv++;
        return (Math.Max(newLv, lv), newExp);
    }
}
