using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Gacha>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Gacha>;

namespace Zarne.Master;

/// <summary>One row per lottery. Split 2, table 21.</summary>
public sealed partial class Gacha
{
    public int gacha_id { get; set; }

    public int gacha_type { get; set; }

    public string name { get; set; } = string.Empty;

    public string header { get; set; } = string.Empty;

    public string description { get; set; } = string.Empty;

    public int background_id { get; set; }

    public int order { get; set; }

    public int disp_term_flag { get; set; }

    public int end_of_tutorial_from { get; set; }

    public string start_at { get; set; } = string.Empty;

    public string end_at { get; set; } = string.Empty;

    public static readonly MasterTable<Gacha, UniqueMap<int, Gacha>> Table = new(
        "Gacha", static () => new Gacha(),
        Shp.Unique(r => r.gacha_id),
        Col.Int(r => r.gacha_id),
        Col.Int(r => r.gacha_type),
        Col.Text(r => r.name),
        Col.Text(r => r.header),
        Col.Text(r => r.description),
        Col.Int(r => r.background_id),
        Col.Int(r => r.order),
        Col.Int(r => r.disp_term_flag),
        Col.Int(r => r.end_of_tutorial_from),
        Col.Text(r => r.start_at),
        Col.Text(r => r.end_at));

    private static UniqueMap<int, Gacha> Cache => Table.Current;

    public static Gacha? Get(int gacha_id) => Cache.Get(gacha_id);
    public bool DispTermFlag => disp_term_flag == 1;
}
