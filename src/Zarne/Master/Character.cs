using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Character>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Character>;

namespace Zarne.Master;

/// <summary>One row per story character. Split 0, table 14.</summary>
public sealed partial class Character
{
    public int character_id { get; set; }

    public string name { get; set; } = string.Empty;

    public string ruby { get; set; } = string.Empty;

    public string code_name { get; set; } = string.Empty;

    public string height { get; set; } = string.Empty;

    public string birthday { get; set; } = string.Empty;

    public int division_id { get; set; }

    public string description { get; set; } = string.Empty;

    public string cv { get; set; } = string.Empty;

    public int default_unit_id { get; set; }

    public static readonly MasterTable<Character, KeyedMap<int, Character>> Table = new(
        "Character", static () => new Character(),
        Shp.LastWins(r => r.character_id),
        Col.Int(r => r.character_id),
        Col.Text(r => r.name),
        Col.Text(r => r.ruby),
        Col.Text(r => r.code_name),
        Col.Text(r => r.height),
        Col.Text(r => r.birthday),
        Col.Int(r => r.division_id),
        Col.Text(r => r.description),
        Col.Text(r => r.cv),
        Col.Int(r => r.default_unit_id));

    private static KeyedMap<int, Character> Cache => Table.Current;

    public static Character? Get(int character_id) => Cache.Get(character_id);

    /// <summary>Every character in cache order, a live view of the cache.</summary>
    public static IEnumerable<Character> GetAll() => Cache.Map.Values;
}
