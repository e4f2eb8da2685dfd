/*
 * Lets list code read any quest row's marks, lock and title alike, whether progress or a rule of
 * its own filled them.
 */
namespace Zarne.Home.QuestSelect.Model;

/// <summary>One row of any quest list.</summary>
public interface IQuestDTO
{
    int QuestId { get; }
    Zarne.Master.Quest? mQuest { get; }
    bool IsNew { get; }
    bool IsClear { get; }
    bool IsComplete { get; }
    bool[] Stars { get; }
    bool IsRelease { get; }
    bool IsView { get; }
    string UnreleasedReason { get; }
    string StoryTitle { get; }
    bool UnacquiredRecipeExist { get; }
}
