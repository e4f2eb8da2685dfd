/*
 * Holds tips keyed by tips_id. Table describes the columns, and Get and GetAll read the map behind
 * Table.Current, the first for one tip and the second for all of them.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Tips>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Tips>;

namespace Zarne.Master;

/// <summary>One row per tip. Split 1, table 29.</summary>
public sealed partial class Tips
{
    public int tips_id { get; set; }

    public string image { get => _image.Value; set => _image = value; }
    private MasterText _image;

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int weight { get; set; }

    /// <summary>
    /// Not checked by the lookups: the text is neither parsed nor compared with a clock here, and
    /// the same goes for end_at.
    /// </summary>
    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    public static readonly MasterTable<Tips, KeyedMap<int, Tips>> Table = new(
        "Tips", static () => new Tips(),
        Shp.LastWins(r => r.tips_id),
        Col.Int(r => r.tips_id),
        Col.Text(r => r.image, static (r, t) => r._image = t),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.weight),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static KeyedMap<int, Tips> Cache => Table.Current;

    public static Tips? Get(int tips_id) => Cache.Get(tips_id);
    /// <summary>
    /// Unfiltered and unweighted: every tip in the map comes back, so a caller applies weight and
    /// dates itself.
    /// </summary>
    public static IEnumerable<Tips> GetAll() => Cache.Map.Values;
}
