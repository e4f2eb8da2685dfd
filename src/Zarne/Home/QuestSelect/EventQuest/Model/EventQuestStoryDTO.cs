using Zarne.Home.QuestSelect.Model;
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>
/// One story scene of a map event: a released story stays listed once cleared (shown as cleared), and it is new
/// only while neither cleared nor opened.
/// </summary>
public sealed class EventQuestStoryDTO(EventAdv row, UserQuestProgressHelper progress) : EventQuestRowBase(row.quest_id, Rule(row.quest_id, progress))
{
    public EventAdv mEventADV { get; } = row;
    public int Order => mEventADV.order;
    public override string StoryTitle => mEventADV.title;

    private static QuestRowState Rule(int questId, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        bool clear = progress.IsClearQuest(questId);
        bool release = progress.CheckIsRelease(questId);
        return release
            ? new QuestRowState(!clear && !progress.IsAccessedQuest(questId), clear, clear, [false, false, false], true, true, string.Empty,
                false)
            : new QuestRowState(false, clear, clear, [false, false, false], false, progress.CheckIsView(questId),
                progress.GetUnreleasedReason(questId), false);
    }
}
