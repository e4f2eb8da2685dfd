using Zarne.Home.QuestSelect.Model;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The flags an event's quest row takes from <see cref="QuestRowState"/>, with the quest row looked up once.</summary>
public abstract class EventQuestRowBase(int questId, QuestRowState state) : QuestRowBase(questId, state)
{
    /// <summary>The battle branch of the standard fill for any quest type: a cleared story stays listed.</summary>
    public static QuestRowState BattleRule(int questId, Zarne.Player.UserQuestProgressHelper progress)
    {
        var s = QuestRowState.Of(questId, progress);
        bool view = s.IsRelease || progress.CheckIsView(questId);
        return s with { IsView = view };
    }
}
