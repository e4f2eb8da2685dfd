/*
 * Holds the profile of each story character, found by character_id or listed as a whole. Table
 * declares the columns and the key, and both lookups go through Cache to its current map. Texts
 * sit in MasterText fields behind string properties, so users of a row see plain strings.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Character>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Character>;

namespace Zarne.Master;

/// <summary>One row per story character. Split 0, table 14.</summary>
public sealed partial class Character
{
    public int character_id { get; set; }

    /// <summary>
    /// The getter takes the string from the field's Value. The load doesn't use the setter: its
    /// callback in Table writes the field itself, so a new text column needs property, field and
    /// callback together.
    /// </summary>
    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public string ruby { get => _ruby.Value; set => _ruby = value; }
    private MasterText _ruby;

    public string code_name { get => _code_name.Value; set => _code_name = value; }
    private MasterText _code_name;

    /// <summary>
    /// Text, as is birthday, so neither can be compared or calculated with as it stands.
    /// </summary>
    public string height { get => _height.Value; set => _height = value; }
    private MasterText _height;

    public string birthday { get => _birthday.Value; set => _birthday = value; }
    private MasterText _birthday;

    /// <summary>
    /// The id to pass to Division.Get.
    /// </summary>
    public int division_id { get; set; }

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public string cv { get => _cv.Value; set => _cv = value; }
    private MasterText _cv;

    public int default_unit_id { get; set; }

    public static readonly MasterTable<Character, KeyedMap<int, Character>> Table = new(
        "Character", static () => new Character(),
        Shp.LastWins(r => r.character_id),
        Col.Int(r => r.character_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.ruby, static (r, t) => r._ruby = t),
        Col.Text(r => r.code_name, static (r, t) => r._code_name = t),
        Col.Text(r => r.height, static (r, t) => r._height = t),
        Col.Text(r => r.birthday, static (r, t) => r._birthday = t),
        Col.Int(r => r.division_id),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Text(r => r.cv, static (r, t) => r._cv = t),
        Col.Int(r => r.default_unit_id));

    /// <summary>
    /// A property rather than a stored map, so a lookup asks Table anew.
    /// </summary>
    private static KeyedMap<int, Character> Cache => Table.Current;

    public static Character? Get(int character_id) => Cache.Get(character_id);

    /// <summary>Every character in cache order, a live view of the cache.</summary>
    public static IEnumerable<Character> GetAll() => Cache.Map.Values;
}
