/*
 * Holds the quest rows and the static lookups over them. Table describes how a row is created,
 * keyed by quest_id and filled column by column, and Cache asks Table for the loaded map whenever
 * a lookup runs. Get returns whatever row has the id, while GetAll and Gets also drop rows whose
 * category is TutorialCategory. Assigning unlock_quest_id refreshes UnlockQuestIds too, so the
 * text and its parsed ids change together.
 */
using Zarne.Engine;
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Quest>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Quest>;

namespace Zarne.Master;

/// <summary>One row per quest. Split 1, table 9.</summary>
public sealed partial class Quest
{
    public int quest_id { get; set; }

    public int quest_category { get; set; }

    public int quest_type { get; set; }

    private string _unlock_quest_id = string.Empty;

    public string unlock_quest_id
    {
        get => _unlock_quest_id;
        // Parses on every assignment; code that wrote the backing field directly would leave
        // UnlockQuestIds holding the ids of the old text.
        set
        {
            _unlock_quest_id = value;
            UnlockQuestIds = MasterDataUtil.CommaSeparatedStringToIntArray(value);
        }
    }

    /// <summary>The ids of <c>unlock_quest_id</c>, derived when the row is built.</summary>
    public int[] UnlockQuestIds { get; private set; } = [];

    public int stamina { get; set; }

    public int friend_point { get; set; }

    public int friendly_point { get; set; }

    public int gold { get; set; }

    public int user_exp { get; set; }

    public int unit_exp { get; set; }

    public int quest_mission_id_1 { get; set; }

    public int quest_mission_id_2 { get; set; }

    public int quest_mission_id_3 { get; set; }

    public int quest_time { get; set; }

    public int quest_gimmick_need_value_id { get; set; }

    public int quest_warning_id { get; set; }

    public int quest_score_id { get; set; }

    public int quest_item_num { get; set; }

    public int initial_warning_lv { get; set; }

    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<Quest, UniqueMap<int, Quest>> Table = new(
        "Quest", static () => new Quest(),
        Shp.Unique(r => r.quest_id),
        Col.Int(r => r.quest_id),
        Col.Int(r => r.quest_category),
        Col.Int(r => r.quest_type),
        Col.IdList(r => r.unlock_quest_id),
        Col.Int(r => r.stamina),
        Col.Int(r => r.friend_point),
        Col.Int(r => r.friendly_point),
        Col.Int(r => r.gold),
        Col.Int(r => r.user_exp),
        Col.Int(r => r.unit_exp),
        Col.Int(r => r.quest_mission_id_1),
        Col.Int(r => r.quest_mission_id_2),
        Col.Int(r => r.quest_mission_id_3),
        Col.Int(r => r.quest_time),
        Col.Int(r => r.quest_gimmick_need_value_id),
        Col.Int(r => r.quest_warning_id),
        Col.Int(r => r.quest_score_id),
        Col.Int(r => r.quest_item_num),
        Col.Int(r => r.initial_warning_lv),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static UniqueMap<int, Quest> Cache => Table.Current;

    /// <summary>The quest, or none with a warning.</summary>
    public static Quest? Get(int quest_id)
    {
        // A miss is logged with its id and passed on as null. A tutorial quest is returned here
        // like any other, since only GetAll and Gets test the category.
        var quest = Cache.Get(quest_id);
        if (quest is null) Log.Warning("存在しないQuestId " + quest_id);
        return quest;
    }

    /// <summary>Every quest but the tutorial ones, in iteration order.</summary>
    public static IEnumerable<Quest> GetAll() => Cache.Map.Values.Where(q => q.quest_category != TutorialCategory);

    /// <summary>The quests of the ids in order, leaving out missing ids and tutorial quests; lazy.</summary>
    public static IEnumerable<Quest> Gets(IEnumerable<int> quest_ids)
    {
        // As an iterator this looks up nothing until it is enumerated, and a second enumeration
        // repeats both lookups and warnings. For the ids 5, 5, 7, where 5 is an ordinary quest and
        // 7 has no row, it yields quest 5 twice and logs one warning.
        foreach (var id in quest_ids)
        {
            if (Get(id) is { } quest && quest.quest_category != TutorialCategory) yield return quest;
        }
    }

    public const int TutorialCategory = 99;
}
