/*
 * Holds what is fixed for a gimmick whatever its difficulty, looked up by gimmick_id; the amounts
 * that vary by setting are in QuestGimmickDetail.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestGimmick>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestGimmick>;

namespace Zarne.Master;

/// <summary>One row per gimmick (an obstacle that the party must release in time). Split 1, table 16.</summary>
public sealed partial class QuestGimmick
{
    public int gimmick_id { get; set; }

    public int item_id { get; set; }

    /// <summary>
    /// Reading goes through MasterText.Value each time, and assigning a string converts it to a
    /// MasterText.
    /// </summary>
    public string gimmick_name { get => _gimmick_name.Value; set => _gimmick_name = value; }
    private MasterText _gimmick_name;

    public int release_motion_id { get; set; }

    public int need_gimmick_value_type { get; set; }

    /// <summary>
    /// The name's lambda writes the field directly, so a loaded MasterText need not become a string
    /// first.
    /// </summary>
    public static readonly MasterTable<QuestGimmick, KeyedMap<int, QuestGimmick>> Table = new(
        "QuestGimmick", static () => new QuestGimmick(),
        Shp.LastWins(r => r.gimmick_id),
        Col.Int(r => r.gimmick_id),
        Col.Int(r => r.item_id),
        Col.Text(r => r.gimmick_name, static (r, t) => r._gimmick_name = t),
        Col.Int(r => r.release_motion_id),
        Col.Int(r => r.need_gimmick_value_type));

    private static KeyedMap<int, QuestGimmick> Cache => Table.Current;

    public static QuestGimmick? Get(int gimmick_id) => Cache.Get(gimmick_id);
}
