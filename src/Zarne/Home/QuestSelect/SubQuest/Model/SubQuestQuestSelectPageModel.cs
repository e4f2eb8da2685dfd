using Zarne.Master;

namespace Zarne.Home.QuestSelect.SubQuest.Model;

/// <summary>What the side-story quest list shows of one chapter.</summary>
public sealed class SubQuestQuestSelectPageModel : IDisposable
{
    public int SubQuestId { get; set; }
    public int ChapterId { get; set; }
    public bool BackFromQuestScene { get; set; }
    public bool IsNew { get; set; }
    public SubQuestDTO[] QuestDTOs { get; set; } = [];

    /// <summary>Every mission row of the chapter, the largest order first (equal orders keep table order).</summary>
    public static SubQuestDTO[] BuildRows(int subQuestId, int chapterId, Zarne.Player.UserQuestProgressHelper progress) =>
        SubquestMission.Gets(subQuestId, chapterId).Select(m => new SubQuestDTO(m, progress))
            .OrderByDescending(r => r.mSubquestMission.order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
