/*
 * Holds the count word for a kind of resource, keyed by resource_type, category_1 and category_2.
 * Both lookups go through Cache to Table's current map and need the full triple.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CountSuffix>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CountSuffix>;

namespace Zarne.Master;

/// <summary>One row per count word. Split 0, table 21.</summary>
public sealed partial class CountSuffix
{
    public int resource_type { get; set; }

    public int category_1 { get; set; }

    public int category_2 { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public static readonly MasterTable<CountSuffix, KeyedMap<int, int, int, CountSuffix>> Table = new(
        "CountSuffix", static () => new CountSuffix(),
        Shp.LastWins(r => r.resource_type, r => r.category_1, r => r.category_2),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.category_1),
        Col.Int(r => r.category_2),
        Col.Text(r => r.name, static (r, t) => r._name = t));

    private static KeyedMap<int, int, int, CountSuffix> Cache => Table.Current;

    /// <summary>
    /// Lets a caller test for a word before choosing other categories; neither this method nor Get
    /// tries a more general key when the exact one is missing.
    /// </summary>
    public static bool ContainsKey(int resource_type, int category_1, int category_2) =>
        Cache.ContainsKey(resource_type, category_1, category_2);

    public static CountSuffix? Get(int resource_type, int category_1, int category_2) => Cache.Get(resource_type, category_1, category_2);
}
