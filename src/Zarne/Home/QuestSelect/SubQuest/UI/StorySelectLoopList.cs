using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>The side-story carousel: the middle card large, untaped and in colour.</summary>
public sealed class StorySelectLoopList : LoopCarousel<SubQuestStoryDTO, StorySelectLoopListItem>
{
    public const float SideCardScale = 0.7f;

    protected override float SideScale => SideCardScale;

    protected override void OnCentered(StorySelectLoopListItem item) => item.SetActiveTape(false);

    protected override void OnSided(StorySelectLoopListItem item) => item.SetActiveTape(true);

    /// <summary>Snaps to the first card of that story; nothing when it has no card.</summary>
    public void Scroll(SubQuestStoryDTO row, bool immediate)
    {
        ArgumentNullException.ThrowIfNull(row);
        Scroll(r => r.SubQuestId == row.SubQuestId, immediate);
    }
}
