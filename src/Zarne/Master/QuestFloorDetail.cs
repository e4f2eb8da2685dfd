/*
 * Stores the interval and effect values of floors, where a floor_id can have several settings told
 * apart by floor_detail_id.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestFloorDetail>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestFloorDetail>;

namespace Zarne.Master;

/// <summary>One row per effect setting of a floor: an effect that the floor applies to the party again and again. Split 1, table 15.</summary>
public sealed partial class QuestFloorDetail
{
    public int floor_id { get; set; }

    public int floor_detail_id { get; set; }

    public int interval { get; set; }

    public int effect_value_1 { get; set; }

    public int effect_value_2 { get; set; }

    public int effect_value_3 { get; set; }

    /// <summary>
    /// Both ids form the key, so detail 1 of floor 2 and detail 1 of floor 3 are separate rows.
    /// </summary>
    public static readonly MasterTable<QuestFloorDetail, KeyedMap<int, int, QuestFloorDetail>> Table = new(
        "QuestFloorDetail", static () => new QuestFloorDetail(),
        Shp.LastWins(r => r.floor_id, r => r.floor_detail_id),
        Col.Int(r => r.floor_id),
        Col.Int(r => r.floor_detail_id),
        Col.Int(r => r.interval),
        Col.Int(r => r.effect_value_1),
        Col.Int(r => r.effect_value_2),
        Col.Int(r => r.effect_value_3));

    private static KeyedMap<int, int, QuestFloorDetail> Cache => Table.Current;

    /// <summary>
    /// Needs both ids, as this class has no lookup by floor alone. Both are plain ints, so swapped
    /// arguments compile and look for another row.
    /// </summary>
    public static QuestFloorDetail? Get(int floor_id, int floor_detail_id) => Cache.Get(floor_id, floor_detail_id);
}
