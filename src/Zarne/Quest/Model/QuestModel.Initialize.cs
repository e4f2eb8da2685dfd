using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Title.Tutorial;
using Zarne.UI;

namespace Zarne.Quest.Model;

using Quest = Zarne.Master.Quest;

public sealed partial class QuestModel
{
    /// <summary>Fills the run from the scene data: the tutorial's data alone, or the keys of a normal run.</summary>
    public void Initialize(IReadOnlyDictionary<string, object> data)
    {
        if (data.TryGetValue(Constants.DATA_KEY_TUTORIAL_DATA, out var tutorial) && tutorial is TutorialQuestData tutorialData)
        {
            TutorialData = tutorialData;
            Quest = RequireQuest(tutorialData.QuestId);
            Deck = new DeckModel(tutorialData.Members.Select(m => (m.MainId, m.SubId)).ToList());
        }
        else
        {
            Quest = RequireQuest(Required<int>(data, Constants.DATA_KEY_QUEST_ID));
            int deckNo = Required<int>(data, Constants.DATA_KEY_DECK_NO);
            Deck = LocalUser.Instance.UserDeckList.TryGetValue(deckNo, out var deck)
                ? deck
                : throw new InvalidOperationException($"The player has no deck {deckNo}");
        }

        Token = data.TryGetValue(Constants.DATA_KEY_TOKEN, out var token) ? token as string : null;

        var enemyDrops = data.TryGetValue(Constants.DATA_KEY_ENEMY_DROP, out var e) && e is IReadOnlyDictionary<int, List<QuestEnemyItemDropModel>> enemy
            ? enemy
            : new Dictionary<int, List<QuestEnemyItemDropModel>>();
        var gimmickDrops = data.TryGetValue(Constants.DATA_KEY_GIMMICK_DROP, out var g) && g is IReadOnlyDictionary<int, QuestGimmickItemDropModel> gimmick
            ? gimmick
            : new Dictionary<int, QuestGimmickItemDropModel>();
        ItemDropModel.Set(enemyDrops, gimmickDrops);

        FriendModel = data.TryGetValue(Constants.DATA_KEY_FRIEND, out var friend) && friend is FriendUserUIModel friendModel
            ? new QuestFriendModel(friendModel)
            : null;
        // A key present with no value (a resumed run) means no way back to a page, not the default.
        BackToHome = data.TryGetValue(Constants.DATA_KEY_BACK_TO_HOME, out var back)
            ? back as BackToHomeModel
            : new BackToHomeModel(BackToPage.QuestSelect, QuestId);

        ItemModelList.Clear();
        BoostItem = null;
        if (data.TryGetValue(Constants.DATA_KEY_QUEST_ITEM, out var items) && items is IEnumerable<int> itemIds)
        {
            foreach (var id in itemIds)
            {
                int amount = LocalUser.Instance.FindItem(id) is { amount: > 0 } ? 1 : 0;
                var item = new QuestItemModel().Update(id, amount);
                if (item.ItemType == QuestItemModel.BoostType) BoostItem = item;
                else ItemModelList.Add(item);
            }
        }

        ElapsedTime.Value = 0f;
        WarningModel.Init(Quest.quest_warning_id, Quest.initial_warning_lv);
        QuestAdvModels.Clear();
        QuestAdvModels.AddRange(QuestAdv.Gets(QuestId).Select(r => new QuestAdvModel(r)));
        ResultModel = new Result.QuestResultModel();
    }

    private static Quest RequireQuest(int questId) =>
        Quest.Get(questId) ?? throw new InvalidOperationException($"Quest {questId} is not in the master data");

    private static T Required<T>(IReadOnlyDictionary<string, object> data, string key) =>
        data.TryGetValue(key, out var value) && value is T typed
            ? typed
            : throw new InvalidOperationException($"The quest scene data lacks \"{key}\"");
}
