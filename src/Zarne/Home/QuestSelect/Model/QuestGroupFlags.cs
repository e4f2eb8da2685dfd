using Zarne.Player;

namespace Zarne.Home.QuestSelect.Model;

/// <summary>The flags of a group of quests (a main or side chapter): released, new, cleared and complete.</summary>
public readonly record struct QuestGroupFlags(bool IsRelease, bool IsNew, bool IsClear, bool IsComplete)
{
    /// <summary>A group without quests is not released, so it is not listed.</summary>
    public static QuestGroupFlags Of(IReadOnlyList<int> questIds)
    {
        var release = questIds.Any(UserQuestProgressHelper.CheckIsRelease);
        var complete = UserQuestProgressHelper.IsCompleteQuests(questIds);
        var clear = complete || UserQuestProgressHelper.IsClearQuests(questIds);
        var isNew = release && questIds.Any(id => !UserQuestProgressHelper.IsClearQuest(id)
            && UserQuestProgressHelper.CheckIsRelease(id) && !UserQuestProgressHelper.IsAccessedQuest(id));
        return new QuestGroupFlags(release, isNew, clear, complete);
    }
}
