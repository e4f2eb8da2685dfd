/*
 * Looks up emblems by id and reports misses. Table loads int columns through property selectors
 * and the two texts through lambdas that set the backing fields; Get queries the map behind Cache
 * and logs when nothing is found.
 */
using Zarne.Engine;
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Emblem>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Emblem>;

namespace Zarne.Master;

/// <summary>One row per emblem. Split 2, table 2.</summary>
public sealed partial class Emblem
{
    public int emblem_id { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    /// <summary>
    /// The Col.Text lambda assigns this field directly, bypassing the string setter; name then
    /// reads Value from it.
    /// </summary>
    private MasterText _name;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int frame_id { get; set; }

    public int icon_id { get; set; }

    public int ornament_id { get; set; }

    public int body_id { get; set; }

    public int effect_id { get; set; }

    public static readonly MasterTable<Emblem, UniqueMap<int, Emblem>> Table = new(
        "Emblem", static () => new Emblem(),
        Shp.Unique(r => r.emblem_id),
        Col.Int(r => r.emblem_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.frame_id),
        Col.Int(r => r.icon_id),
        Col.Int(r => r.ornament_id),
        Col.Int(r => r.body_id),
        Col.Int(r => r.effect_id));

    private static UniqueMap<int, Emblem> Cache => Table.Current;

    /// <summary>The emblem, or none with an error line (also for id 0).</summary>
    public static Emblem? Get(int emblem_id)
    {
        var emblem = Cache.Get(emblem_id);
        // A miss is logged but not thrown, so callers still have to handle null; those with an
        // optional emblem should test the id before calling.
        if (emblem is null) Log.Error("mEmblemに存在しない id " + emblem_id);
        return emblem;
    }
}
