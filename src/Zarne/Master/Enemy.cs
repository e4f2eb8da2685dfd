/*
 * Looks up enemies by id and lists the known ids. Table pairs each text column with a lambda that
 * stores into its MasterText field, while int columns need only a property selector. Get and
 * GetIds both go through Cache to the current map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Enemy>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Enemy>;

namespace Zarne.Master;

/// <summary>One row per enemy. Split 0, table 35.</summary>
public sealed partial class Enemy
{
    public int enemy_id { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public int style { get; set; }

    public int enemy_type { get; set; }

    public int enemy_model_id { get; set; }

    public int enemy_model_scale { get; set; }

    public string enemy_cuesheet_id { get => _enemy_cuesheet_id.Value; set => _enemy_cuesheet_id = value; }
    /// <summary>
    /// Holds what the string property exposes: the getter returns Value, and the setter converts
    /// the plain string on assignment.
    /// </summary>
    private MasterText _enemy_cuesheet_id;

    public string enemy_se_cuesheet_id { get => _enemy_se_cuesheet_id.Value; set => _enemy_se_cuesheet_id = value; }
    private MasterText _enemy_se_cuesheet_id;

    public int boss_name_id { get; set; }

    /// <summary>
    /// A text column needs both lambdas to name the same column; pairing a property with another
    /// column's field would compile and mix up the texts.
    /// </summary>
    public static readonly MasterTable<Enemy, UniqueMap<int, Enemy>> Table = new(
        "Enemy", static () => new Enemy(),
        Shp.Unique(r => r.enemy_id),
        Col.Int(r => r.enemy_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Int(r => r.style),
        Col.Int(r => r.enemy_type),
        Col.Int(r => r.enemy_model_id),
        Col.Int(r => r.enemy_model_scale),
        Col.Text(r => r.enemy_cuesheet_id, static (r, t) => r._enemy_cuesheet_id = t),
        Col.Text(r => r.enemy_se_cuesheet_id, static (r, t) => r._enemy_se_cuesheet_id = t),
        Col.Int(r => r.boss_name_id));

    private static UniqueMap<int, Enemy> Cache => Table.Current;

    public static Enemy? Get(int enemy_id) => Cache.Get(enemy_id);
    /// <summary>
    /// Copies the keys into a new array, so a caller may sort or change it without touching the
    /// map.
    /// </summary>
    public static int[] GetIds() => Cache.Map.Keys.ToArray();
}
