using Zarne.Player;

namespace Zarne.Quest.Result;

/// <summary>The display name of a quest, by the naming rules of the quest lists; a seam for tests.</summary>
public static class QuestNames
{
    public static Func<Zarne.Master.Quest, string> Of { get; set; } = UserQuestProgressHelper.GetQuestName;
}
