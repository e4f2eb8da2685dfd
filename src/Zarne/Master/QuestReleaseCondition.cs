using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestReleaseCondition>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestReleaseCondition>;

namespace Zarne.Master;

/// <summary>One row per unlock condition of a quest; a quest with several rows opens only when all hold Split 1, table 23.</summary>
public sealed partial class QuestReleaseCondition
{
    public int quest_id { get; set; }

    public int condition_type { get; set; }

    public int target_id { get; set; }

    public int count { get; set; }

    public static readonly MasterTable<QuestReleaseCondition, GroupMap<int, QuestReleaseCondition>> Table = new(
        "QuestReleaseCondition", static () => new QuestReleaseCondition(),
        Shp.Grouped(r => r.quest_id),
        Col.Int(r => r.quest_id),
        Col.Int(r => r.condition_type),
        Col.Int(r => r.target_id),
        Col.Int(r => r.count));

    private static GroupMap<int, QuestReleaseCondition> Cache => Table.Current;

    public static IReadOnlyList<QuestReleaseCondition> Gets(int quest_id) => Cache.Gets(quest_id);
}
