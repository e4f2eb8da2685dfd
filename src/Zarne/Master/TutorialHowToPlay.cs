/*
 * Maps a tutorial_type to the how_to_play_id it opens, together with two plain values. Get reads
 * the map from Table.Current at each call and can return null for a type without a row.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.TutorialHowToPlay>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.TutorialHowToPlay>;

namespace Zarne.Master;

/// <summary>One row per tutorial page type that opens a how-to-play set. Split 2, table 40.</summary>
public sealed partial class TutorialHowToPlay
{
    public int tutorial_type { get; set; }

    public int value_1 { get; set; }

    public int value_2 { get; set; }

    public int how_to_play_id { get; set; }

    /// <summary>
    /// tutorial_type alone is the key, so value_1 and value_2 cannot tell two rows of one type
    /// apart.
    /// </summary>
    public static readonly MasterTable<TutorialHowToPlay, UniqueMap<int, TutorialHowToPlay>> Table = new(
        "TutorialHowToPlay", static () => new TutorialHowToPlay(),
        Shp.Unique(r => r.tutorial_type),
        Col.Int(r => r.tutorial_type),
        Col.Int(r => r.value_1),
        Col.Int(r => r.value_2),
        Col.Int(r => r.how_to_play_id));

    private static UniqueMap<int, TutorialHowToPlay> Cache => Table.Current;

    public static TutorialHowToPlay? Get(int tutorial_type) => Cache.Get(tutorial_type);
}
