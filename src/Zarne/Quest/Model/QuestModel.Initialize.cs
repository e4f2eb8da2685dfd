/*
 * Loads the run's state from a scene request. Quest and Deck are settled first, because a missing
 * quest or deck throws, and the later steps read the warning settings and the id from Quest.
 * Items, scenarios, timer, warning gauge and result are then reset, so nothing of them carries
 * over from an earlier call.
 */
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Quest.Model;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

public sealed partial class QuestModel
{
    /// <summary>Fills the run from its request: the tutorial's members, or the player's deck of a normal run.</summary>
    public void Initialize(QuestSceneRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.Tutorial is { } tutorialData)
        {
            TutorialData = tutorialData;
            Quest = RequireQuest(tutorialData.QuestId);
            Deck = new DeckModel(tutorialData.Members.Select(m => (m.MainId, m.SubId)).ToList(), Services.User);
        }
        else
        {
            Quest = RequireQuest(request.QuestId);
            Deck = Services.User.UserDeckList.TryGetValue(request.DeckNo, out var deck)
                ? deck
                : throw new InvalidOperationException($"The player has no deck {request.DeckNo}");
        }

        Token = request.Token;
        ItemDropModel.Set(request.EnemyDrops, request.GimmickDrops);
        FriendModel = request.Friend is { } friend ? new QuestFriendModel(friend) : null;
        BackToHome = request.BackToHome;

        ItemModelList.Clear();
        BoostItem = null;
        foreach (var id in request.ItemIds)
        {
            // Owning any number counts as one use: a stock of 5 gives 1. An item the player lacks,
            // or holds zero of, stays in the run with amount 0.
            int amount = Services.User.FindItem(id) is { amount: > 0 } ? 1 : 0;
            var item = new QuestItemModel().Update(id, amount);
            // The run holds a single boost, apart from the usable items; a second boost in the
            // request replaces the first.
            if (item.ItemType == QuestItemModel.BoostType) BoostItem = item;
            else ItemModelList.Add(item);
        }

        ElapsedTime.Value = 0f;
        WarningModel.Init(Quest.quest_warning_id, Quest.initial_warning_lv);
        QuestAdvModels.Clear();
        QuestAdvModels.AddRange(QuestAdv.Gets(QuestId).Select(r => new QuestAdvModel(r)));
        ResultModel = new Result.QuestResultModel();
    }

    private static Quest RequireQuest(int questId) =>
        Quest.Get(questId) ?? throw new InvalidOperationException($"Quest {questId} is not in the master data");
}
