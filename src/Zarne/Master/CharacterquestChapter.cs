/*
 * Lists the story chapters of characters, one per unit, keyed by character_id and then unit_id.
 * Table loads the rows and the lookups read its current map through Cache. Only the pair of ids is
 * a direct lookup; the other searches walk the map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CharacterquestChapter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CharacterquestChapter>;

namespace Zarne.Master;

/// <summary>One row per unit that has a character story. Split 0, table 19.</summary>
public sealed partial class CharacterquestChapter
{
    public int character_id { get; set; }

    public int unit_id { get; set; }

    public string chapter_description { get => _chapter_description.Value; set => _chapter_description = value; }
    private MasterText _chapter_description;

    public int order { get; set; }

    /// <summary>
    /// Held as text, as is end_at, whereas Campaign holds its period as dates; no lookup here
    /// checks the period.
    /// </summary>
    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    public static readonly MasterTable<CharacterquestChapter, KeyedMap<int, int, CharacterquestChapter>> Table = new(
        "CharacterquestChapter", static () => new CharacterquestChapter(),
        Shp.LastWins(r => r.character_id, r => r.unit_id),
        Col.Int(r => r.character_id),
        Col.Int(r => r.unit_id),
        Col.Text(r => r.chapter_description, static (r, t) => r._chapter_description = t),
        Col.Int(r => r.order),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static KeyedMap<int, int, CharacterquestChapter> Cache => Table.Current;

    public static CharacterquestChapter? Get(int character_id, int unit_id) => Cache.Get(character_id, unit_id);

    /// <summary>
    /// Filters the outer map instead of fetching the key, so an unknown character gives an empty
    /// sequence, not null.
    /// </summary>
    public static IEnumerable<CharacterquestChapter> GetsByCharacterId(int character_id) =>
        Cache.Map.Where(kv => kv.Key == character_id).SelectMany(kv => kv.Value.Values);

    public static IEnumerable<CharacterquestChapter> GetAll() => Cache.Map.Values.SelectMany(m => m.Values);

    /// <summary>
    /// unit_id is the second key and can't be looked up alone, so chapters are scanned until the
    /// first match; null when there's none.
    /// </summary>
    public static CharacterquestChapter? GetByUnitId(int unit_id) => GetAll().FirstOrDefault(c => c.unit_id == unit_id);
}
