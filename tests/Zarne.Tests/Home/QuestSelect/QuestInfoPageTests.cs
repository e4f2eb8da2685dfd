/*
 * Drives the quest information page on a headless home scene, from opening it by request to
 * leaving it and coming back. The constructor starts a router with a top page, the page under test
 * and a fake sortie page that records the requests it is opened with. Tests open a quest, click or
 * call the page, and let frames run before they read the view. The popup stack is shared by the
 * page's services and the test bed, so a test can look at what the page opened.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.QuestInfo;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Quest;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The quest information page: its book tabs, its lines and the way on to the sortie and back.</summary>
public sealed class QuestInfoPageTests : IDisposable
{
    /// <summary>
    /// Bare has a quest and a chapter mission row but no rank, drop or reward, so its tabs have
    /// nothing to list.
    /// </summary>
    private const int Q = 10, Bare = 11;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = Q, quest_type = 1, quest_category = 1 },
            new Zarne.Master.Quest { quest_id = Bare, quest_type = 1, quest_category = 1 });
        PlayerFixture.Install(t, MainquestChapter.Table, new MainquestChapter { chapter_id = 1, chapter_name = "第1章" });
        PlayerFixture.Install(t, MainquestMission.Table,
            new MainquestMission { chapter_id = 1, quest_id = Q, quest_num = 2 }, new MainquestMission { chapter_id = 1, quest_id = Bare, quest_num = 3 });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = 5, item_name = "訓練データ" });
        PlayerFixture.Install(t, Zarne.Master.QuestRank.Table, new Zarne.Master.QuestRank { quest_id = Q, drop_group_id = 1 });
        PlayerFixture.Install(t, Zarne.Master.Drop.Table, new Zarne.Master.Drop { drop_group_id = 1, resource_type = 1, resource_id = 5 });
        PlayerFixture.Install(t, QuestMissionReward.Table,
            new QuestMissionReward { quest_id = Q, resource_type = 4, resource_id = 0, amount = 100 });
    });
    private readonly FakePage _sortie = new(PageType.QuestTeamSelect);
    /// <summary>
    /// One instance goes both to the page's services and to the bed. With two, a popup opened by
    /// the page would not show up in the stack the tests read.
    /// </summary>
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;

    public QuestInfoPageTests()
    {
        // Field initialisers run before this body, so the master tables are already installed when
        // the page is constructed.
        _bed = new HomeTestBed([new FakePage(PageType.Top), new QuestInfoPage(HomeSceneServices.Over(_popups)), _sortie], popups: _popups);
        _content = new TestContent(_bed.Host.Context, "zarne-questinfo-");
        _bed.Start();
    }

    public void Dispose()
    {
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// Goes to the page by request and returns its view. The casts and null-forgiving marks make a
    /// test fail here if another page is current.
    /// </summary>
    private QuestInfoView Open(int quest)
    {
        _bed.Go(new QuestInfoRequest(quest));
        return ((QuestInfoPage)_bed.Router.CurrentPage!).View!;
    }

    [Fact]
    public void The_page_opens_on_the_resource_tab_with_rewards_above_drops_and_names_the_quest()
    {
        _player.User.Update([new TUserItem { ItemId = 5, Amount = 1200 }]);
        var view = Open(Q);
        var area = view.QuestBookArea;
        Assert.True(area.TabDrop.GetComponent<SwitchComponent>()!.IsOn);
        Assert.False(area.TabEnemy.GetComponent<SwitchComponent>()!.IsOn);
        // The single reward and the single drop share one parent, so the child order is the order
        // on screen: reward at 0, drop at 1.
        var lines = area.LayoutParent.Children.Select(c => c.GameObject.GetComponent<QuestBookResourceElement>()).ToList();
        Assert.IsType<QuestBookElementReward>(lines[0]);
        var drop = Assert.IsType<QuestBookElementDrop>(lines[1]);
        Assert.Equal("訓練データ", drop.ShownName);
        // The player holds 1200, and a count that high is shown capped.
        Assert.Equal("999+", drop.AmountShown);
        Assert.False(area.TxtNoInfo.GameObject.ActiveSelf);
        // The title joins a fixed word, the chapter name and quest_num, which is 2 for this quest;
        // it does not use the quest id 10.
        Assert.Equal("メインストーリー - 第1章 - 2", CommonHeaderPresenter.Instance!.Title.Title);
    }

    [Fact]
    public void An_empty_tab_shows_its_no_data_word()
    {
        var area = Open(Bare).QuestBookArea;
        Assert.Empty(area.LayoutParent.Children);
        Assert.True(area.TxtNoInfo.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("quest_resource_no_data"), area.TxtNoInfo.Value);

        // The enemy tab has its own word for no data, so the text must change even though the list
        // stays empty.
        _bed.Host.Click(area.TabEnemy.Button);
        _bed.Host.RunFrames(3);
        Assert.Equal(WordManager.GetWord("quest_enemy_no_data"), area.TxtNoInfo.Value);
        Assert.True(area.TabEnemy.GetComponent<SwitchComponent>()!.IsOn);
    }

    [Fact]
    public void Next_leads_to_the_sortie_and_back_returns_to_the_same_quest_on_the_resource_tab()
    {
        var view = Open(Q);
        // Leaving from the enemy tab gives the last assertion its meaning: the page has to switch
        // back to the resource tab on return.
        _bed.Host.Click(view.QuestBookArea.TabEnemy.Button);
        _bed.Host.RunFrames(3);
        _bed.Host.Click(view.BtnNext);
        _bed.RunUntilIdle("the sortie page");
        Assert.Equal(PageType.QuestTeamSelect, _bed.Current);
        var data = Assert.IsType<Zarne.Home.Deck.DeckSelectForQuestRequest>(_sortie.OpenedRequests[^1]);
        Assert.Equal(Q, data.QuestId);
        // The request carries its own way home, a page and the quest id, beside the entry that the
        // back stack holds for the information page.
        var back = Assert.IsType<BackToHomeModel>(data.BackToHome);
        Assert.Equal((BackToPage.QuestSelect, Q), (back.backToPage, back.value1));
        Assert.Equal(PageType.QuestInfo, BackManager.Entries[0].PageType);

        BackManager.Back();
        _bed.RunUntilIdle("the information page again");
        Assert.Equal(PageType.QuestInfo, _bed.Current);
        Assert.Equal(Q, ((QuestInfoPage)_bed.Router.CurrentPage!).Model!.QuestId);
        // This is the view taken before leaving, so the tab must have been reset on that very
        // object.
        Assert.True(view.QuestBookArea.TabDrop.GetComponent<SwitchComponent>()!.IsOn);
    }

    [Fact]
    public void A_pressed_item_drop_tints_its_icon_and_a_gold_reward_has_no_tint()
    {
        var area = Open(Q).QuestBookArea;
        var lines = area.LayoutParent.Children.Select(c => c.GameObject.GetComponent<QuestBookResourceElement>()!).ToList();
        Assert.Null(lines[0].PressTint);
        var tint = lines[1].PressTint;
        Assert.NotNull(tint);
        var graphics = tint.GetComponentsInChildren<Zarne.Engine.UI.Graphic>(includeInactive: true);
        // The alphas are noted before the press, because later checks compare against them and the
        // colours change meanwhile.
        var alphas = graphics.Select(g => g.Color.A).ToList();
        Assert.Contains(0f, alphas); // see-through hit areas stay see-through
        Assert.All(graphics.Where(g => g.Color.A > 0), g => Assert.Equal(tint.normalColor, g.Color));
        _bed.Host.MovePointer(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(lines[1].GameObject));
        _bed.Host.PointerDown();
        // Several frames pass so that the colour has reached its end value before it is compared.
        _bed.Host.RunFrames(12);
        // Expected colour of a graphic: red, green and blue from the button state, alpha from the
        // graphic itself. A hit area with alpha 0 therefore stays at 0 while pressed.
        static Zarne.Engine.Color Tinted(Zarne.Engine.Color to, float alpha) => new(to.R, to.G, to.B, alpha);
        Assert.Equal(graphics.Select((g, i) => Tinted(tint.pressedColor, alphas[i])), graphics.Select(g => g.Color));
        _bed.Host.PointerUp();
        _bed.Host.RunFrames(12);
        Assert.Equal(graphics.Select((g, i) => Tinted(tint.normalColor, alphas[i])), graphics.Select(g => g.Color));
        // Press and release on one line may open a popup, so the stack is emptied before the bed
        // is disposed.
        _popups.CloseAll();
    }

    [Fact]
    public void A_tapped_item_drop_opens_its_detail_and_a_unit_reward_opens_nothing()
    {
        Open(Q);
        var page = (QuestInfoPage)_bed.Router.CurrentPage!;
        // The handler is called directly, since this quest has no unit line that could be tapped.
        page.OnClickDropItem((ResourceType.Unit, 311001001));
        Assert.Empty(_popups.Stack);

        page.OnClickDropItem((ResourceType.Item, 5));
        _bed.Host.RunFrames(30);
        var popup = Assert.IsType<Zarne.Home.QuestSelect.UI.ResourceDetailPopup>(_popups.Top());
        Assert.Equal("訓練データ", popup.TxtName.Value);
        Assert.False(popup.GoLimitedDate.ActiveSelf);
        _bed.Host.Click(popup.BtnConfirm);
        _bed.Host.RunFrames(30);
        Assert.Empty(_popups.Stack);
    }

    [Fact]
    public void Stars_achieved_in_this_run_light_up_one_after_the_other()
    {
        var detail = Open(Q).QuestMissionDetail;
        var missions = new[]
        {
            new QuestMissionDTO(true, false, "a"), new QuestMissionDTO(true, true, "b"), new QuestMissionDTO(true, false, "c"),
        };
        // Stars one and three are new and two was achieved before. Two new stars have one gap
        // between them, so a step of 0.5 gives back 0.5.
        Assert.Equal(0.5f, detail.SetDataWithEffect(missions, 0.5f));
        var stars = detail.MissionStars;
        // The first new star lights at once, without waiting for a frame.
        Assert.True(stars.One.onFirst!.ActiveSelf);
        Assert.True(stars.Two.IsOn); // achieved before: plainly on
        Assert.False(stars.Three.onFirst!.ActiveSelf);
        // Star three waits for its turn, so it is checked before and after enough frames for the
        // gap.
        _bed.Host.RunFrames(40);
        Assert.True(stars.Three.onFirst!.ActiveSelf);
    }
}
