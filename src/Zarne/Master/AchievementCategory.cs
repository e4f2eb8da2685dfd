/*
 * Holds the achievement categories, keyed by category itself, with Get reading the table's current
 * map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.AchievementCategory>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.AchievementCategory>;

namespace Zarne.Master;

/// <summary>One row per category. Split 0, table 2.</summary>
public sealed partial class AchievementCategory
{
    public int category { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    /// <summary>
    /// Backs name: the getter unwraps Value at each read, while the table's text column assigns
    /// this field directly and bypasses the string setter.
    /// </summary>
    private MasterText _name;

    public static readonly MasterTable<AchievementCategory, UniqueMap<int, AchievementCategory>> Table = new(
        "AchievementCategory", static () => new AchievementCategory(),
        Shp.Unique(r => r.category),
        Col.Int(r => r.category),
        Col.Text(r => r.name, static (r, t) => r._name = t));

    private static UniqueMap<int, AchievementCategory> Cache => Table.Current;

    public static AchievementCategory? Get(int category) => Cache.Get(category);
}
