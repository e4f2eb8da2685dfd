using System.Globalization;
using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.Rules;

/// <summary>
/// Whether a side-story or character-story quest may be started: every quest of its unlock list cleared,
/// and for a character story its unit owned and its chapter within its period.
/// </summary>
public static class StoryQuestOpenRules
{
    /// <summary>Why the quest may not be started, or null; quests of other categories are not judged here.</summary>
    public static string? Refusal(MasterRows master, Zarne.Master.Quest quest, IReadOnlyCollection<TUserQuest> records,
        IReadOnlySet<int> ownedUnits, DateTime gameNow)
    {
        ArgumentNullException.ThrowIfNull(master);
        ArgumentNullException.ThrowIfNull(quest);
        ArgumentNullException.ThrowIfNull(records);
        ArgumentNullException.ThrowIfNull(ownedUnits);
        if (quest.quest_category is not ((int)QuestCategory.Sub or (int)QuestCategory.Character)) return null;
        var cleared = records.Where(r => r.ClearCount > 0).Select(r => r.QuestId).ToHashSet();
        if (quest.UnlockQuestIds.FirstOrDefault(id => !cleared.Contains(id)) is var premise and not 0)
            return string.Format(CultureInfo.InvariantCulture, "quest {0} needs quest {1} cleared first", quest.quest_id, premise);
        if (quest.quest_category != (int)QuestCategory.Character) return null;
        if (master.Rows(CharacterquestMission.Table).FirstOrDefault(m => m.quest_id == quest.quest_id) is not { } mission)
            return string.Format(CultureInfo.InvariantCulture, "quest {0} belongs to no character story", quest.quest_id);
        if (!ownedUnits.Contains(mission.unit_id))
        {
            return string.Format(CultureInfo.InvariantCulture, "quest {0} is the story of unit {1}, which the player does not own", quest.quest_id,
                mission.unit_id);
        }

        var chapter = master.Rows(CharacterquestChapter.Table).FirstOrDefault(c => c.unit_id == mission.unit_id);
        if (chapter is null || !Within(chapter.start_at, chapter.end_at, gameNow))
            return string.Format(CultureInfo.InvariantCulture, "the character story of unit {0} is not open", mission.unit_id);
        return null;
    }

    private static bool Within(string start, string end, DateTime now) =>
        (!DateTime.TryParse(start, CultureInfo.InvariantCulture, DateTimeStyles.None, out var from) || from <= now)
        && (!DateTime.TryParse(end, CultureInfo.InvariantCulture, DateTimeStyles.None, out var to) || now < to);
}
