using Zarne.Master;

namespace Zarne.Home.QuestSelect.SubQuest.Model;

/// <summary>Every side story, listed or not, smallest order first.</summary>
public sealed class SubQuestStorySelectPageModel : IDisposable
{
    public SubQuestStoryDTO[] SubQuests { get; set; } = [];

    /// <summary>One row per side story, by order (equal orders keep table order).</summary>
    public static SubQuestStoryDTO[] BuildRows(Zarne.Player.UserQuestProgressHelper progress) =>
        Subquest.GetAll().Select(s => SubQuestStoryDTO.Of(s, progress)).OrderBy(r => r.mSubQuest!.order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
