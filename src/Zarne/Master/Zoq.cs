/*
 * Holds the dispatch rows, found by zoq_id through Table's current map, with the title,
 * description and both period bounds kept as text.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Zoq>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Zoq>;

namespace Zarne.Master;

/// <summary>One row per dispatch. Split 2, table 34.</summary>
public sealed partial class Zoq
{
    public int zoq_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int time { get; set; }

    public int unit_exp { get; set; }

    public int rare_flg { get; set; }

    /// <summary>
    /// A string, unlike the DateTime bounds of UserLv: nothing here parses or checks it, so code
    /// comparing it with a time has to convert it first.
    /// </summary>
    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    public static readonly MasterTable<Zoq, UniqueMap<int, Zoq>> Table = new(
        "Zoq", static () => new Zoq(),
        Shp.Unique(r => r.zoq_id),
        Col.Int(r => r.zoq_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.time),
        Col.Int(r => r.unit_exp),
        Col.Int(r => r.rare_flg),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static UniqueMap<int, Zoq> Cache => Table.Current;

    /// <summary>
    /// Looks at the id alone, so a dispatch outside its start_at and end_at is returned too; the
    /// caller checks the period.
    /// </summary>
    public static Zoq? Get(int zoq_id) => Cache.Get(zoq_id);
}
