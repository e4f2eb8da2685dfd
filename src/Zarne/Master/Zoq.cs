using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Zoq>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Zoq>;

namespace Zarne.Master;

/// <summary>One row per dispatch. Split 2, table 34.</summary>
public sealed partial class Zoq
{
    public int zoq_id { get; set; }

    public string title { get; set; } = string.Empty;

    public string description { get; set; } = string.Empty;

    public int time { get; set; }

    public int unit_exp { get; set; }

    public int rare_flg { get; set; }

    public string start_at { get; set; } = string.Empty;

    public string end_at { get; set; } = string.Empty;

    public static readonly MasterTable<Zoq, UniqueMap<int, Zoq>> Table = new(
        "Zoq", static () => new Zoq(),
        Shp.Unique(r => r.zoq_id),
        Col.Int(r => r.zoq_id),
        Col.Text(r => r.title),
        Col.Text(r => r.description),
        Col.Int(r => r.time),
        Col.Int(r => r.unit_exp),
        Col.Int(r => r.rare_flg),
        Col.Text(r => r.start_at),
        Col.Text(r => r.end_at));

    private static UniqueMap<int, Zoq> Cache => Table.Current;

    public static Zoq? Get(int zoq_id) => Cache.Get(zoq_id);
}
