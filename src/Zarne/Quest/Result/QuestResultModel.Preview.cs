using Zarne.Quest.Result.Preview;

namespace Zarne.Quest.Result;

public sealed partial class QuestResultModel
{
    /// <summary>
    /// The result of the preview's sample clear: its values as they are, the drop list built from its answer as a clear
    /// builds it. Nothing was owned before (every unit and recipe shows as new), nothing unlocked, and there is no answer.
    /// </summary>
    public QuestResultModel(StubQuestResult stub)
    {
        ArgumentNullException.ThrowIfNull(stub);
        deck = stub.deck;
        currentGold = stub.currentGold;
        addGold = stub.addGold;
        currentFriendPoint = stub.currentFriendPoint;
        addFriendPoint = stub.addFriendPoint;
        currentUserLv = stub.currentUserLv;
        afterUserLv = stub.afterUserLv;
        currentStamina = stub.currentStamina;
        afterStamina = stub.afterStamina;
        currentStaminaMax = stub.currentStaminaMax;
        afterStaminaMax = stub.afterStaminaMax;
        icon_unit_id = stub.icon_unit_id;
        clearTime = stub.clearTime;
        resultSimulateModel = stub.resultSimulateModel;
        totalScore = stub.totalScore;
        questMissionList = stub.questMissionList;
        questName = stub.questName;
        clearResources = CreateClearResources(stub.ClearResponse).ToArray();
    }
}
