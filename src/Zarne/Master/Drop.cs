/*
 * Holds drop rows as a flat list and answers lookups by filtering it. Table joins the row factory,
 * list shape and column selectors; both queries start from Cache.Rows at the call, while the
 * filter itself runs only on enumeration.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Drop>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Drop>;

namespace Zarne.Master;

/// <summary>One row per possible drop of a drop group. Split 1, table 5.</summary>
public sealed partial class Drop
{
    public int drop_group_id { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    public static readonly MasterTable<Drop, RowList<Drop>> Table = new(
        "Drop", static () => new Drop(),
        Shp.List(),
        Col.Int(r => r.drop_group_id),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    private static RowList<Drop> Cache => Table.Current;

    /// <summary>
    /// Get tests this beside resource_id because an id alone is ambiguous: a row with type 2 and id
    /// 7 is not a match for Get(7).
    /// </summary>
    public const int ItemResourceType = 1;

    /// <summary>Every drop of the item, in file order; lazy.</summary>
    public static IEnumerable<Drop> Get(int item_id) =>
        Cache.Rows.Where(d => d.resource_type == ItemResourceType && d.resource_id == item_id);

    /// <summary>
    /// Rows are not indexed by group, so enumerating twice scans the list twice; an unknown group
    /// gives an empty sequence, not null.
    /// </summary>
    public static IEnumerable<Drop> GetsByDropGroupId(int drop_group_id) => Cache.Rows.Where(d => d.drop_group_id == drop_group_id);
}
