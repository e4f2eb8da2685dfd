/*
 * Describes the home background rows to the table framework and answers lookups over them by
 * background_id. Table lists the key and the columns; Get and GetAllBackgroundId go through Cache,
 * which asks Table for its current map on each call, so no map is held here.
 */
using Zarne.Engine;
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Background>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Background>;

namespace Zarne.Master;

/// <summary>One row per home background. Split 2, table 1.</summary>
public sealed partial class Background
{
    public int background_id { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public string file_path { get => _file_path.Value; set => _file_path = value; }
    private MasterText _file_path;

    /// <summary>
    /// The text columns store a MasterText straight into the backing field, so filling a row does
    /// not pass through the string properties.
    /// </summary>
    public static readonly MasterTable<Background, UniqueMap<int, Background>> Table = new(
        "Background", static () => new Background(),
        Shp.Unique(r => r.background_id),
        Col.Int(r => r.background_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Text(r => r.file_path, static (r, t) => r._file_path = t));

    private static UniqueMap<int, Background> Cache => Table.Current;

    /// <summary>The background, or none with an error line (also for id 0).</summary>
    public static Background? Get(int background_id)
    {
        var background = Cache.Get(background_id);
        if (background is null) Log.Error("mBackgroundに存在しない background_id " + background_id);
        return background;
    }

    /// <summary>
    /// Ids in ascending order, in a new array on each call that the caller may change.
    /// </summary>
    public static int[] GetAllBackgroundId() => Cache.Map.Keys.Order().ToArray();
}
