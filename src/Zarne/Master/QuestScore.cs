/*
 * Holds scoring rules keyed first by quest_score_id and then by order, so one score set is an
 * inner map of its rules. Table names the two keys and lists the columns, and both lookups read
 * through Cache, which asks Table.Current on each call.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestScore>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestScore>;

namespace Zarne.Master;

/// <summary>One row per scoring rule of a score set (named by `Quest. Split 1, table 24.</summary>
public sealed partial class QuestScore
{
    public int quest_score_id { get; set; }

    public int order { get; set; }

    public int score_category { get; set; }

    public int score { get; set; }

    public int val_1 { get; set; }

    public int val_2 { get; set; }

    public int val_3 { get; set; }

    public static readonly MasterTable<QuestScore, KeyedMap<int, int, QuestScore>> Table = new(
        "QuestScore", static () => new QuestScore(),
        Shp.LastWins(r => r.quest_score_id, r => r.order),
        Col.Int(r => r.quest_score_id),
        Col.Int(r => r.order),
        Col.Int(r => r.score_category),
        Col.Int(r => r.score),
        Col.Int(r => r.val_1),
        Col.Int(r => r.val_2),
        Col.Int(r => r.val_3));

    private static KeyedMap<int, int, QuestScore> Cache => Table.Current;

    /// <summary>
    /// Can be null, so test the result before walking the rules; Gets is declared to return an
    /// array instead.
    /// </summary>
    public static OrderedMap<int, QuestScore>? Get(int quest_score_id) => Cache.Get(quest_score_id);
    public static QuestScore[] Gets(int quest_score_id) => Cache.Gets(quest_score_id);
}
