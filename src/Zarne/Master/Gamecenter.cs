/*
 * Maps one achievement id to its two platform-specific ids, held in a UniqueMap that Get reads
 * through Table.Current.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Gamecenter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Gamecenter>;

namespace Zarne.Master;

/// <summary>One row per achievement of the platforms' game services. Split 1, table 6.</summary>
public sealed partial class Gamecenter
{
    public int id { get; set; }

    public string ios_id { get => _ios_id.Value; set => _ios_id = value; }
    private MasterText _ios_id;

    public string android_id { get => _android_id.Value; set => _android_id = value; }
    private MasterText _android_id;

    /// <summary>
    /// The key is the shared id, so neither ios_id nor android_id is checked for duplicates, while
    /// a second row with the same id stops the load.
    /// </summary>
    public static readonly MasterTable<Gamecenter, UniqueMap<int, Gamecenter>> Table = new(
        "Gamecenter", static () => new Gamecenter(),
        Shp.Unique(r => r.id),
        Col.Int(r => r.id),
        Col.Text(r => r.ios_id, static (r, t) => r._ios_id = t),
        Col.Text(r => r.android_id, static (r, t) => r._android_id = t));

    private static UniqueMap<int, Gamecenter> Cache => Table.Current;

    /// <summary>
    /// Gives null for an unknown id, so callers must test before reading a platform id.
    /// </summary>
    public static Gamecenter? Get(int id) => Cache.Get(id);
}
