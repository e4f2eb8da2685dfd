/*
 * Holds sets of ten integers looked up by resource_value_id, a column that Recipe rows carry too.
 * The numbers get no meaning in this class: it keeps them as plain values and leaves their reading
 * to callers. Get takes the map from Table.Current on each call.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ResourceValue>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ResourceValue>;

namespace Zarne.Master;

/// <summary>One row per resource value set. Split 2, table 30.</summary>
public sealed partial class ResourceValue
{
    public int resource_value_id { get; set; }

    public int value_1 { get; set; }

    public int value_2 { get; set; }

    public int value_3 { get; set; }

    public int value_4 { get; set; }

    public int value_5 { get; set; }

    public int value_6 { get; set; }

    public int value_7 { get; set; }

    public int value_8 { get; set; }

    public int value_9 { get; set; }

    public int value_10 { get; set; }

    /// <summary>
    /// A new value column needs both a property and an entry in this list, because the table is
    /// given only the columns named here.
    /// </summary>
    public static readonly MasterTable<ResourceValue, KeyedMap<int, ResourceValue>> Table = new(
        "ResourceValue", static () => new ResourceValue(),
        Shp.LastWins(r => r.resource_value_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.value_1),
        Col.Int(r => r.value_2),
        Col.Int(r => r.value_3),
        Col.Int(r => r.value_4),
        Col.Int(r => r.value_5),
        Col.Int(r => r.value_6),
        Col.Int(r => r.value_7),
        Col.Int(r => r.value_8),
        Col.Int(r => r.value_9),
        Col.Int(r => r.value_10));

    private static KeyedMap<int, ResourceValue> Cache => Table.Current;

    public static ResourceValue? Get(int resource_value_id) => Cache.Get(resource_value_id);
}
