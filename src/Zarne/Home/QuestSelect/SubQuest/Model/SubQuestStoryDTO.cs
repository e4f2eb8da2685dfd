using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.SubQuest.Model;

/// <summary>One side story of the carousel; listed and opened once one of its quests may be seen.</summary>
public sealed class SubQuestStoryDTO : IQuestGroupDTO
{
    public bool IsRelease { get; set; }
    public bool IsView { get; set; }
    public bool IsNew { get; set; }
    public bool IsClear { get; set; }
    public bool IsComplete { get; set; }
    public int SubQuestId { get; set; }
    public Subquest? mSubQuest { get; set; }

    public static SubQuestStoryDTO Of(Subquest story, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(story);
        ArgumentNullException.ThrowIfNull(progress);
        var ids = SubquestMission.Gets(story.sub_quest_id).Select(m => m.quest_id).ToArray();
        // Viewable is enough to list the story: its chapter list then shows only released chapters.
        var view = ids.Any(progress.CheckIsView);
        var isNew = ids.Any(id => !progress.IsClearQuest(id) && progress.CheckIsRelease(id)
            && !progress.IsAccessedQuest(id));
        return new SubQuestStoryDTO { IsView = view, IsRelease = view, IsNew = isNew, SubQuestId = story.sub_quest_id, mSubQuest = story };
    }
}
