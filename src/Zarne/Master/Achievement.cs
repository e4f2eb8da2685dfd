/*
 * Describes the achievement rows and how they are loaded: Table names the columns and keys the
 * rows by id, and Get looks one up in the table's current map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Achievement>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Achievement>;

namespace Zarne.Master;

/// <summary>One row per achievement. Split 0, table 1.</summary>
public sealed partial class Achievement
{
    public int id { get; set; }

    public int category { get; set; }

    public int group_id { get; set; }

    public int group_order { get; set; }

    public int order { get; set; }

    public int condition_id { get; set; }

    public int condition_detail_id { get; set; }

    public int event_id { get; set; }

    /// <summary>
    /// Either date can be null, so test for that before comparing.
    /// </summary>
    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<Achievement, UniqueMap<int, Achievement>> Table = new(
        "Achievement", static () => new Achievement(),
        Shp.Unique(r => r.id),
        Col.Int(r => r.id),
        Col.Int(r => r.category),
        Col.Int(r => r.group_id),
        Col.Int(r => r.group_order),
        Col.Int(r => r.order),
        Col.Int(r => r.condition_id),
        Col.Int(r => r.condition_detail_id),
        Col.Int(r => r.event_id),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    /// <summary>
    /// Asks Table for its current map on each call and keeps no copy, so a lookup follows whatever
    /// map the table holds then.
    /// </summary>
    private static UniqueMap<int, Achievement> Cache => Table.Current;

    public static Achievement? Get(int id) => Cache.Get(id);
}
