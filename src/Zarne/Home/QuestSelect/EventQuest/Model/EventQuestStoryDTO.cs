using Zarne.Home.QuestSelect.Model;
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>
/// One story scene of a map event: a released story stays listed once cleared (shown as cleared), and it is new
/// only while neither cleared nor opened.
/// </summary>
public sealed class EventQuestStoryDTO(EventAdv row) : EventQuestRowBase(row.quest_id, Rule(row.quest_id))
{
    public EventAdv mEventADV { get; } = row;
    public int Order => mEventADV.order;
    public override string StoryTitle => mEventADV.title;

    private static QuestRowState Rule(int questId)
    {
        bool clear = UserQuestProgressHelper.IsClearQuest(questId);
        bool release = UserQuestProgressHelper.CheckIsRelease(questId);
        return release
            ? new QuestRowState(!clear && !UserQuestProgressHelper.IsAccessedQuest(questId), clear, clear, [false, false, false], true, true, string.Empty,
                false)
            : new QuestRowState(false, clear, clear, [false, false, false], false, UserQuestProgressHelper.CheckIsView(questId),
                UserQuestProgressHelper.GetUnreleasedReason(questId), false);
    }
}
