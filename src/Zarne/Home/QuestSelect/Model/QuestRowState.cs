/*
 * Computes the flags of one quest row from the quest's master row and the player's progress. Story
 * quests differ from the rest only in when they are shown.
 */
using Zarne.Player;

namespace Zarne.Home.QuestSelect.Model;

/// <summary>The state flags of a quest row as the main, side, character, event map and mini-event lists fill them.</summary>
public readonly record struct QuestRowState(
    bool IsNew, bool IsClear, bool IsComplete, bool[] Stars, bool IsRelease, bool IsView, string UnreleasedReason,
    bool UnacquiredRecipeExist)
{
    public static QuestRowState Of(int questId, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var quest = Zarne.Master.Quest.Get(questId);
        var complete = progress.IsCompleteQuest(questId);
        // Complete implies clear, so a row can never be complete without being clear.
        var clear = complete || progress.IsClearQuest(questId);
        var stars = progress.GetQuestStar(questId);
        var release = progress.CheckIsRelease(questId);
        var recipe = progress.IsUnacquiredRecipeExist(questId);
        bool isNew, view;
        string reason;
        // A quest without a master row fails this pattern and takes the general branch.
        if (quest is { quest_type: (int)QuestType.Story })
        {
            // A cleared story leaves the list.
            view = progress.CheckIsView(questId) && !clear;
            isNew = release && !progress.IsAccessedQuest(questId);
            reason = release ? string.Empty : progress.GetUnreleasedReason(questId);
        }
        else
        {
            // A released quest is always listed here. A locked one is listed if CheckIsView allows
            // it, and then carries the reason for its lock.
            view = release || progress.CheckIsView(questId);
            isNew = release && !progress.IsAccessedQuest(questId);
            reason = release ? string.Empty : progress.GetUnreleasedReason(questId);
        }
        return new QuestRowState(isNew, clear, complete, stars, release, view, reason, recipe);
    }
}
