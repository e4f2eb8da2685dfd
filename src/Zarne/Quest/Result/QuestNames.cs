using Zarne.Engine;
using Zarne.Player;

namespace Zarne.Quest.Result;

/// <summary>The display name of a quest, by the naming rules of the quest lists.</summary>
public static class QuestNames
{
    /// <summary>
    /// The list name of the quest; a quest the rules cannot name (a tutorial quest, or a list row
    /// missing from the master data) gets an empty name with an error line, so its result still shows.
    /// </summary>
    public static string Named(Zarne.Master.Quest quest)
    {
        try
        {
            return UserQuestProgressHelper.GetQuestName(quest);
        }
        catch (Exception e) when (e is InvalidOperationException or UnknownContentValueException)
        {
            Log.Error("クエスト名がない quest_id " + quest.quest_id + ": " + e.Message);
            return string.Empty;
        }
    }
}
