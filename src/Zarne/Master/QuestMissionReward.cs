/*
 * Lists the rewards of a quest, grouped by quest_id because one quest can have several.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestMissionReward>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestMissionReward>;

namespace Zarne.Master;

/// <summary>One row per reward for completing a quest (all three missions achieved). Split 1, table 21.</summary>
public sealed partial class QuestMissionReward
{
    public int quest_id { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    /// <summary>
    /// Uses Grouped where most quest tables here use LastWins: quest_id repeats from row to row,
    /// and a map of one row per key could not hold them all.
    /// </summary>
    public static readonly MasterTable<QuestMissionReward, GroupMap<int, QuestMissionReward>> Table = new(
        "QuestMissionReward", static () => new QuestMissionReward(),
        Shp.Grouped(r => r.quest_id),
        Col.Int(r => r.quest_id),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    private static GroupMap<int, QuestMissionReward> Cache => Table.Current;

    /// <summary>
    /// Returns the group as a read-only list, with no lookup for a single reward.
    /// </summary>
    public static IReadOnlyList<QuestMissionReward> Gets(int quest_id) => Cache.Gets(quest_id);
}
