/*
 * Stores immunity sets, one number per ailment, and finds a set by its id through the UniqueMap in
 * Table.Current.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.InvalidAilment>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.InvalidAilment>;

namespace Zarne.Master;

/// <summary>One row per ailment immunity set; enemy variants point to it (`EnemyDetail. Split 2, table 25.</summary>
public sealed partial class InvalidAilment
{
    public int invalid_ailment_id { get; set; }

    public int paralysis { get; set; }

    public int dark { get; set; }

    public int poison { get; set; }

    /// <summary>
    /// Unlike the underscored fields of other tables, this is a column of its own, not a backing
    /// field; lock without the underscore is a reserved word in C#.
    /// </summary>
    public int _lock { get; set; }

    public int taunt { get; set; }

    public int counter { get; set; }

    public static readonly MasterTable<InvalidAilment, UniqueMap<int, InvalidAilment>> Table = new(
        "InvalidAilment", static () => new InvalidAilment(),
        Shp.Unique(r => r.invalid_ailment_id),
        Col.Int(r => r.invalid_ailment_id),
        Col.Int(r => r.paralysis),
        Col.Int(r => r.dark),
        Col.Int(r => r.poison),
        Col.Int(r => r._lock),
        Col.Int(r => r.taunt),
        Col.Int(r => r.counter));

    private static UniqueMap<int, InvalidAilment> Cache => Table.Current;

    /// <summary>
    /// Returns the raw row or null; what the ailment numbers mean is decided by the caller.
    /// </summary>
    public static InvalidAilment? Get(int invalid_ailment_id) => Cache.Get(invalid_ailment_id);
}
