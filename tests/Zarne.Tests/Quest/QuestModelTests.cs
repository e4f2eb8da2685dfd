/*
 * Builds QuestModel from scene requests and checks what it takes from the master tables, the
 * player and the preferences. The fixture installs the rows first, the constructor adds a deck,
 * and Build makes a model and initializes it with one run. Tutorial runs bring their own members,
 * while normal runs need a quest row and a deck the player has. The last tests cover the switches
 * read at construction and the shown elapsed time.
 */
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
    /// <summary>
    /// The item rows differ by type because the model sorts by it: the type 4 item becomes the
    /// boost, while types 1 and 2 go to the item list.
    /// </summary>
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

    /// <summary>
    /// Normal() asks for deck 2, so it must exist before a normal run is built. Its first unit id
    /// is 0, which shows that an empty deck still counts as a deck.
    /// </summary>
    public QuestModelTests() => _fixture.User.Update(new TUserDeck { DeckNo = 2, UnitId1 = 0 });

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The caller owns the model and disposes it. When Initialize refuses the run, the exception
    /// passes through and no model is returned.
    /// </summary>
    private QuestModel Build(QuestSceneRequest run)
    {
        var model = new QuestModel(_preferences, Zarne.TestSupport.TestScene.Quest());
        model.Initialize(run);
        return model;
    }

    private static QuestSceneRequest Normal() => QuestRuns.Normal(deckNo: 2, token: "t0");

    [Fact]
    public void The_tutorial_data_alone_builds_a_run_with_defaults()
    {
        var tutorial = new TutorialQuestData { QuestId = QuestRows.QuestId, Members = [new(11, 12), new(13, 0), new(0, 0)] };
        using var model = Build(QuestSceneRequest.ForTutorial(tutorial));

        Assert.True(model.IsTutorial);
        Assert.Equal(QuestRows.QuestId, model.QuestId);
        Assert.Null(model.Token);
        // The pairs are main and sub unit in column order: (11, 12) fills the first member and
        // (13, 0) gives the second a main unit alone.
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
    public void A_run_without_a_way_back_means_no_page()
    {
        using var model = Build(Normal() with { BackToHome = null });
        Assert.Null(model.BackToHome);
        Assert.Equal("t0", model.Token);
        Assert.Equal(2, model.Deck.id);
    }

    [Fact]
    public void Each_chosen_item_is_usable_once_when_owned_and_the_boost_is_kept_apart()
    {
        // Owning three of ItemA does not give three uses per entry: it is chosen twice, so it is
        // listed twice with amount 1. ItemB is not owned, yet it keeps its entry with amount 0
        // instead of being dropped.
        _fixture.User.Update([new TUserItem { ItemId = ItemA, Amount = 3 }, new TUserItem { ItemId = BoostId, Amount = 1 }]);
        using var model = Build(Normal() with { ItemIds = [BoostId, ItemA, ItemA, ItemB] });

        Assert.Equal((BoostId, 1), (model.BoostItem!.Id, model.BoostItem.Amount));
        Assert.Equal([(ItemA, 1), (ItemA, 1), (ItemB, 0)], model.ItemModelList.Select(i => (i.Id, i.Amount)));
    }

    [Fact]
    public void The_drop_maps_are_taken_and_defeats_count_once_per_place()
    {
        using var model = Build(Normal() with
        {
            EnemyDrops = new Dictionary<int, List<QuestEnemyItemDropModel>> { [1] = [new(1, 5, 9, 3), new(1, 5, 8, 3)] },
            GimmickDrops = new Dictionary<int, QuestGimmickItemDropModel> { [2] = new(2, 4) },
        });

        // The sum is 1 + 4 = 5. Two drop rows share wave 1 and place 3 but add one; place 7 has no
        // row and adds nothing. The gimmick of wave 2 adds its 4, and wave 3 has no entry.
        model.ItemDropModel.SetItemDropCount(1, 3);
        model.ItemDropModel.SetItemDropCount(1, 7);
        model.ItemDropModel.SetItemDropCount(2);
        model.ItemDropModel.SetItemDropCount(3);
        Assert.Equal(5, model.ItemDropModel.ItemDropCount.Value);
    }

    [Theory]
    [InlineData(QuestRows.QuestId + 1, 2, "Quest 7002 is not in the master data")]
    [InlineData(QuestRows.QuestId, 9, "The player has no deck 9")]
    public void A_normal_run_of_a_quest_or_deck_that_is_not_there_cannot_be_built(int questId, int deckNo, string message)
    {
        var refused = Assert.Throws<InvalidOperationException>(() => Build(Normal() with { QuestId = questId, DeckNo = deckNo }));
        Assert.Equal(message, refused.Message);
    }

    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 0, false, false)]
    public void The_auto_and_speed_switches_come_from_the_preferences(int auto, int speed, bool isAuto, bool isRapid)
    {
        _preferences.SetInt(Constants.KEY_IS_AUTO, auto);
        _preferences.SetInt(Constants.KEY_GAME_SPEED, speed);
        // Initialize is not called: the constructor itself reads both switches, so the preferences
        // must be set before the model is made.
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
        // Cutting and rounding part ways on these values: 12.3456 would round to 12.35 and 0.009
        // to 0.01, but 12.34 and 0 are expected. The 4 is the number of decimals compared, which
        // absorbs float error.
        Assert.Equal(expected, model.GetElapsedTime, 4);
    }
}
