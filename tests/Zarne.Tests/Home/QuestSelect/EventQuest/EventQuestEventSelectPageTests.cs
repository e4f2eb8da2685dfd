/*
 * Drives the event list page inside a home test bed whose other pages are fakes, so a tap is
 * judged by the page that becomes current and the request it received. The constructor builds and
 * starts the bed on the top page and then sets the clock; a test clears the unlocking quest
 * through LocalUser before it goes to the list, or leaves it uncleared to see the lock. Banners,
 * remaining times and the choice of tab follow from the master rows, the clock and the request.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.EventRanking;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

/// <summary>The event list in the home scene on Monday 2027-03-01 at 21:05: its tabs, its banners and where a tap leads.</summary>
public sealed class EventQuestEventSelectPageTests : IDisposable
{
    private readonly PlayerFixture _player = new(t =>
    {
        // Event 4 ended a month before the test's clock; its ranking row below, still viewable for
        // another month, is why the list keeps it. Event 2 has no period at all, so its day of the
        // week decides when it shows.
        PlayerFixture.Install(t, Event.Table,
            E(1, 2, "2027-02-01 00:00:00", "2027-03-31 00:00:00", 1), E(2, 1, null, null, 2), E(3, 3, "2027-02-01 00:00:00", "2027-03-31 00:00:00", 3),
            E(4, 2, "2027-01-01 00:00:00", "2027-02-01 00:00:00", 4));
        PlayerFixture.Install(t, EventDaily.Table, new EventDaily { event_id = 2, day_of_week = "1", description = "月曜" });
        // The slot's calendar day lies two years before the clock, yet the event is listed with
        // its hours. At 21:05 the slot from 12:00 to 14:00 is over, so the banner is locked.
        PlayerFixture.Install(t, EventRotation.Table,
            new EventRotation { event_id = 3, day_of_week = 1, start_at = "2025-01-01 12:00:00", end_at = "2025-01-01 14:00:00" });
        PlayerFixture.Install(t, Zarne.Master.EventRanking.Table, new Zarne.Master.EventRanking { event_id = 4, view_end_at = "2027-04-01 00:00:00" });
    });
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;
    private readonly FakePage _map = new(PageType.EventQuestMap), _daily = new(PageType.DayOfWeekQuestSelect), _ranking = new(PageType.EventRanking);

    public EventQuestEventSelectPageTests()
    {
        // The page and the bed share one popup stack, which lets the lock test compare the notice
        // with the top of _popups.
        _bed = new HomeTestBed([new FakePage(PageType.Top), new EventQuestEventSelectPage(HomeSceneServices.Over(_popups), () => LocalPreferences.Store),
            _map, _daily, _ranking, new FakePage(PageType.MiniEventQuestSelect)], popups: _popups);
        _content = new TestContent(_bed.Host.Context, "zarne-events-");
        _bed.Start();
        // Set before a test opens the list, because the remaining times are counted from this
        // moment.
        _player.Clock.SetNow(new DateTime(2027, 3, 1, 21, 5, 0));
    }

    /// <summary>
    /// The bed goes first, so its pages are gone before the content and the player data they read.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// A null start or end stays null, which leaves the event without that bound.
    /// </summary>
    private static Event E(int id, int type, string? start, string? end, int order) => new()
    {
        event_id = id, event_type = type, title = "event" + id, order = order, banner_img = "event_00" + id,
        start_at = start is null ? null : MasterDataUtil.StringToDateTime(start), end_at = end is null ? null : MasterDataUtil.StringToDateTime(end),
    };

    /// <summary>
    /// The cast throws while another page is current, so read this only when the list is showing,
    /// for example after BackManager.Back and RunUntilIdle.
    /// </summary>
    private EventQuestEventSelectPage Page => (EventQuestEventSelectPage)_bed.Router.CurrentPage!;

    /// <summary>
    /// Runs the bed until nothing is left to do, so a page change started by the press is finished
    /// before the next assertion.
    /// </summary>
    private void Press(ButtonEx button)
    {
        button.Press();
        _bed.RunUntilIdle("the press");
    }

    [Fact]
    public void The_event_is_locked_until_its_quest_is_cleared_and_the_shared_notice_names_that_quest()
    {
        _bed.Go(PageType.EventQuestEventSelect);
        Assert.Equal(PageType.Top, _bed.Current);
        var notice = LockedFeaturePopup.Current;
        Assert.NotNull(notice);
        Assert.Same(notice, _popups.Top());
        // The expected name is built by the same helper and falls back to an empty text if the
        // quest has no master row, so the message check holds either way.
        var quest = Zarne.Master.Quest.Get(LockUnlock.EventUnlockQuestId);
        var name = quest is null ? "" : UserQuestProgressHelper.GetQuestName(quest);
        Assert.Equal(WordManager.GetWordFormat("lock_msg_condition", name), notice.txtMessage2.Value);
        LocalUser.Instance.Update(new TUserQuest { QuestId = LockUnlock.EventUnlockQuestId, ClearCount = 1 });
        _popups.CloseAll();
        _bed.Go(PageType.EventQuestEventSelect);
        Assert.Equal(PageType.EventQuestEventSelect, _bed.Current);
    }

    [Fact]
    public void The_tabs_list_their_banners_a_tap_opens_the_event_s_page_and_going_back_restores_the_tab()
    {
        LocalUser.Instance.Update(new TUserQuest { QuestId = LockUnlock.EventUnlockQuestId, ClearCount = 1 });
        _bed.Go(PageType.EventQuestEventSelect);
        var view = Page.View!;
        // The view also keeps inactive buttons, so the active ones are picked out before their
        // order is compared.
        var shown = view.MapButtons.Where(b => b.GameObject.ActiveSelf).ToList();
        // the map event, the rotating mini event outside its slot, the ended event whose ranking is still shown
        Assert.Equal([1, 3, 4], shown.Select(b => b.dto!.EventId));
        // From 21:05 on the 1st to midnight at the start of the 31st is 29 days, 2 hours and 55
        // minutes; the label gives the whole days.
        Assert.Equal("残り29日", shown[0].TxtTimeLeft.Value);
        Assert.Equal(("12:00 〜 14:00", true, false, false), (shown[1].TxtTerm.Value, shown[1].ImgLock.ActiveSelf, shown[1].Btn.Interactable,
            shown[1].TimeLeft.ActiveSelf));
        Assert.Equal(("タップしてイベント順位を確認しよう！", "期間終了"), (shown[2].TxtTerm.Value, shown[2].TxtTimeLeft.Value));

        Press(shown[2].Btn);
        Assert.Equal(PageType.EventRanking, _bed.Current);
        Assert.Equal(4, Assert.IsType<EventRankingRequest>(_ranking.OpenedRequests.Last()).EventId);
        BackManager.Back();
        _bed.RunUntilIdle("back to the list");

        Press(Page.View!.TabDayOfWeek.Btn);
        var day = Page.View.DayOfWeekButtons.Single(b => b.GameObject.ActiveSelf);
        // The day-of-week event runs out at midnight, and 21:05 to 24:00 is 2 hours 55 minutes.
        Assert.Equal(("月曜", "残り2時間55分"), (day.TxtDescription.Value, day.TxtTimeLeft.Value));
        Assert.All(Page.View.MapButtons, b => Assert.False(b.GameObject.ActiveSelf));
        Press(day.Btn);
        Assert.Equal(PageType.DayOfWeekQuestSelect, _bed.Current);
        BackManager.Back();
        _bed.RunUntilIdle("back to the list");
        // The list first opened on the map events, so finding the day-of-week tab here shows that
        // going back kept the player's choice.
        Assert.Equal(EventQuestEventSelectPage.TabType.DayOfWeek, Page.Model!.CurrentTab.Value);
        Assert.True(Page.View.DayOfWeekButtons.Single().GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tab_without_events_says_so()
    {
        LocalUser.Instance.Update(new TUserQuest { QuestId = LockUnlock.EventUnlockQuestId, ClearCount = 1 });
        _player.Clock.SetNow(new DateTime(2027, 3, 2, 10, 0, 0)); // Tuesday: no day-of-week event
        // The request names the tab, so the page opens on it without a press.
        _bed.Go(new EventQuestEventSelectRequest(EventQuestEventSelectPage.TabType.DayOfWeek));
        Assert.Equal(EventQuestEventSelectPage.TabType.DayOfWeek, Page.Model!.CurrentTab.Value);
        Assert.True(Page.View!.TxtEmptyList.GameObject.ActiveSelf);
        Assert.Equal("本日開催の曜日クエストはありません", Page.View.TxtEmptyList.Value);
    }
}
