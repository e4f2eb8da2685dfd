using Zarne.Master;
using Zarne.Quest.Model;
using Zarne.Quest.Result;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Tests.Quest;

using Constants = Zarne.Quest.Constants;

[Collection(PlayerStateCollection.Name)]
public sealed class QuestResultModelTests
{
    private static Resource R(int type, int id, int amount, int valueId = 0) =>
        new() { ResourceType = type, ResourceId = id, ResourceValueId = valueId, Amount = amount };

    [Fact]
    public void Mission_rewards_come_first_then_the_drops_merged_per_kind_in_the_fixed_order()
    {
        var clear = new ResponseClear
        {
            MissionCompleteRewardList = { R(2, 80, 1) },
            DropList =
            {
                R(4, 0, 100, 1), R(1, 7, 2), R(2, 80, 1), R(1, 9, 1), R(4, 0, 50, 2), R(1, 7, 3),
                R(8, 0, 500), R(10, 3, 20), R(2, 80, 1),
            },
        };
        var list = QuestResultModel.CreateClearResources(clear);
        Assert.Equal(
            [(2, 80, 1, 0, true), (1, 7, 5, 0, false), (1, 9, 1, 0, false), (4, 0, 150, 1, false), (2, 80, 1, 0, false),
             (2, 80, 1, 0, false), (10, 3, 20, 0, false)],
            list.Select(r => (r.resourceType, r.resourceId, r.amount, r.resourceValueId, r.isMissionReward)));
        Assert.Empty(QuestResultModel.CreateClearResources(new ResponseClear()));
    }

    [Fact]
    public void A_kind_the_drop_list_does_not_merge_is_named_in_the_error()
    {
        var e = Assert.Throws<NotImplementedException>(() => QuestResultModel.RoundData([R(8, 0, 1)], 8));
        Assert.Equal("想定されていない ResourceType : 8", e.Message);
    }

    private static QuestModel Run(PlayerFixture fixture, int questId)
    {
        fixture.User.Update(new TUserDeck { DeckNo = 1 });
        var model = new QuestModel(new MemoryPreferences());
        model.Initialize(new Dictionary<string, object> { [Constants.DATA_KEY_QUEST_ID] = questId, [Constants.DATA_KEY_DECK_NO] = 1 });
        return model;
    }

    private static PlayerFixture Fixture() => new(t =>
    {
        QuestRows.Install(t, Zarne.Master.Quest.Table, QuestRows.Quest(), QuestRows.Quest(QuestResultModel.UnlockBoardQuestId));
        QuestRows.Install(t, Weapon.Table, new Weapon { weapon_id = 80 }, new Weapon { weapon_id = 81 });
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_first_clear_of_the_board_quest_unlocks_boards(int clearCount, bool unlocked)
    {
        using var fixture = Fixture();
        using var model = Run(fixture, QuestResultModel.UnlockBoardQuestId);
        var result = new QuestResultModel(model, new ResponseClear
        {
            TUserQuest = new TUserQuest { QuestId = QuestResultModel.UnlockBoardQuestId, ClearCount = clearCount },
        });
        Assert.Equal(unlocked, result.isUnlockBoard);
        Assert.False(result.isUnlockZoq);
    }

    [Fact]
    public void Before_values_come_from_the_cache_and_the_answer_is_applied_last()
    {
        using var fixture = Fixture();
        fixture.User.Update(new TUser { Gold = 1000, FriendPoint = 10, Exp = 50 });
        fixture.User.Update(new TUserWorker { WorkerType = 1, MaxWorker = 50, AddWorker = 0 });
        using var model = Run(fixture, QuestRows.QuestId);
        int staminaBefore = fixture.User.CurrentStamina.Value;
        var weaponRows = new UpdateResourceResult
        {
            TUser = new TUser { Gold = 1500, FriendPoint = 25, Exp = 120 },
            TUserWeaponList = { new TUserWeapon { WeaponId = 80, UserWeaponId = 7 }, new TUserWeapon { WeaponId = 80, UserWeaponId = 9 } },
        };
        var response = new ResponseClear
        {
            MissionCompleteRewardList = { R(2, 80, 1) },
            DropList = { R(2, 80, 1), R(2, 81, 1) },
            UpdateResourceResult = weaponRows,
        };

        var result = new QuestResultModel(model, response);

        Assert.Equal((1000, 500, 10, 15), (result.currentGold, result.addGold, result.currentFriendPoint, result.addFriendPoint));
        Assert.Equal((1, 2), (result.currentUserLv, result.afterUserLv));
        // No worker row in the answer: stamina stays as it was.
        Assert.Equal((staminaBefore, result.currentStaminaMax), (result.afterStamina, result.afterStaminaMax));
        Assert.Equal((50, 70), (result.resultSimulateModel!.userExpData.currentExp, result.resultSimulateModel.userExpData.addExp));
        // The mission reward, listed first, takes the first weapon row; a weapon without a row keeps 0.
        Assert.Equal([7, 9, 0], result.clearResources.Select(r => r.DropUniqueId));
        Assert.Same(response, result.ClearResponse);
        Assert.Equal(1500, fixture.User.Gold.Value);
    }

    [Fact]
    public void A_worker_row_in_the_answer_sets_stamina_after()
    {
        using var fixture = Fixture();
        using var model = Run(fixture, QuestRows.QuestId);
        var result = new QuestResultModel(model, new ResponseClear
        {
            UpdateResourceResult = new UpdateResourceResult { TUserWorker = new TUserWorker { WorkerType = 1, MaxWorker = 60, AddWorker = 4 } },
        });
        Assert.Equal((64, 60), (result.afterStamina, result.afterStaminaMax));
    }
}
