using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>Which cleared quests the scenario archive keeps for replaying.</summary>
public static class ArchiveRules
{
    /// <summary>
    /// A quest with a story that one of the archive's lists files (a main, side, character or event
    /// story); the tutorial's and other unfiled stories are not kept.
    /// </summary>
    public static bool FilesStoryOf(MasterTables master, int questId)
    {
        if (master.Of(QuestAdv.Table).AllRows().Cast<QuestAdv>().All(a => a.quest_id != questId)) return false;
        return master.Of(MainquestMission.Table).AllRows().Cast<MainquestMission>().Any(m => m.quest_id == questId)
            || master.Of(SubquestMission.Table).AllRows().Cast<SubquestMission>().Any(m => m.quest_id == questId)
            || master.Of(CharacterquestMission.Table).AllRows().Cast<CharacterquestMission>().Any(m => m.quest_id == questId)
            || master.Of(EventAdv.Table).AllRows().Cast<EventAdv>().Any(m => m.quest_id == questId);
    }
}
