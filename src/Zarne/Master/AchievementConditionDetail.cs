/*
 * Holds up to five numbers for a condition, found by two ids together: Table keys the rows by
 * condition_id and then condition_detail_id, and Get needs both.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.AchievementConditionDetail>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.AchievementConditionDetail>;

namespace Zarne.Master;

/// <summary>One row per set of values of a condition kind. Split 0, table 4.</summary>
public sealed partial class AchievementConditionDetail
{
    public int condition_id { get; set; }

    /// <summary>
    /// Tells rows apart only within one condition_id: (3, 1) and (4, 1) are two different rows.
    /// </summary>
    public int condition_detail_id { get; set; }

    public int val_1 { get; set; }

    public int val_2 { get; set; }

    public int val_3 { get; set; }

    public int val_4 { get; set; }

    public int val_5 { get; set; }

    public static readonly MasterTable<AchievementConditionDetail, KeyedMap<int, int, AchievementConditionDetail>> Table = new(
        "AchievementConditionDetail", static () => new AchievementConditionDetail(),
        Shp.LastWins(r => r.condition_id, r => r.condition_detail_id),
        Col.Int(r => r.condition_id),
        Col.Int(r => r.condition_detail_id),
        Col.Int(r => r.val_1),
        Col.Int(r => r.val_2),
        Col.Int(r => r.val_3),
        Col.Int(r => r.val_4),
        Col.Int(r => r.val_5));

    private static KeyedMap<int, int, AchievementConditionDetail> Cache => Table.Current;

    public static AchievementConditionDetail? Get(int condition_id, int condition_detail_id) => Cache.Get(condition_id, condition_detail_id);
}
