/*
 * Holds side stories keyed by sub_quest_id, the id under which SubquestChapter and SubquestMission
 * also file their rows. Get finds one story and GetAll gives them all, both from the map
 * Table.Current returns when called.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Subquest>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Subquest>;

namespace Zarne.Master;

/// <summary>One row per side story. Split 2, table 37.</summary>
public sealed partial class Subquest
{
    public int sub_quest_id { get; set; }

    public string banner_img { get => _banner_img.Value; set => _banner_img = value; }
    private MasterText _banner_img;

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int order { get; set; }

    public static readonly MasterTable<Subquest, KeyedMap<int, Subquest>> Table = new(
        "Subquest", static () => new Subquest(),
        Shp.LastWins(r => r.sub_quest_id),
        Col.Int(r => r.sub_quest_id),
        Col.Text(r => r.banner_img, static (r, t) => r._banner_img = t),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.order));

    private static KeyedMap<int, Subquest> Cache => Table.Current;

    public static Subquest? Get(int sub_quest_id) => Cache.Get(sub_quest_id);
    /// <summary>
    /// Hands out the map's values as they come; the order column is not applied, so a caller that
    /// needs that order must sort.
    /// </summary>
    public static IEnumerable<Subquest> GetAll() => Cache.Map.Values;
}
