/*
 * Groups the pages of each how-to-play set under how_to_play_id, so that Gets returns the images
 * of one set together.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.HowToPlay>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.HowToPlay>;

namespace Zarne.Master;

/// <summary>One row per page of a how-to-play set. Split 2, table 24.</summary>
public sealed partial class HowToPlay
{
    public int how_to_play_id { get; set; }

    public int order { get; set; }

    public string image_path { get => _image_path.Value; set => _image_path = value; }
    private MasterText _image_path;

    /// <summary>
    /// Only how_to_play_id is passed as the key, so the grouping knows nothing of order; sort by it
    /// where the page sequence matters.
    /// </summary>
    public static readonly MasterTable<HowToPlay, GroupMap<int, HowToPlay>> Table = new(
        "HowToPlay", static () => new HowToPlay(),
        Shp.Grouped(r => r.how_to_play_id),
        Col.Int(r => r.how_to_play_id),
        Col.Int(r => r.order),
        Col.Text(r => r.image_path, static (r, t) => r._image_path = t));

    private static GroupMap<int, HowToPlay> Cache => Table.Current;

    public static IReadOnlyList<HowToPlay> Gets(int how_to_play_id) => Cache.Gets(how_to_play_id);
}
