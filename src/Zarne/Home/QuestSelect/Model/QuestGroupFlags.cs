using Zarne.Player;

namespace Zarne.Home.QuestSelect.Model;

/// <summary>The flags of a group of quests (a main or side chapter): released, new, cleared and complete.</summary>
public readonly record struct QuestGroupFlags(bool IsRelease, bool IsNew, bool IsClear, bool IsComplete)
{
    /// <summary>A group without quests is not released, so it is not listed.</summary>
    public static QuestGroupFlags Of(IReadOnlyList<int> questIds, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var release = questIds.Any(progress.CheckIsRelease);
        var complete = progress.IsCompleteQuests(questIds);
        var clear = complete || progress.IsClearQuests(questIds);
        var isNew = release && questIds.Any(id => !progress.IsClearQuest(id)
            && progress.CheckIsRelease(id) && !progress.IsAccessedQuest(id));
        return new QuestGroupFlags(release, isNew, clear, complete);
    }
}
