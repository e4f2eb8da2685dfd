/*
 * Declares the single-column QuestAction table, keyed by action_id, so a lookup tells little more
 * than whether a row with that id exists.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestAction>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestAction>;

namespace Zarne.Master;

/// <summary>One row per stage variant (the `action_id` of waves). Split 1, table 10.</summary>
public sealed partial class QuestAction
{
    public int action_id { get; set; }

    public static readonly MasterTable<QuestAction, KeyedMap<int, QuestAction>> Table = new(
        "QuestAction", static () => new QuestAction(),
        Shp.LastWins(r => r.action_id),
        Col.Int(r => r.action_id));

    private static KeyedMap<int, QuestAction> Cache => Table.Current;

    /// <summary>
    /// Null means that no row has the id; unlike Quest.Get, this method logs nothing itself.
    /// </summary>
    public static QuestAction? Get(int action_id) => Cache.Get(action_id);
}
