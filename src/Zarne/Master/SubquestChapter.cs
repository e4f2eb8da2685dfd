/*
 * Holds the chapters of side stories, keyed by sub_quest_id and then chapter_id. Get needs both
 * keys and finds one chapter, while Gets takes the story alone and walks its inner map. Both read
 * the map through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.SubquestChapter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.SubquestChapter>;

namespace Zarne.Master;

/// <summary>One row per chapter of a side story. Split 2, table 38.</summary>
public sealed partial class SubquestChapter
{
    public int sub_quest_id { get; set; }

    public int chapter_id { get; set; }

    public string chapter_name { get => _chapter_name.Value; set => _chapter_name = value; }
    private MasterText _chapter_name;

    public string chapter_description { get => _chapter_description.Value; set => _chapter_description = value; }
    private MasterText _chapter_description;

    public int order { get; set; }

    public static readonly MasterTable<SubquestChapter, KeyedMap<int, int, SubquestChapter>> Table = new(
        "SubquestChapter", static () => new SubquestChapter(),
        Shp.LastWins(r => r.sub_quest_id, r => r.chapter_id),
        Col.Int(r => r.sub_quest_id),
        Col.Int(r => r.chapter_id),
        Col.Text(r => r.chapter_name, static (r, t) => r._chapter_name = t),
        Col.Text(r => r.chapter_description, static (r, t) => r._chapter_description = t),
        Col.Int(r => r.order));

    private static KeyedMap<int, int, SubquestChapter> Cache => Table.Current;

    public static SubquestChapter? Get(int sub_quest_id, int chapter_id) => Cache.Get(sub_quest_id, chapter_id);

    /// <summary>The story's chapters in iteration order; lazy.</summary>
    public static IEnumerable<SubquestChapter> Gets(int sub_quest_id)
    {
        // Runs when the walk starts, not when Gets is called, so each new walk uses the map
        // current at that time. A story without an inner map gives an empty sequence, never null.
        if (Cache.Get(sub_quest_id) is not { } chapters) yield break;
        // Sorts nothing: the order column is not consulted here.
        foreach (var chapter in chapters.Values) yield return chapter;
    }
}
