/*
 * Holds the needed value, bonuses, drops, penalties and effect values of a gimmick at one setting.
 * The gimmick and detail ids together pick the row, and the class only hands out the stored
 * numbers: applying them is left to the caller.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestGimmickDetail>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestGimmickDetail>;

namespace Zarne.Master;

/// <summary>One row per difficulty setting of a gimmick, named by a gimmick wave's `value_id_2`. Split 1, table 17.</summary>
public sealed partial class QuestGimmickDetail
{
    public int gimmick_id { get; set; }

    public int gimmick_detail_id { get; set; }

    public int need_gimmick_value { get; set; }

    public int success_warning_value_bonus { get; set; }

    public int success_sp_bonus { get; set; }

    public int success_drop_rate { get; set; }

    public int success_drop_num { get; set; }

    /// <summary>
    /// Kept with the sign it was given; nothing in this class negates or limits a penalty, so a
    /// caller must know the sign used in the data.
    /// </summary>
    public int failed_warning_value_penalty { get; set; }

    public int failed_sp_penalty { get; set; }

    public int effect_value_1 { get; set; }

    public int effect_value_2 { get; set; }

    public int effect_value_3 { get; set; }

    public int gimmick_success_second { get; set; }

    /// <summary>
    /// The detail id is only unique within its gimmick: the pairs (3, 1) and (4, 1) are different
    /// keys.
    /// </summary>
    public static readonly MasterTable<QuestGimmickDetail, KeyedMap<int, int, QuestGimmickDetail>> Table = new(
        "QuestGimmickDetail", static () => new QuestGimmickDetail(),
        Shp.LastWins(r => r.gimmick_id, r => r.gimmick_detail_id),
        Col.Int(r => r.gimmick_id),
        Col.Int(r => r.gimmick_detail_id),
        Col.Int(r => r.need_gimmick_value),
        Col.Int(r => r.success_warning_value_bonus),
        Col.Int(r => r.success_sp_bonus),
        Col.Int(r => r.success_drop_rate),
        Col.Int(r => r.success_drop_num),
        Col.Int(r => r.failed_warning_value_penalty),
        Col.Int(r => r.failed_sp_penalty),
        Col.Int(r => r.effect_value_1),
        Col.Int(r => r.effect_value_2),
        Col.Int(r => r.effect_value_3),
        Col.Int(r => r.gimmick_success_second));

    private static KeyedMap<int, int, QuestGimmickDetail> Cache => Table.Current;

    /// <summary>
    /// The order of the arguments matters and the compiler cannot check it: Get(3, 1) asks for
    /// setting 1 of gimmick 3, Get(1, 3) for setting 3 of gimmick 1.
    /// </summary>
    public static QuestGimmickDetail? Get(int gimmick_id, int gimmick_detail_id) => Cache.Get(gimmick_id, gimmick_detail_id);
}
