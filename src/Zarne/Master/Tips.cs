using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Tips>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Tips>;

namespace Zarne.Master;

/// <summary>One row per tip. Split 1, table 29.</summary>
public sealed partial class Tips
{
    public int tips_id { get; set; }

    public string image { get; set; } = string.Empty;

    public string title { get; set; } = string.Empty;

    public int weight { get; set; }

    public string start_at { get; set; } = string.Empty;

    public string end_at { get; set; } = string.Empty;

    public static readonly MasterTable<Tips, KeyedMap<int, Tips>> Table = new(
        "Tips", static () => new Tips(),
        Shp.LastWins(r => r.tips_id),
        Col.Int(r => r.tips_id),
        Col.Text(r => r.image),
        Col.Text(r => r.title),
        Col.Int(r => r.weight),
        Col.Text(r => r.start_at),
        Col.Text(r => r.end_at));

    private static KeyedMap<int, Tips> Cache => Table.Current;

    public static Tips? Get(int tips_id) => Cache.Get(tips_id);
    public static IEnumerable<Tips> GetAll() => Cache.Map.Values;
}
