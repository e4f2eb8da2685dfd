using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>One battle quest placed on a place of an event map.</summary>
public sealed class EventQuestDTO(EventMapQuest row, Zarne.Player.UserQuestProgressHelper progress)
    : EventQuestRowBase(row.quest_id, BattleRule(row.quest_id, progress)), IBattleQuestNumber
{
    public EventMapQuest mEventMapQuest { get; } = row;

    public int QuestNum => mEventMapQuest.quest_num;
    public string Difficulty => mEventMapQuest.difficulty;
    // A battle on the map is listed by its number; only the map's stories carry a title.
    public override string StoryTitle => string.Empty;
}
