/*
 * Holds achievement rewards in groups: rows sharing an id belong together, and Gets hands back the
 * whole group.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.AchievementReward>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.AchievementReward>;

namespace Zarne.Master;

/// <summary>One row per reward of an achievement. Split 0, table 5.</summary>
public sealed partial class AchievementReward
{
    /// <summary>
    /// Not unique per row: three rows with id 7 are three rewards, and Gets(7) returns them as one
    /// list.
    /// </summary>
    public int id { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    public static readonly MasterTable<AchievementReward, GroupMap<int, AchievementReward>> Table = new(
        "AchievementReward", static () => new AchievementReward(),
        Shp.Grouped(r => r.id),
        Col.Int(r => r.id),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    /// <summary>
    /// Looked up anew at each call, so Gets reads the map the table holds at that moment.
    /// </summary>
    private static GroupMap<int, AchievementReward> Cache => Table.Current;

    public static IReadOnlyList<AchievementReward> Gets(int id) => Cache.Gets(id);
}
