using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Division>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Division>;

namespace Zarne.Master;

/// <summary>One row per division (the organisation that a character belongs to; `Character. Split 0, table 22.</summary>
public sealed partial class Division
{
    public int division_id { get; set; }

    public string name { get; set; } = string.Empty;

    public string color_code { get; set; } = string.Empty;

    public string start_at { get; set; } = string.Empty;

    public string end_at { get; set; } = string.Empty;

    public static readonly MasterTable<Division, KeyedMap<int, Division>> Table = new(
        "Division", static () => new Division(),
        Shp.LastWins(r => r.division_id),
        Col.Int(r => r.division_id),
        Col.Text(r => r.name),
        Col.Text(r => r.color_code),
        Col.Text(r => r.start_at),
        Col.Text(r => r.end_at));

    private static KeyedMap<int, Division> Cache => Table.Current;

    public static Division? Get(int division_id) => Cache.Get(division_id);
    public static IEnumerable<Division> GetAll() => Cache.Map.Values;
}
