namespace Zarne.Home.QuestSelect;

/// <summary>One row of a list of quest groups (a chapter, a story, a character, a place).</summary>
public interface IQuestGroupDTO
{
    bool IsRelease { get; }
    bool IsView { get; }
    bool IsNew { get; }
    bool IsClear { get; }
    bool IsComplete { get; }
}
