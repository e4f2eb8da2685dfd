using Zarne.Master;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zarne.Title.Tutorial;
using Zoq.Common;

namespace Zarne.Tests.Quest;

// inside the namespace, so that it wins over the Zarne.Constants class
#pragma warning disable IDE0065
using Constants = Zarne.Quest.Constants;
#pragma warning restore IDE0065

public sealed class QuestModelTests : IDisposable
{
    private const int ItemA = 601, ItemB = 602, BoostId = 603;
    private readonly PlayerFixture _fixture = new(t =>
    {
        QuestRows.Install(t, Zarne.Master.Quest.Table, QuestRows.Quest());
        QuestRows.Install(t, QuestWarning.Table, QuestRows.Warning(1), QuestRows.Warning(2));
        QuestRows.Install(t, ItemQuest.Table,
            new ItemQuest { item_id = ItemA, type = 2 }, new ItemQuest { item_id = ItemB, type = 1 }, new ItemQuest { item_id = BoostId, type = 4 });
        QuestRows.Install(t, QuestAdv.Table,
            new QuestAdv { quest_id = QuestRows.QuestId, situation_type = 8, priority = 2, script_file = "b" },
            new QuestAdv { quest_id = QuestRows.QuestId, situation_type = 4, priority = 1, script_file = "a" });
    });
    private readonly MemoryPreferences _preferences = new();

    public QuestModelTests() => _fixture.User.Update(new TUserDeck { DeckNo = 2, UnitId1 = 0 });

    public void Dispose() => _fixture.Dispose();

    private QuestModel Build(Dictionary<string, object> data)
    {
        var model = new QuestModel(_preferences, Zarne.TestSupport.TestScene.Quest());
        model.Initialize(data);
        return model;
    }

    private static Dictionary<string, object> Normal() => new()
    {
        [Constants.DATA_KEY_QUEST_ID] = QuestRows.QuestId,
        [Constants.DATA_KEY_DECK_NO] = 2,
        [Constants.DATA_KEY_TOKEN] = "t0",
    };

    [Fact]
    public void The_tutorial_data_alone_builds_a_run_with_defaults()
    {
        var tutorial = new TutorialQuestData { QuestId = QuestRows.QuestId, Members = [new(11, 12), new(13, 0), new(0, 0)] };
        using var model = Build(new() { [Constants.DATA_KEY_TUTORIAL_DATA] = tutorial });

        Assert.True(model.IsTutorial);
        Assert.Equal(QuestRows.QuestId, model.QuestId);
        Assert.Null(model.Token);
        Assert.Equal((11, 12, 13), (model.Deck.members[0].MainUnitID, model.Deck.members[0].SubUnitID, model.Deck.members[1].MainUnitID));
        Assert.Empty(model.ItemDropModel.EnemyItemDropList);
        Assert.Null(model.FriendModel);
        Assert.Empty(model.ItemModelList);
        Assert.Null(model.BoostItem);
        Assert.Equal((BackToPage.QuestSelect, QuestRows.QuestId), (model.BackToHome!.backToPage, model.BackToHome.value1));
        Assert.Equal(1, model.WarningModel.WarningLv.Value);
        Assert.Equal(["b", "a"], model.QuestAdvModels.Select(a => a.QuestAdv.script_file));
        Assert.Equal(QuestState.QuestStart, model.CurrentState);
    }

    [Fact]
    public void A_back_to_home_key_without_a_value_means_no_page()
    {
        var data = Normal();
        data[Constants.DATA_KEY_BACK_TO_HOME] = null!;
        using var model = Build(data);
        Assert.Null(model.BackToHome);
        Assert.Equal("t0", model.Token);
        Assert.Equal(2, model.Deck.id);
    }

    [Fact]
    public void Each_chosen_item_is_usable_once_when_owned_and_the_boost_is_kept_apart()
    {
        _fixture.User.Update([new TUserItem { ItemId = ItemA, Amount = 3 }, new TUserItem { ItemId = BoostId, Amount = 1 }]);
        var data = Normal();
        data[Constants.DATA_KEY_QUEST_ITEM] = new[] { BoostId, ItemA, ItemA, ItemB };
        using var model = Build(data);

        Assert.Equal((BoostId, 1), (model.BoostItem!.Id, model.BoostItem.Amount));
        Assert.Equal([(ItemA, 1), (ItemA, 1), (ItemB, 0)], model.ItemModelList.Select(i => (i.Id, i.Amount)));
    }

    [Fact]
    public void The_drop_maps_are_taken_and_defeats_count_once_per_place()
    {
        var data = Normal();
        data[Constants.DATA_KEY_ENEMY_DROP] = new Dictionary<int, List<QuestEnemyItemDropModel>>
        {
            [1] = [new(1, 5, 9, 3), new(1, 5, 8, 3)],
        };
        data[Constants.DATA_KEY_GIMMICK_DROP] = new Dictionary<int, QuestGimmickItemDropModel> { [2] = new(2, 4) };
        using var model = Build(data);

        model.ItemDropModel.SetItemDropCount(1, 3);
        model.ItemDropModel.SetItemDropCount(1, 7);
        model.ItemDropModel.SetItemDropCount(2);
        model.ItemDropModel.SetItemDropCount(3);
        Assert.Equal(5, model.ItemDropModel.ItemDropCount.Value);
    }

    [Theory]
    [InlineData("quest_id")]
    [InlineData("deck_no")]
    public void A_normal_run_without_its_quest_or_deck_cannot_be_built(string missing)
    {
        var data = Normal();
        data.Remove(missing);
        Assert.Throws<InvalidOperationException>(() => Build(data));
    }

    [Fact]
    public void A_deck_number_the_player_lacks_cannot_be_built()
    {
        var data = Normal();
        data[Constants.DATA_KEY_DECK_NO] = 9;
        Assert.Throws<InvalidOperationException>(() => Build(data));
    }

    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 0, false, false)]
    public void The_auto_and_speed_switches_come_from_the_preferences(int auto, int speed, bool isAuto, bool isRapid)
    {
        _preferences.SetInt(Constants.KEY_IS_AUTO, auto);
        _preferences.SetInt(Constants.KEY_GAME_SPEED, speed);
        using var model = new QuestModel(_preferences, Zarne.TestSupport.TestScene.Quest());
        Assert.Equal((isAuto, isRapid), (model.IsAuto.Value, model.IsRapid.Value));
    }

    [Theory]
    [InlineData(12.3456f, 12.34f)]
    [InlineData(0.009f, 0f)]
    public void The_elapsed_time_is_cut_to_hundredths(float elapsed, float expected)
    {
        using var model = Build(Normal());
        model.ElapsedTime.Value = elapsed;
        Assert.Equal(expected, model.GetElapsedTime, 4);
    }
}
