/*
 * Holds the condition kinds with their description text and transition, one row per condition_id,
 * and finds them through the table's current map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.AchievementCondition>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.AchievementCondition>;

namespace Zarne.Master;

/// <summary>One row per condition kind. Split 0, table 3.</summary>
public sealed partial class AchievementCondition
{
    public int condition_id { get; set; }

    public string description { get => _description.Value; set => _description = value; }
    /// <summary>
    /// Filled directly by the text column's second delegate; callers see only the string that
    /// description unwraps from it.
    /// </summary>
    private MasterText _description;

    public int transition_id { get; set; }

    public static readonly MasterTable<AchievementCondition, UniqueMap<int, AchievementCondition>> Table = new(
        "AchievementCondition", static () => new AchievementCondition(),
        Shp.Unique(r => r.condition_id),
        Col.Int(r => r.condition_id),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.transition_id));

    private static UniqueMap<int, AchievementCondition> Cache => Table.Current;

    /// <summary>
    /// The result can be null, so check it before reading the description.
    /// </summary>
    public static AchievementCondition? Get(int condition_id) => Cache.Get(condition_id);
}
