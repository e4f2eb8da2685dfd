/*
 * Turns a needed value into a release time by way of sets of ranges. GetSecond takes the rows of
 * one set from Gets and scans them for the range that holds the value.
 */
using Zarne.Engine;
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestGimmickNeedValue>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestGimmickNeedValue>;

namespace Zarne.Master;

/// <summary>One row per range of the value still needed, giving the release time. Split 1, table 18.</summary>
public sealed partial class QuestGimmickNeedValue
{
    public int quest_gimmick_need_value_id { get; set; }

    public int start_value { get; set; }

    public int end_value { get; set; }

    public int second { get; set; }

    public static readonly MasterTable<QuestGimmickNeedValue, KeyedMap<int, int, int, QuestGimmickNeedValue>> Table = new(
        "QuestGimmickNeedValue", static () => new QuestGimmickNeedValue(),
        Shp.LastWins(r => r.quest_gimmick_need_value_id, r => r.start_value, r => r.end_value),
        Col.Int(r => r.quest_gimmick_need_value_id),
        Col.Int(r => r.start_value),
        Col.Int(r => r.end_value),
        Col.Int(r => r.second));

    private static KeyedMap<int, int, int, QuestGimmickNeedValue> Cache => Table.Current;

    /// <summary>
    /// Finds a row by its exact bounds; for a value somewhere inside a range use GetSecond.
    /// </summary>
    public static QuestGimmickNeedValue? Get(int quest_gimmick_need_value_id, int start_value, int end_value) =>
        Cache.Get(quest_gimmick_need_value_id, start_value, end_value);

    public static QuestGimmickNeedValue[] Gets(int quest_gimmick_need_value_id) => Cache.Gets(quest_gimmick_need_value_id);

    /// <summary>The release time for a needed value: the last row of the set whose range holds it, else 0.</summary>
    public static int GetSecond(int quest_gimmick_need_value_id, int needValue)
    {
        var second = 0;
        // Kept apart from second because a matching row may itself hold 0, which must not count as
        // a miss.
        var found = false;
        foreach (var row in Gets(quest_gimmick_need_value_id))
        {
            // Both ends are inclusive and the scan does not stop at a match. With rows 0 to 10
            // giving 5 and then 10 to 20 giving 8, a needed value of 10 matches both and returns
            // 8.
            if (row.start_value <= needValue && needValue <= row.end_value)
            {
                second = row.second;
                found = true;
            }
        }
        if (!found) Log.Warning("解除時間が0s");
        return second;
    }
}
