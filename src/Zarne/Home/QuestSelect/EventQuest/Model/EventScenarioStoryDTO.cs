using Zarne.Home.QuestSelect.Model;
using Zarne.Master;
using Zarne.ScenarioArchive;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>
/// A story of an archived event as the archive lists it: the archive fills its flags, and its lock state
/// tells the row which cover to show.
/// </summary>
public sealed class EventScenarioStoryDTO(ArchiveEventMission mission, bool isNew, bool isRelease, bool isView, EventScenarioLockState state)
    : IQuestDTO
{
    private Zarne.Master.Quest? quest;
    private bool looked;

    public ArchiveEventMission mArchiveEventMission { get; } = mission ?? throw new ArgumentNullException(nameof(mission));
    public int QuestId => mArchiveEventMission.quest_id;

    public Zarne.Master.Quest? mQuest
    {
        get
        {
            if (!looked) { quest = Zarne.Master.Quest.Get(QuestId); looked = true; }
            return quest;
        }
    }

    public bool IsNew { get; } = isNew;
    public bool IsClear => false;
    public bool IsComplete => false;
    public bool[] Stars => throw new NotSupportedException(nameof(EventScenarioStoryDTO) + " has no mission stars");
    public bool IsRelease { get; } = isRelease;
    public bool IsView { get; } = isView;
    public string UnreleasedReason => string.Empty;
    public int Order => mArchiveEventMission.order;
    public EventScenarioLockState State { get; } = state;
    public string StoryTitle => mArchiveEventMission.title;
    public bool UnacquiredRecipeExist => false;
}
