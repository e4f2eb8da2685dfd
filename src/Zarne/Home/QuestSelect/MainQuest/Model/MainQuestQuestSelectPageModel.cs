using Zarne.Master;

namespace Zarne.Home.QuestSelect.MainQuest.Model;

/// <summary>What the main-story quest list shows of one chapter.</summary>
public sealed class MainQuestQuestSelectPageModel : IDisposable
{
    public int ChapterId { get; set; }
    public bool BackFromQuestScene { get; set; }
    public MainQuestDTO[] MainQuestModels { get; set; } = [];
    public MainquestChapter? mMainquestChapter { get; set; }

    /// <summary>Every mission row of the chapter, the largest order first (equal orders keep table order).</summary>
    public static MainQuestDTO[] BuildRows(int chapterId, Zarne.Player.UserQuestProgressHelper progress) =>
        MainquestMission.Gets(chapterId).Select(m => new MainQuestDTO(m, progress))
            .OrderByDescending(r => r.mMainquestMission.order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
