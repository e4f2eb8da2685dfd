using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestRank>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestRank>;

namespace Zarne.Master;

/// <summary>One row per drop group that a quest can give. Split 1, table 22.</summary>
public sealed partial class QuestRank
{
    public int quest_id { get; set; }

    public int rank { get; set; }

    public int drop_group_id { get; set; }

    public int drop_count { get; set; }

    public static readonly MasterTable<QuestRank, GroupMap<int, QuestRank>> Table = new(
        "QuestRank", static () => new QuestRank(),
        Shp.Grouped(r => r.quest_id),
        Col.Int(r => r.quest_id),
        Col.Int(r => r.rank),
        Col.Int(r => r.drop_group_id),
        Col.Int(r => r.drop_count));

    private static GroupMap<int, QuestRank> Cache => Table.Current;

    public static IReadOnlyList<QuestRank> Gets(int quest_id) => Cache.Gets(quest_id);

    /// <summary>Every row of every quest that passes the test, in iteration order; lazy.</summary>
    public static IEnumerable<QuestRank> Get(Func<QuestRank, bool> test) =>
        Cache.Map.Values.SelectMany(list => list).Where(test);
}
