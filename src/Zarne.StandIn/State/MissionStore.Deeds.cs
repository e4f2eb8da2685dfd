using Zarne.Master;

namespace Zarne.StandIn.State;

public sealed partial class MissionStore
{
    // Conditions of the sample game's missions that count a deed the player does anywhere (samplegame/master/AchievementCondition.json).
    public const int WeaponCreateCondition = 11;
    public const int ItemCreateCondition = 12;
    public const int DayOfWeekQuestClearCondition = 13;
    public const int ShopBuyCondition = 14;
    public const int CrystalPurchaseCondition = 15;
    public const int InformationReadCondition = 16;
    public const int AnyEventQuestClearCondition = 17;

    private const int DayOfWeekEventType = 1;

    /// <summary>Counts one deed for every mission of the condition, whatever its values.</summary>
    public void CountDeed(int userId, MasterTables master, int conditionId, DateTimeOffset now)
    {
        foreach (var detail in master.Of(AchievementConditionDetail.Table).Gets(conditionId))
            AddConditionCount(userId, master, conditionId, detail.condition_detail_id, 1, now);
    }

    /// <summary>Counts a cleared quest of any event, and of a day-of-week event besides.</summary>
    public void CountAnyEventQuestClear(int userId, MasterTables master, int questId, DateTimeOffset now)
    {
        if (EventOfQuest(master, questId) is not { } eventId) return;
        CountDeed(userId, master, AnyEventQuestClearCondition, now);
        if (master.Of(Event.Table).Get(eventId)?.event_type == DayOfWeekEventType)
            CountDeed(userId, master, DayOfWeekQuestClearCondition, now);
    }
}
