using Zarne.Player;

namespace Zarne.Home.QuestSelect.Model;

/// <summary>The state flags of a quest row as the main, side, character, event map and mini-event lists fill them.</summary>
public readonly record struct QuestRowState(
    bool IsNew, bool IsClear, bool IsComplete, bool[] Stars, bool IsRelease, bool IsView, string UnreleasedReason,
    bool UnacquiredRecipeExist)
{
    public static QuestRowState Of(int questId)
    {
        var quest = Zarne.Master.Quest.Get(questId);
        var complete = UserQuestProgressHelper.IsCompleteQuest(questId);
        var clear = complete || UserQuestProgressHelper.IsClearQuest(questId);
        var stars = UserQuestProgressHelper.GetQuestStar(questId);
        var release = UserQuestProgressHelper.CheckIsRelease(questId);
        var recipe = UserQuestProgressHelper.IsUnacquiredRecipeExist(questId);
        bool isNew, view;
        string reason;
        if (quest is { quest_type: (int)QuestType.Story })
        {
            // A cleared story leaves the list.
            view = UserQuestProgressHelper.CheckIsView(questId) && !clear;
            isNew = release && !UserQuestProgressHelper.IsAccessedQuest(questId);
            reason = release ? string.Empty : UserQuestProgressHelper.GetUnreleasedReason(questId);
        }
        else
        {
            view = release || UserQuestProgressHelper.CheckIsView(questId);
            isNew = release && !UserQuestProgressHelper.IsAccessedQuest(questId);
            reason = release ? string.Empty : UserQuestProgressHelper.GetUnreleasedReason(questId);
        }
        return new QuestRowState(isNew, clear, complete, stars, release, view, reason, recipe);
    }
}
