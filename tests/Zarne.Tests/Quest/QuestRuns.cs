using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Tests.Quest.Scene;

namespace Zarne.Tests.Quest;

/// <summary>The runs the quest tests hand over: the tutorial's battle, or a normal run of the test quest that leads back to its list.</summary>
internal static class QuestRuns
{
    public static QuestSceneRequest Tutorial(params (int Main, int Sub)[] members) => QuestSceneRequest.ForTutorial(QuestSceneBed.Tutorial(members));

    public static QuestSceneRequest Normal(int deckNo = 1, string? token = "t", int questId = QuestRows.QuestId, params int[] items) =>
        new(questId, deckNo, token, null, new Dictionary<int, List<QuestEnemyItemDropModel>>(),
            new Dictionary<int, QuestGimmickItemDropModel>(), items, new BackToHomeModel(BackToPage.QuestSelect, questId));
}
