/*
 * Maps a quest, a situation type and a priority to the script file of a scene. The three-part key
 * serves exact lookups, and its first part alone serves Gets, which collects the scenes of one
 * quest. The one-argument Get is a shorthand that goes through the exact lookup.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestAdv>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestAdv>;

namespace Zarne.Master;

/// <summary>One row per scenario scene of a quest and the situation that plays it. Split 1, table 11.</summary>
public sealed partial class QuestAdv
{
    public int quest_id { get; set; }

    public int situation_type { get; set; }

    public int priority { get; set; }

    public int situation_val_1 { get; set; }

    public int situation_val_2 { get; set; }

    public int situation_val_3 { get; set; }

    public string script_file { get => _script_file.Value; set => _script_file = value; }
    private MasterText _script_file;

    /// <summary>
    /// The situation_val columns are not part of the key, so rows that differ only there collide.
    /// The Text column's lambda stores the MasterText straight in the field, bypassing the string
    /// property.
    /// </summary>
    public static readonly MasterTable<QuestAdv, KeyedMap<int, int, int, QuestAdv>> Table = new(
        "QuestAdv", static () => new QuestAdv(),
        Shp.LastWins(r => r.quest_id, r => r.situation_type, r => r.priority),
        Col.Int(r => r.quest_id),
        Col.Int(r => r.situation_type),
        Col.Int(r => r.priority),
        Col.Int(r => r.situation_val_1),
        Col.Int(r => r.situation_val_2),
        Col.Int(r => r.situation_val_3),
        Col.Text(r => r.script_file, static (r, t) => r._script_file = t));

    private static KeyedMap<int, int, int, QuestAdv> Cache => Table.Current;

    public static QuestAdv? Get(int quest_id, int situation_type, int priority) => Cache.Get(quest_id, situation_type, priority);

    /// <summary>The quest's own story scene: situation 0, priority 0.</summary>
    public static QuestAdv? Get(int quest_id) => Get(quest_id, 0, 0);

    /// <summary>
    /// Matches on quest_id only, whatever the situation type and priority.
    /// </summary>
    public static QuestAdv[] Gets(int quest_id) => Cache.Gets(quest_id);
}
