using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ResourceReplace>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ResourceReplace>;

namespace Zarne.Master;

/// <summary>One row per item that replaces a resource the player already owns. Split 2, table 29.</summary>
public sealed partial class ResourceReplace
{
    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int replace_item_id { get; set; }

    public int replace_amount { get; set; }

    public static readonly MasterTable<ResourceReplace, RowList<ResourceReplace>> Table = new(
        "ResourceReplace", static () => new ResourceReplace(),
        Shp.List(),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.replace_item_id),
        Col.Int(r => r.replace_amount));

    private static RowList<ResourceReplace> Cache => Table.Current;

    /// <summary>Every row of the resource, in file order; scanned as it is walked.</summary>
    public static IEnumerable<ResourceReplace> Gets(int resource_type, int resource_id) =>
        Cache.Rows.Where(r => r.resource_type == resource_type && r.resource_id == resource_id);
}
