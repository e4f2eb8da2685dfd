using System.Globalization;
using Zarne.Player.Models;

namespace Zarne.Player;

public sealed partial class UserQuestProgressHelper
{
    private UserQuestModel? Record(int questId) => User.UserQuestList.GetValueOrDefault(questId);

    public bool IsClearQuest(int questId) => Record(questId) is { ClearCount: > 0 };

    public bool IsClearQuests(IEnumerable<int> questIds) => questIds.All(IsClearQuest);

    /// <summary>A story is complete once cleared; any other quest when all three missions are achieved.</summary>
    public bool IsCompleteQuest(int questId)
    {
        if (Zarne.Master.Quest.Get(questId) is { quest_type: (int)QuestType.Story }) return IsClearQuest(questId);
        return Record(questId) is { StarCount: 3 };
    }

    public bool IsCompleteQuests(IEnumerable<int> questIds) => questIds.All(IsCompleteQuest);

    public int GetQuestStarCount(int questId) => Record(questId)?.StarCount ?? 0;

    public bool[] GetQuestStar(int questId) => Record(questId) is { } r
        ? [r.IsClearMission1, r.IsClearMission2, r.IsClearMission3]
        : [false, false, false];

    public int GetQuestClearCount(int questId) => Record(questId)?.ClearCount ?? 0;

    public int GetQuestMaxRank(int questId) => Record(questId)?.Rank ?? 0;

    private static string AccessKey(int questId) =>
        string.Format(CultureInfo.InvariantCulture, Constants.PREFS_KEY_QUEST_ACCESSED, questId);

    /// <summary>Whether the quest was tapped on this device.</summary>
    public bool IsAccessedQuest(int questId) => preferences().GetInt(AccessKey(questId)) != 0;

    public void SetFlagQuestAccess(int questId) => preferences().SetInt(AccessKey(questId), 1);

    /// <summary>Whether every quest named in the quest's unlock list is cleared; false without a quest row.</summary>
    public bool IsClearedAllPremiseUnlockQuests(int questId) =>
        Zarne.Master.Quest.Get(questId) is { } quest && IsClearQuests(quest.UnlockQuestIds);

    /// <summary>Whether the quest is listed at all: in its period with its premises cleared (and its unit owned for a character quest).</summary>
    public bool CheckIsView(int questId)
    {
        var quest = Zarne.Master.Quest.Get(questId);
        if (quest is null) return false;
        var inPeriod = IsWithInPeriod(questId);
        var premises = IsClearedAllPremiseUnlockQuests(questId);
        if (quest.quest_category != (int)QuestCategory.Character) return inPeriod && premises;
        // A character quest without its mission row names no unit the player could own.
        var mission = Zarne.Master.CharacterquestMission.GetByQuestId(questId);
        return inPeriod && premises && mission is not null && User.IsHaveUnit(mission.unit_id);
    }

    /// <summary>Whether the quest can be played now: viewable and every release condition met.</summary>
    public bool CheckIsRelease(int questId)
    {
        if (!CheckIsView(questId)) return false;
        var conditions = Zarne.Master.QuestReleaseCondition.Gets(questId);
        return conditions.Count == 0 || CheckReleaseConditions(conditions).All(c => c.IsMet);
    }

    /// <summary>Whether the player has opened the event quests: the story quest that unlocks them is cleared.</summary>
    public bool IsUnlockEvent() => LockUnlock.IsUnlockEvent(User);

    /// <summary>Whether a drop or mission reward of the quest is a recipe the player does not hold, whatever its term.</summary>
    public bool IsUnacquiredRecipeExist(int questId)
    {
        bool Lacking(int type, int id) => type == (int)ResourceType.Recipe && User.FindRecipeIgnoreTerm(id) is null;
        foreach (var rank in Zarne.Master.QuestRank.Gets(questId))
        {
            if (Zarne.Master.Drop.GetsByDropGroupId(rank.drop_group_id).Any(d => Lacking(d.resource_type, d.resource_id))) return true;
        }
        return Zarne.Master.QuestMissionReward.Gets(questId).Any(r => Lacking(r.resource_type, r.resource_id));
    }
}
