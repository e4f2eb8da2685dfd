/*
 * Holds the name, colour and period of the divisions characters belong to. Table declares the
 * columns and the key; Get finds a division by the division_id of a Character row, and GetAll
 * lists them, both from the current map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Division>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Division>;

namespace Zarne.Master;

/// <summary>One row per division (the organisation that a character belongs to; `Character. Split 0, table 22.</summary>
public sealed partial class Division
{
    public int division_id { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    /// <summary>
    /// Passed on as text; nothing here parses it or checks its form.
    /// </summary>
    public string color_code { get => _color_code.Value; set => _color_code = value; }
    private MasterText _color_code;

    /// <summary>
    /// Text, like end_at, so it must be parsed before it's compared with a time.
    /// </summary>
    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    public static readonly MasterTable<Division, KeyedMap<int, Division>> Table = new(
        "Division", static () => new Division(),
        Shp.LastWins(r => r.division_id),
        Col.Int(r => r.division_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.color_code, static (r, t) => r._color_code = t),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static KeyedMap<int, Division> Cache => Table.Current;

    public static Division? Get(int division_id) => Cache.Get(division_id);
    /// <summary>
    /// Includes divisions whatever their start_at and end_at; a caller that wants current ones must
    /// filter.
    /// </summary>
    public static IEnumerable<Division> GetAll() => Cache.Map.Values;
}
