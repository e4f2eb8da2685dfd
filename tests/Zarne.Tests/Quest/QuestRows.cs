/*
 * Builds master rows for small test quests and puts them into the table caches. The shared ids tie
 * the rows together: a quest points at the warning group that Warning fills, and waves belong to
 * the default quest unless told otherwise.
 */
using Zarne.Master;
using Zarne.Master.Framework;
using Zarne.Tests.Player;

namespace Zarne.Tests.Quest;

/// <summary>Master rows of small test quests.</summary>
internal static class QuestRows
{
    public const int QuestId = 7001;
    public const int WarningId = 11;
    public const int ScoreId = 21;

    public static Zarne.Master.Quest Quest(int id = QuestId, int type = 1) => new()
    {
        quest_id = id, quest_category = 1, quest_type = type, quest_warning_id = WarningId, initial_warning_lv = 1,
        quest_score_id = ScoreId, quest_mission_id_1 = 1, quest_mission_id_2 = 2, quest_mission_id_3 = 3, quest_item_num = 3,
    };

    /// <summary>
    /// Each wave names its successor through next, so the ids and next values a test passes have to
    /// form the chain it wants.
    /// </summary>
    public static QuestWave Wave(int id, int next, int type = 2, int value2 = 0, int questId = QuestId) => new()
    {
        quest_id = questId, wave_id = id, next_wave_id = next, wave_type = type, value_id_1 = 1, value_id_2 = value2, cue_name = "Quest2",
    };

    /// <summary>
    /// Rows differ only in rank; the shared group id is what links them to the quest.
    /// </summary>
    public static QuestWarning Warning(int rank) => new() { quest_warning_id = WarningId, rank = rank };

    public static void Install<TRow, TCache>(MasterTables tables, MasterTable<TRow, TCache> table, params TRow[] rows)
        where TRow : class where TCache : TableCache<TRow> => PlayerFixture.Install(tables, table, rows);
}
