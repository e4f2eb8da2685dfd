/*
 * Supplies the description text for a mission category, so missions of the same category share one
 * row here.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestMissionDescription>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestMissionDescription>;

namespace Zarne.Master;

/// <summary>One row per mission category. Split 1, table 20.</summary>
public sealed partial class QuestMissionDescription
{
    public int mission_category { get; set; }

    /// <summary>
    /// The string is taken from the MasterText on each read.
    /// </summary>
    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public static readonly MasterTable<QuestMissionDescription, KeyedMap<int, QuestMissionDescription>> Table = new(
        "QuestMissionDescription", static () => new QuestMissionDescription(),
        Shp.LastWins(r => r.mission_category),
        Col.Int(r => r.mission_category),
        Col.Text(r => r.description, static (r, t) => r._description = t));

    private static KeyedMap<int, QuestMissionDescription> Cache => Table.Current;

    /// <summary>
    /// Expects the mission_category of a QuestMission, not its quest_mission_id; both are ints, so
    /// a mix-up compiles. The result is the row, or null, so test it before reading description.
    /// </summary>
    public static QuestMissionDescription? Get(int mission_category) => Cache.Get(mission_category);
}
