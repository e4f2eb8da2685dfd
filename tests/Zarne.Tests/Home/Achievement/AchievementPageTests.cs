/*
 * Drives the missions page on a test bed that stands in for the server. The constructor builds the
 * page and hands it to the bed with the master rows; a test then calls Open, which answers
 * achievement/get_list with the records it chose. Only after that are View and ShownRows usable,
 * since both rest on the page's view being there. Tests press buttons, supply the next reply
 * through Answer and check rows, badges, popups and the shared LocalUser. What the page shows
 * therefore follows from the replies together with the master rows installed here.
 */
using Zarne.Home;
using Zarne.Home.Achievement;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Achievement;
using Zoq.Common;

namespace Zarne.Tests.Home.Achievement;

public sealed class AchievementPageTests : IDisposable
{
    /// <summary>
    /// Time carried by the records unless a test passes another, so a single later value is enough
    /// to make one record the latest.
    /// </summary>
    private const string Today = "2024-06-01 08:00:00";
    /// <summary>
    /// Both units have a replacement row for item 77 in Master, because the new unit's second copy
    /// turns into the item just as the owned unit does.
    /// </summary>
    private const int OwnedUnit = 901, NewUnit = 902, ReplaceItem = 77;

    // (id, category, group, order, reward type, reward id, amount)
    private static readonly (int Id, int Category, int Group, int Order, int Type, int Reward, int Amount)[] Rows =
    [
        (1, 1, 1, 1, 4, 0, 500),
        (6, 1, 6, 6, 4, 0, 100),
        (2, 3, 2, 2, 4, 0, 300),
        (5, 3, 5, 5, 4, 0, 200),
        (4, 5, 4, 4, 4, 0, 50),
        (11, 2, 11, 11, 3, OwnedUnit, 1),
        (12, 2, 12, 12, 3, NewUnit, 1),
        (13, 2, 13, 13, 3, NewUnit, 1),
    ];

    /// <summary>
    /// Shared by the page's services and the bed, so what the page opens is what a test finds with
    /// Top().
    /// </summary>
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly AchievementPage _page;
    private readonly ServerPageTestBed _bed;

    /// <summary>
    /// The page is built first because the bed takes it in its constructor. The fake unit list
    /// gives the router somewhere to go when a test leaves the missions page or follows a jump.
    /// </summary>
    public AchievementPageTests()
    {
        _page = new(HomeSceneServices.Over(_popups));
        _bed = new ServerPageTestBed(_popups, Master, _page, new FakePage(PageType.UnitList));
    }

    /// <summary>
    /// Takes the bed down before the page it was given, the reverse of the order in which they were
    /// built.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _page.Dispose();
    }

    private static void Master(MasterTables t)
    {
        // Each mission's group is its own id and the group order is 1 throughout, so no mission is
        // a later step of another's group. Row (6, 1, 6, 6, ...) becomes (6, 1, 6, 1, 6).
        MissionMaster.Missions(t, Rows.Select(r => (r.Id, r.Category, r.Group, 1, r.Order)).ToArray());
        // Has to follow Missions, which installs condition 1 with transition_id 0; the jump test
        // needs the row with 2, as it expects to land on the unit list.
        PlayerFixture.Install(t, AchievementCondition.Table, new AchievementCondition { condition_id = 1, description = "任務", transition_id = 2 });
        // A reward is tied to its mission by sharing its id, so a mission added to Rows gets its
        // reward here without further work.
        PlayerFixture.Install(t, AchievementReward.Table, Rows.Select(r => new AchievementReward
        {
            id = r.Id, resource_type = r.Type, resource_id = r.Reward, amount = r.Amount,
        }).ToArray());
        // Covers the five stored categories. The All tab has no row of its own in this table.
        PlayerFixture.Install(t, AchievementCategory.Table, Enumerable.Range(1, 5).Select(c => new AchievementCategory
        {
            category = c,
            name = "分類" + c
        }).ToArray());
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(OwnedUnit), PlayerFixture.UnitRow(NewUnit));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(t, ResourceReplace.Table,
            new ResourceReplace { resource_type = 3, resource_id = OwnedUnit, replace_item_id = ReplaceItem, replace_amount = 1 },
            new ResourceReplace { resource_type = 3, resource_id = NewUnit, replace_item_id = ReplaceItem, replace_amount = 1 });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = ReplaceItem, item_name = "欠片" });
    }

    /// <summary>
    /// BaseCount is 3, the same as val_1 in the condition detail, even for missions that are not
    /// cleared. Tests therefore tell cleared from uncleared by ClearFlag and not by the count.
    /// </summary>
    private static TUserAchievement Normal(int id, bool clear, bool receive = false, string updatedAt = Today) =>
        new() { AchievementId = id, ClearFlag = clear ? 1 : 0, ReceiveFlag = receive ? 1 : 0, UpdatedAt = updatedAt, BaseCount = 3 };

    /// <summary>
    /// Daily missions travel in a list and message type of their own. The ids used with it, 2 and
    /// 5, are the rows of category 3.
    /// </summary>
    private static TUserAchievementDaily Daily(int id, bool clear, bool receive = false) =>
        new() { AchievementId = id, ClearFlag = clear ? 1 : 0, ReceiveFlag = receive ? 1 : 0, UpdatedAt = Today, BaseCount = 3 };

    private AchievementPageView View => _page.View!;

    /// <summary>
    /// Reads the view anew at each use, so it gives the rows after a rebuild, while an element kept
    /// in a local variable stays the one picked earlier.
    /// </summary>
    private IReadOnlyList<AchievementElement> ShownRows => View.Rows;

    /// <summary>
    /// Changes to the page, answers its list request and only then waits for idle, so the rows are
    /// in place on return. Without a request it opens the page with no category named. The transfer
    /// is returned so that a test can read what the page had asked for.
    /// </summary>
    private FakeTransfer Open(ResponseGetList list, AchievementRequest? request = null)
    {
        _bed.Home.Router.ChangePage(request ?? PageRequest.Of(PageType.Achievement));
        var sent = _bed.Answer("achievement/get_list", list);
        _bed.Home.RunUntilIdle("the missions page");
        return sent;
    }

    /// <summary>
    /// A tab counts as selected only when all its OnObjects are active; a tab with none would also
    /// count, since All is true for an empty sequence.
    /// </summary>
    private static bool Selected(CategoryTab tab) => tab.OnObjects.All(o => o.ActiveSelf);

    /// <summary>
    /// Returned as a set, so expected badges can be written in any order.
    /// </summary>
    private static HashSet<CategoryType> Badged(AchievementPageView view) =>
        view.Tabs.Where(p => p.Value.ImgExclamation!.ActiveSelf).Select(p => p.Key).ToHashSet();

    [Fact]
    public void Opening_on_the_limited_tab_selects_it_asks_with_the_latest_time_next_and_keeps_the_tab_on_the_back_stack()
    {
        // Mission 4 is the one row of category 5 and mission 1 belongs to category 1, so the
        // limited tab must list 4 alone. Their times differ to show which one the next request
        // carries.
        var first = Open(new ResponseGetList { TUserAchievementList = { Normal(4, clear: false, updatedAt: "2024-06-01 09:30:00"), Normal(1, false) } },
            new AchievementRequest(CategoryType.Limited));

        Assert.Equal(string.Empty, FakeServer.Read(first, RequestGetList.Parser).LastUpdatedAt);
        Assert.True(Selected(View.Tabs[CategoryType.Limited]));
        Assert.False(Selected(View.Tabs[CategoryType.All]));
        // The cast also checks that no bulk row is listed: it would throw on a BulkReceiveModel.
        Assert.Equal([4], ShownRows.Select(r => ((AchievementModel)r.Model!).AchievementId));

        _bed.Home.Go(PageType.UnitList);
        // Leaving the page puts its request on the back stack; the category in it is what brings
        // the user back to the same tab.
        var entry = BackManager.Entries.First();
        Assert.Equal((PageType.Achievement, CategoryType.Limited), (entry.PageType, ((AchievementRequest)entry.Request!).Category));
        var second = Open(new ResponseGetList());
        // Of the two stored times, 08:00:00 and 09:30:00, the later one is sent.
        Assert.Equal("2024-06-01 09:30:00", FakeServer.Read(second, RequestGetList.Parser).LastUpdatedAt);
    }

    [Fact]
    public void Receive_all_of_the_daily_tab_asks_for_its_cleared_missions_and_clears_every_badge()
    {
        // Mission 1 is not cleared, so the main tab stays without a badge, while the cleared
        // missions 2 and 5 mark both their own tab and All.
        Open(new ResponseGetList { TUserAchievementList = { Normal(1, false) }, TUserAchievementDailyList = { Daily(2, true), Daily(5, true) } });
        Assert.Equal([CategoryType.Daily, CategoryType.All], Badged(View));
        Assert.True(AccordionMenuPresenter.Instance!.AchievementExclamation.Value);

        _bed.Click(View.Tabs[CategoryType.Daily].Btn);
        // The bulk row stands first, ahead of the missions it would receive.
        var bulk = ShownRows[0];
        Assert.IsType<BulkReceiveModel>(bulk.Model);
        Assert.True(bulk.BtnBulkReceive.GameObject.ActiveSelf);
        Assert.False(bulk.ProgressRoot.ActiveSelf);
        _bed.Click(bulk.BtnBulkReceive);
        // The receive flags in this reply are what empties the tab and clears the badges. The gold
        // of 500 is the sum of the two rewards, 300 and 200.
        var sent = _bed.Answer("achievement/receive_all", new ResponseReceiveAll
        {
            TUserAchievementDailyList = { Daily(2, true, receive: true), Daily(5, true, receive: true) },
            UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = 500 } },
        });

        Assert.Equal([2, 5], FakeServer.Read(sent, RequestReceiveAll.Parser).AchievementIdList);
        Assert.Same(_page.MultipleReceivePopup, _popups.Top());
        // Both rewards are gold, yet each keeps a line of its own. Inactive entries are left out
        // of the count.
        Assert.Equal(2, _page.MultipleReceivePopup!.Contents.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(500, LocalUser.Instance.Gold.Value);
        Assert.Empty(Badged(View));
        Assert.False(AccordionMenuPresenter.Instance.AchievementExclamation.Value);
        // Mission 1 is still open but belongs to the main tab, so the daily tab has nothing left
        // to list.
        Assert.True(View.TxtNone.ActiveSelf);
    }

    /// <summary>
    /// The two cases sit on either side of the gold limit. The reward is 500: 999999499 + 500 =
    /// 999999999 shows no mark, while 999999500 + 500 = 1000000000 does.
    /// </summary>
    [Theory]
    [InlineData(999999499, false)]
    [InlineData(999999500, true)]
    public void A_single_receive_shows_its_row_alone_in_the_confirm_view_and_rebuilds_after_the_tap(int goldBefore, bool overLimit)
    {
        LocalUser.Instance.Update(new TUser { Gold = goldBefore });
        Open(new ResponseGetList { TUserAchievementList = { Normal(1, true), Normal(6, false) } });
        // Rows are picked by their model because the list can also hold a bulk row.
        var received = ShownRows.Single(r => r.Model is AchievementModel { AchievementId: 1 });
        var other = ShownRows.Single(r => r.Model is AchievementModel { AchievementId: 6 });
        Assert.True(received.FrameReceivable.ActiveSelf);
        Assert.False(received.BtnDetail.GameObject.ActiveSelf);

        _bed.Click(received.BtnReceive);
        _bed.Answer("achievement/receive", new ResponseReceive
        {
            TUserAchievementList = { Normal(1, true, receive: true) },
            UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = goldBefore + 500 } },
        });

        // These are the elements picked before the tap: the page changes them in place and leaves
        // the list as it is, so the received row can show its confirm button while the other is
        // covered.
        Assert.True(received.BtnConfirm.GameObject.ActiveSelf);
        Assert.False(received.WhiteCover.ActiveSelf);
        Assert.Equal(overLimit, received.GoOverLimitGold.ActiveSelf);
        Assert.True(other.WhiteCover.ActiveSelf);
        Assert.False(other.BtnConfirm.GameObject.ActiveSelf);
        // Stays set until the confirm tap, and the date change waits for the same tap.
        Assert.True(_page.Model!.ReceiveProcessing.Value);
        // The list keeps the received row until the confirm tap.
        Assert.Contains(ShownRows, r => r.Model is AchievementModel { AchievementId: 1 });

        // Confirming ends the processing and rebuilds the list, which drops mission 1 and lifts
        // the cover.
        _bed.Click(received.BtnConfirm);

        Assert.False(_page.Model.ReceiveProcessing.Value);
        Assert.Equal([6], ShownRows.Select(r => ((AchievementModel)r.Model!).AchievementId));
        Assert.False(View.WhiteCover.ActiveSelf);
    }

    /// <summary>
    /// Pairs refusal statuses with the two calls. The call name serves three purposes in the test:
    /// it picks the button, the type of reply and the end of the request path.
    /// </summary>
    public static TheoryData<string, Zarne.Net.ResStatusCode> RefusedReceives() => Refusals.EachOn("receive", "receive_all");

    [Theory]
    [MemberData(nameof(RefusedReceives))]
    public void A_refused_receive_is_shown_grants_nothing_and_the_row_can_be_received_again(string call, Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        LocalUser.Instance.Update(new TUser { Gold = 100 });
        Open(new ResponseGetList { TUserAchievementList = { Normal(1, true), Normal(6, true) } });
        // Looks the button up at each use, so the second tap acts on the row listed then and not
        // on an element from before the refusal. Both missions are cleared, which puts the bulk
        // row at index 0.
        ButtonEx Button() => call == "receive" ? ShownRows.Single(r =>
            r.Model is AchievementModel { AchievementId: 1 }).BtnReceive : ShownRows[0].BtnBulkReceive;

        _bed.Click(Button());
        // What the server would have granted, sent under the refusal: none of it may be applied.
        var granted = new UpdateResourceResult { TUser = new TUser { Gold = 600 } };
        Google.Protobuf.IMessage reply = call == "receive"
            ? new ResponseReceive { TUserAchievementList = { Normal(1, true, receive: true) }, UpdateResourceResult = granted }
            : new ResponseReceiveAll
            {
                TUserAchievementList = { Normal(1, true, receive: true), Normal(6, true, receive: true) },
                UpdateResourceResult = granted
            };
        _bed.Answer("achievement/" + call, reply, (int)status);

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.Equal(100, LocalUser.Instance.Gold.Value);
        // Checks both missions for either call, as the bulk reply claims both as received.
        Assert.All(new[] { 1, 6 }, id => Assert.False(LocalUser.Instance.UserAchievementList!.All.Single(a => a.AchievementId == id).IsReceive));
        Assert.False(_page.Model!.ReceiveProcessing.Value);
        Assert.Empty(_popups.Stack);
        Assert.False(Loading.IsShown);
        Assert.Contains(ShownRows, r => r.Model is AchievementModel { AchievementId: 1 } && !r.WhiteCover.ActiveSelf);

        // Lets the guard against double taps run out first; two taps only 10 frames apart send a
        // single request.
        _bed.Host.RunFrames(40);
        _bed.Click(Button());
        // A count of 2 proves that the refusal left the button working; the wait gives up after
        // 300 frames.
        _bed.Host.RunUntil(() => _bed.CountRequests("achievement/" + call) == 2, 300, "the second receive");
    }

    [Fact]
    public void Two_receive_taps_within_half_a_second_send_one_receive()
    {
        Open(new ResponseGetList { TUserAchievementList = { Normal(1, true) } });
        var row = ShownRows.Single(r => r.Model is AchievementModel);

        // Uses Press and counted frames so that the test itself sets the gap between the taps. No
        // reply is given in between.
        row.BtnReceive.Press();
        _bed.Host.RunFrames(10);
        row.BtnReceive.Press();
        _bed.Host.RunFrames(10);

        Assert.Equal(1, _bed.CountRequests("achievement/receive"));
    }

    [Fact]
    public void Receiving_an_owned_unit_and_a_new_one_twice_lists_the_owned_and_the_second_copy_as_replaced()
    {
        LocalUser.Instance.Update([PlayerFixture.UnitRecord(OwnedUnit)]);
        // Mission 11 gives the owned unit 901, and 12 and 13 both give 902. Of the three rewards
        // the reply names one copy of each unit as replaced, which leaves two lines in the replace
        // popup and one in the receive popup.
        Open(new ResponseGetList { TUserAchievementList = { Normal(11, true), Normal(12, true), Normal(13, true) } });
        _bed.Click(View.Tabs[CategoryType.Sub].Btn);

        _bed.Click(ShownRows[0].BtnBulkReceive);
        _bed.Answer("achievement/receive_all", new ResponseReceiveAll
        {
            TUserAchievementList = { Normal(11, true, true), Normal(12, true, true), Normal(13, true, true) },
            UpdateResourceResult = new UpdateResourceResult { ReplacedUnitIdList = { OwnedUnit, NewUnit } },
        });

        // The replace popup lies over the receive popup, which comes to the top once the first is
        // closed.
        Assert.Same(_page.ReceiveReplacePopup, _popups.Top());
        Assert.Equal(2, _page.ReceiveReplacePopup!.Contents.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(1, _page.MultipleReceivePopup!.Contents.Count(c => c.GameObject.ActiveSelf));
        _bed.Click(_page.ReceiveReplacePopup.Btn);
        Assert.Same(_page.MultipleReceivePopup, _popups.Top());
    }

    [Fact]
    public void A_jump_asks_first_and_opens_where_the_mission_is_done()
    {
        Open(new ResponseGetList { TUserAchievementList = { Normal(6, false) } });
        // Single holds because an uncleared mission brings no bulk row with it.
        var row = ShownRows.Single();
        // A main mission has no period to show, so neither of the two term displays may appear.
        Assert.False(row.TermTop.IsShown || row.TermCenter.IsShown);

        // The detail button is offered on uncleared missions; a cleared one hides it and shows the
        // receivable frame.
        _bed.Click(row.BtnDetail);
        var popup = Assert.IsType<AchievementTransitionPopup>(_popups.Top());
        Assert.Equal(WordManager.GetWord("achieve_msg_to_character_list"), popup.TxtMessage.Value);
        _bed.Click(popup.BtnPositive);
        _bed.Home.RunUntilIdle("the jump");

        Assert.Equal(PageType.UnitList, _bed.Home.Current);
        Assert.Empty(_popups.Stack);
    }

    [Fact]
    public void The_date_change_waits_for_a_single_receive_then_asks_and_reloads_the_page()
    {
        // Set before the page opens, two seconds ahead of midnight, so advancing by 3 gives
        // 00:00:01 on the next day.
        _bed.Player.Clock.SetNow(new DateTime(2024, 6, 1, 23, 59, 58));
        Open(new ResponseGetList { TUserAchievementList = { Normal(1, true) } });
        var row = ShownRows.Single(r => r.Model is AchievementModel);
        _bed.Click(row.BtnReceive);
        _bed.Answer("achievement/receive", new ResponseReceive { TUserAchievementList = { Normal(1, true, receive: true) } });

        _bed.Player.Clock.Source.Advance(3);
        _bed.Settle();
        // The popup may not have been created yet, or may exist without being open; either means
        // that the page is still waiting.
        Assert.True(_page.DateChangePopup is null || !_popups.Stack.Contains(_page.DateChangePopup));
        // The confirm tap ends the receive, and only then may the date popup come up.
        _bed.Click(row.BtnConfirm);

        var popup = _page.DateChangePopup!;
        Assert.Same(popup, _popups.Top());
        Assert.Equal(WordManager.GetWord("achieve_msg_change_date"), popup.txtMessage!.Value);
        _bed.Click(popup.BtnPositive);
        _bed.Answer("achievement/get_list", new ResponseGetList());
        // One request came from opening the page and one from the reload after the popup.
        Assert.Equal(2, _bed.CountRequests("achievement/get_list"));
    }
}
