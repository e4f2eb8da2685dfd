/*
 * Sums up the quests of one side-story chapter into the flags its list row needs. Of gathers the
 * chapter's quest ids and lets QuestGroupFlags reduce them against the player's progress.
 */
using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.SubQuest.Model;

/// <summary>One chapter of a side story; listed once one of its quests is released.</summary>
public sealed class ChapterGroupDTO : IQuestGroupDTO
{
    private SubquestChapter? chapter;

    public int SubQuestId { get; set; }
    public int ChapterId { get; set; }
    public bool IsRelease { get; set; }
    public bool IsView { get; set; }
    public bool IsNew { get; set; }
    public bool IsClear { get; set; }
    public bool IsComplete { get; set; }

    /// <summary>
    /// Looked up at first read and then kept, so the two ids must be set before; a missing row is
    /// looked up again at each read.
    /// </summary>
    public SubquestChapter? mSubQuestChapter => chapter ??= SubquestChapter.Get(SubQuestId, ChapterId);

    public static ChapterGroupDTO Of(int subQuestId, int chapterId, Zarne.Player.UserQuestProgressHelper progress)
    {
        var flags = QuestGroupFlags.Of(SubquestMission.Gets(subQuestId, chapterId).Select(m => m.quest_id).ToArray(), progress);
        // IsView copies IsRelease: a chapter is listed exactly when it is released.
        return new ChapterGroupDTO
        {
            SubQuestId = subQuestId, ChapterId = chapterId, IsRelease = flags.IsRelease, IsView = flags.IsRelease,
            IsNew = flags.IsNew, IsClear = flags.IsClear, IsComplete = flags.IsComplete,
        };
    }
}
