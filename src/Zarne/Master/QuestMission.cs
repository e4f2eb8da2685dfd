/*
 * Stores a mission's category and its three values by quest_mission_id; judging whether a mission
 * is achieved happens elsewhere.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestMission>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestMission>;

namespace Zarne.Master;

/// <summary>One row per mission, named by a quest's `quest_mission_id_1` to `quest_mission_id_3`. Split 1, table 19.</summary>
public sealed partial class QuestMission
{
    public int quest_mission_id { get; set; }

    public int mission_category { get; set; }

    public int val_1 { get; set; }

    public int val_2 { get; set; }

    public int val_3 { get; set; }

    /// <summary>
    /// Missions may share a mission_category, as only quest_mission_id is in the key. That category
    /// is also the key of QuestMissionDescription.
    /// </summary>
    public static readonly MasterTable<QuestMission, KeyedMap<int, QuestMission>> Table = new(
        "QuestMission", static () => new QuestMission(),
        Shp.LastWins(r => r.quest_mission_id),
        Col.Int(r => r.quest_mission_id),
        Col.Int(r => r.mission_category),
        Col.Int(r => r.val_1),
        Col.Int(r => r.val_2),
        Col.Int(r => r.val_3));

    private static KeyedMap<int, QuestMission> Cache => Table.Current;

    /// <summary>
    /// Takes a mission id, not a quest id: a caller starting from a Quest makes one call for each
    /// of its mission columns.
    /// </summary>
    public static QuestMission? Get(int quest_mission_id) => Cache.Get(quest_mission_id);
}
