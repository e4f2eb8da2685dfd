/*
 * Holds subscription passes under the single key subscription_id. Table lists the columns, all of
 * them integers, and Get looks a pass up in the map that Table.Current returns at the time of the
 * call; the result can be null.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Subscription>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Subscription>;

namespace Zarne.Master;

/// <summary>One row per subscription pass. Split 1, table 28.</summary>
public sealed partial class Subscription
{
    public int subscription_id { get; set; }

    public int value_1 { get; set; }

    public int value_2 { get; set; }

    public int value_3 { get; set; }

    public int value_4 { get; set; }

    /// <summary>
    /// Kept as a plain number, like interval_day; no date is worked out from either in this class.
    /// </summary>
    public int available_day { get; set; }

    public int interval_day { get; set; }

    public static readonly MasterTable<Subscription, UniqueMap<int, Subscription>> Table = new(
        "Subscription", static () => new Subscription(),
        Shp.Unique(r => r.subscription_id),
        Col.Int(r => r.subscription_id),
        Col.Int(r => r.value_1),
        Col.Int(r => r.value_2),
        Col.Int(r => r.value_3),
        Col.Int(r => r.value_4),
        Col.Int(r => r.available_day),
        Col.Int(r => r.interval_day));

    private static UniqueMap<int, Subscription> Cache => Table.Current;

    public static Subscription? Get(int subscription_id) => Cache.Get(subscription_id);
}
