/*
 * Holds the rewards shown for dispatches under a key of zoq_id and order, so that Get can return
 * the rewards of one dispatch together.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ZoqReward>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ZoqReward>;

namespace Zarne.Master;

/// <summary>One row per reward shown for a dispatch. Split 2, table 35.</summary>
public sealed partial class ZoqReward
{
    public int zoq_id { get; set; }

    /// <summary>
    /// Second key part: it tells a dispatch's rewards apart, so rows of one zoq_id need different
    /// values.
    /// </summary>
    public int order { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount_min { get; set; }

    public int amount_max { get; set; }

    public static readonly MasterTable<ZoqReward, KeyedMap<int, int, ZoqReward>> Table = new(
        "ZoqReward", static () => new ZoqReward(),
        Shp.LastWins(r => r.zoq_id, r => r.order),
        Col.Int(r => r.zoq_id),
        Col.Int(r => r.order),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount_min),
        Col.Int(r => r.amount_max));

    private static KeyedMap<int, int, ZoqReward> Cache => Table.Current;

    /// <summary>
    /// The returned map is keyed by order, not by resource_id, and can be null.
    /// </summary>
    public static OrderedMap<int, ZoqReward>? Get(int zoq_id) => Cache.Get(zoq_id);
}
