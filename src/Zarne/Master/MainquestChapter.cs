/*
 * Models one main-story chapter and offers lookups over the loaded chapters. Table ties together
 * the row factory, the key chapter_id and the column list, and the static lookups reach its
 * current map through Cache. Texts are held as MasterText and become strings in the property
 * getters.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.MainquestChapter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.MainquestChapter>;

namespace Zarne.Master;

/// <summary>One row per chapter of the main story. Split 1, table 7.</summary>
public sealed partial class MainquestChapter
{
    public int chapter_id { get; set; }

    public string chapter_name { get => _chapter_name.Value; set => _chapter_name = value; }
    private MasterText _chapter_name;

    public string chapter_description { get => _chapter_description.Value; set => _chapter_description = value; }
    private MasterText _chapter_description;

    public int unit_id { get; set; }

    public int background_id { get; set; }

    public int order { get; set; }

    /// <summary>
    /// The columns stand in file order, so moving one shifts what the later ones read. The text
    /// columns write the backing fields directly, past the string setters.
    /// </summary>
    public static readonly MasterTable<MainquestChapter, KeyedMap<int, MainquestChapter>> Table = new(
        "MainquestChapter", static () => new MainquestChapter(),
        Shp.LastWins(r => r.chapter_id),
        Col.Int(r => r.chapter_id),
        Col.Text(r => r.chapter_name, static (r, t) => r._chapter_name = t),
        Col.Text(r => r.chapter_description, static (r, t) => r._chapter_description = t),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.background_id),
        Col.Int(r => r.order));

    /// <summary>
    /// Asks Table again on each use, so lookups follow whichever map is current.
    /// </summary>
    private static KeyedMap<int, MainquestChapter> Cache => Table.Current;

    public static MainquestChapter? Get(int chapter_id) => Cache.Get(chapter_id);
    public static IEnumerable<MainquestChapter> GetAll() => Cache.Map.Values;

    /// <summary>All chapter ids as a new array, ascending.</summary>
    public static int[] SortedChapterIdList => Cache.Map.Keys.Order().ToArray();
}
