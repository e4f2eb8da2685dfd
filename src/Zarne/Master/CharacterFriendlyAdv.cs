/*
 * Holds the episodes of a friendship, keyed by friendly_id and then by level, each with its quest
 * and title. Lookups by friendship use the key, while the one by quest scans all rows.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CharacterFriendlyAdv>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CharacterFriendlyAdv>;

namespace Zarne.Master;

/// <summary>One row per friendship episode. Split 0, table 16.</summary>
public sealed partial class CharacterFriendlyAdv
{
    public int friendly_id { get; set; }

    public int lv { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public static readonly MasterTable<CharacterFriendlyAdv, KeyedMap<int, int, CharacterFriendlyAdv>> Table = new(
        "CharacterFriendlyAdv", static () => new CharacterFriendlyAdv(),
        Shp.LastWins(r => r.friendly_id, r => r.lv),
        Col.Int(r => r.friendly_id),
        Col.Int(r => r.lv),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t));

    private static KeyedMap<int, int, CharacterFriendlyAdv> Cache => Table.Current;

    public static OrderedMap<int, CharacterFriendlyAdv>? Get(int friendly_id) => Cache.Get(friendly_id);

    /// <summary>
    /// quest_id isn't part of the key, so the inner maps are flattened and filtered; the sequence
    /// is lazy and may be empty or hold several rows.
    /// </summary>
    public static IEnumerable<CharacterFriendlyAdv> GetByQuestId(int quest_id) =>
        Cache.Map.Values.SelectMany(m => m.Values).Where(a => a.quest_id == quest_id);

    /// <summary>A new map from level to quest id of the episodes above <paramref name="lv"/>.</summary>
    public static Dictionary<int, int> GetUnlockLevelKeyAdvDict(int friendly_id, int lv)
    {
        var result = new Dictionary<int, int>();
        // An unknown friendship gives an empty dictionary, not null.
        if (Get(friendly_id) is not { } episodes) return result;
        foreach (var (level, row) in episodes)
        {
            // Strictly above: with episodes at levels 1, 2 and 3 and lv 2, only level 3 is
            // returned.
            if (level > lv) result[level] = row.quest_id;
        }
        return result;
    }

    public static CharacterFriendlyAdv? GetByLevelKey(int friendly_id, int lv) => Cache.Get(friendly_id, lv);
}
