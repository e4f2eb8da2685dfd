/*
 * Holds units keyed by unit_id and works out the names to display for them. Get and GetIds read
 * the current map through Cache. Name takes the row's own text first and otherwise asks the
 * Character table, keeping the answer in the row; the two nickname properties build on Name, so
 * they share that fallback and its stored result.
 */
using Zarne.Engine;
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Unit>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Unit>;

namespace Zarne.Master;

/// <summary>One row per unit, one collectible version of a character. Split 2, table 41.</summary>
public sealed partial class Unit
{
    public int unit_id { get; set; }

    public int character_id { get; set; }

    public string nickname { get => _nickname.Value; set => _nickname = value; }
    private MasterText _nickname;

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public int style { get; set; }

    public int rarity { get; set; }

    public int max_rarity { get; set; }

    public int level_growth_type { get; set; }

    public int evolve_group_id { get; set; }

    public int hp { get; set; }

    public int hp_max { get; set; }

    public int attack { get; set; }

    public int attack_max { get; set; }

    public int defense { get; set; }

    public int defense_max { get; set; }

    public int speed { get; set; }

    public int speed_max { get; set; }

    public int search { get; set; }

    public int search_max { get; set; }

    public string gacha_words { get => _gacha_words.Value; set => _gacha_words = value; }
    private MasterText _gacha_words;

    public int card_center_pos { get; set; }

    public int order { get; set; }

    public int default_weapon_id { get; set; }

    public static readonly MasterTable<Unit, KeyedMap<int, Unit>> Table = new(
        "Unit", static () => new Unit(),
        Shp.LastWins(r => r.unit_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.character_id),
        Col.Text(r => r.nickname, static (r, t) => r._nickname = t),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Int(r => r.style),
        Col.Int(r => r.rarity),
        Col.Int(r => r.max_rarity),
        Col.Int(r => r.level_growth_type),
        Col.Int(r => r.evolve_group_id),
        Col.Int(r => r.hp),
        Col.Int(r => r.hp_max),
        Col.Int(r => r.attack),
        Col.Int(r => r.attack_max),
        Col.Int(r => r.defense),
        Col.Int(r => r.defense_max),
        Col.Int(r => r.speed),
        Col.Int(r => r.speed_max),
        Col.Int(r => r.search),
        Col.Int(r => r.search_max),
        Col.Text(r => r.gacha_words, static (r, t) => r._gacha_words = t),
        Col.Int(r => r.card_center_pos),
        Col.Int(r => r.order),
        Col.Int(r => r.default_weapon_id));

    private static KeyedMap<int, Unit> Cache => Table.Current;

    /// <summary>
    /// Belongs to this row and is not cleared here, so once a non-empty name is stored, a later
    /// change of the character's name does not show.
    /// </summary>
    private string? _tmpName;

    /// <summary>The unit, or none; a missing id other than 0 is logged.</summary>
    public static Unit? Get(int unit_id)
    {
        var unit = Cache.Get(unit_id);
        // 0 passes without a log entry, so a caller may use it for no unit; 0 and an unknown id
        // such as 999 both return null when absent, but only 999 is logged.
        if (unit is null && unit_id != 0) Log.Info("mUnitに存在しないUnitId " + unit_id);
        return unit;
    }

    /// <summary>
    /// Copies the keys into a new array on each call, so changing the result does not touch the
    /// map.
    /// </summary>
    public static int[] GetIds() => Cache.Map.Keys.ToArray();

    /// <summary>The unit's own name, else its character's name (remembered once found).</summary>
    public string Name
    {
        get
        {
            // The row's own name is tested before the stored one, so it wins even if it is set
            // after a character name was remembered.
            if (!string.IsNullOrEmpty(name)) return name;
            if (!string.IsNullOrEmpty(_tmpName)) return _tmpName;
            if (Character.Get(character_id) is { } character)
            {
                // An empty character name is stored too, but the check above does not accept it,
                // so the next read asks Character again.
                _tmpName = character.name;
                return _tmpName;
            }
            // Reached only when the unit has no name and its character has no row. Nothing is
            // stored, so each further read searches and logs again; the empty string keeps the
            // result from being null.
            Log.Error("mCharacterがnull id " + character_id);
            return string.Empty;
        }
    }

    /// <summary>
    /// The separator stays even when a part is empty: no nickname and the name A give a leading
    /// space before A.
    /// </summary>
    public string NameWithNickname => nickname + " " + Name;
    public string NameWithNickname2 => nickname + " : " + Name;
}
