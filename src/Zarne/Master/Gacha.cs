/*
 * Declares how lottery rows are loaded and looks them up by gacha_id. Table ties the row factory,
 * the key and the columns together; loading fills a UniqueMap, and Get asks whichever map
 * Table.Current gives at that moment. The period stays as text here, so callers must interpret
 * start_at and end_at themselves.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Gacha>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Gacha>;

namespace Zarne.Master;

/// <summary>One row per lottery. Split 2, table 21.</summary>
public sealed partial class Gacha
{
    public int gacha_id { get; set; }

    public int gacha_type { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public string header { get => _header.Value; set => _header = value; }
    private MasterText _header;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int background_id { get; set; }

    public int order { get; set; }

    public int disp_term_flag { get; set; }

    public int end_of_tutorial_from { get; set; }

    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    /// <summary>
    /// A repeated gacha_id fails the load. Ids 1, 2, 5 stay in a plain list; a following 4 is not
    /// above 5, so the rows move into a map, and a second 5 would then throw
    /// MasterDuplicateKeyException. Text setters fill the backing fields directly.
    /// </summary>
    public static readonly MasterTable<Gacha, UniqueMap<int, Gacha>> Table = new(
        "Gacha", static () => new Gacha(),
        Shp.Unique(r => r.gacha_id),
        Col.Int(r => r.gacha_id),
        Col.Int(r => r.gacha_type),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.header, static (r, t) => r._header = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.background_id),
        Col.Int(r => r.order),
        Col.Int(r => r.disp_term_flag),
        Col.Int(r => r.end_of_tutorial_from),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static UniqueMap<int, Gacha> Cache => Table.Current;

    public static Gacha? Get(int gacha_id) => Cache.Get(gacha_id);
    /// <summary>
    /// True for exactly 1; 0, 2 or a negative number all give false.
    /// </summary>
    public bool DispTermFlag => disp_term_flag == 1;
}
