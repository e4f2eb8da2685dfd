using Zarne.Home;
using Zarne.Home.Archive;
using Zarne.Master;
using Zarne.Player;
using Zarne.ScenarioArchive;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Archive;
using Zoq.Common;

namespace Zarne.Tests.Home.Archive;

public sealed class ArchivePagesTests : IDisposable
{
    private const int EventId = 9, First = 49001, Second = 49002, KeyItem = 77;

    private readonly ScenarioArchivePage _archive = new(Zarne.TestSupport.TestScene.Home());
    private readonly EventScenarioSelectPage _stories = new(Zarne.TestSupport.TestScene.Home());
    private readonly ServerPageTestBed _bed;

    public ArchivePagesTests()
    {
        _bed = new ServerPageTestBed(Master, _archive, _stories);
    }

    public void Dispose()
    {
        _bed.Dispose();
        _archive.Dispose();
        _stories.Dispose();
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Event.Table, new Event { event_id = EventId, title = "過去の事件簿" });
        PlayerFixture.Install(t, ArchiveEventChapter.Table,
            new ArchiveEventChapter { event_id = EventId, start_at = "2024-05-01 00:00:00", end_at = "2024-05-31 23:59:59", unit_id_1 = 0 });
        PlayerFixture.Install(t, ArchiveEventMission.Table,
            new ArchiveEventMission { event_id = EventId, quest_id = First, title = "始まり", order = 1 },
            new ArchiveEventMission { event_id = EventId, quest_id = Second, title = "真相", unlock_quest_id = First, item_id = KeyItem, amount = 2, order = 2 });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = KeyItem, item_name = "鍵" });
        PlayerFixture.Install(t, Tips.Table,
            new Tips { tips_id = 1, image = "tips_001", title = "一" },
            new Tips { tips_id = 2, image = "tips_002", title = "二" },
            new Tips { tips_id = 3, image = "tips_003", title = "三" });
    }

    // The archive's backgrounds come from bundles this bed does not serve, so the pages open without the router.
    private void OpenStories() => OpenWith(_stories, new EventScenarioSelectRequest(EventId));

    private void Press(ButtonEx button)
    {
        button.Press();
        _bed.Settle();
    }

    private void OpenWith(PageBase page, PageRequest request)
    {
        page.PrepareRequest(request);
        page.PreOpenRequest(request);
        page.OpenRequest(request);
        _bed.Settle();
    }

    private ArchiveRowView Row(int questId) => _stories.View!.List.Rows.Single(r => r.ContentId == questId);

    [Fact]
    public void A_story_unlocked_with_its_item_arrives_and_its_replay_is_reported_read()
    {
        LocalUser.Instance.Update([new TUserArchive { QuestId = First, ReadFlag = 1 }]);
        LocalUser.Instance.Update([new TUserItem { ItemId = KeyItem, Amount = 2 }]);
        OpenStories();
        Assert.True(Row(Second).BtnUnlock.GameObject.ActiveSelf);

        Press(Row(Second).BtnUnlock);
        var popup = _stories.ReleasePopup!;
        Assert.Same(popup, PopupManager.GetCurrentPopup());
        Press(popup.BtnDecide);
        var released = _bed.Answer("archive/release", new ResponseRelease
        {
            TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 0 } },
            UpdateResourceResult = new UpdateResourceResult { TUserItemList = { new TUserItem { ItemId = KeyItem, Amount = 0 } } },
        });
        Assert.Equal(Second, FakeServer.Read(released, RequestRelease.Parser).QuestId);
        Assert.Equal(0, LocalUser.Instance.FindItem(KeyItem)?.amount ?? 0);
        Assert.True(Row(Second).Unread.ActiveSelf);
        Assert.False(Row(Second).BtnUnlock.GameObject.ActiveSelf);

        // The replay's end.
        _stories.OnADVEnd(Second);
        var read = _bed.Answer("archive/read", new ResponseRead { TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 1 } } });

        Assert.Equal(Second, FakeServer.Read(read, RequestRead.Parser).QuestId);
        Assert.False(Row(Second).Unread.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_unlock_or_read_report_is_shown_and_unlocks_takes_and_marks_nothing(Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        LocalUser.Instance.Update([new TUserArchive { QuestId = First, ReadFlag = 1 }]);
        LocalUser.Instance.Update([new TUserItem { ItemId = KeyItem, Amount = 2 }]);
        OpenStories();

        Press(Row(Second).BtnUnlock);
        Press(_stories.ReleasePopup!.BtnDecide);
        _bed.Answer("archive/release", new ResponseRelease
        {
            TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 0 } },
            UpdateResourceResult = new UpdateResourceResult { TUserItemList = { new TUserItem { ItemId = KeyItem, Amount = 0 } } },
        }, (int)status);
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        dialogs.Press(0);
        Assert.Equal(2, LocalUser.Instance.FindItem(KeyItem)?.amount);
        Assert.True(Row(Second).BtnUnlock.GameObject.ActiveSelf);
        Assert.False(LocalUser.Instance.UserArchive.Contains(Second));

        // a replay's end reported as read is refused as well
        _stories.OnADVEnd(Second);
        _bed.Answer("archive/read", new ResponseRead { TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 1 } } }, (int)status);
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.False(LocalUser.Instance.UserArchive.Contains(Second));
        Assert.True(Row(Second).BtnUnlock.GameObject.ActiveSelf);
    }

    [Fact]
    public void One_item_short_says_so_and_sends_nothing()
    {
        LocalUser.Instance.Update([new TUserArchive { QuestId = First, ReadFlag = 1 }]);
        LocalUser.Instance.Update([new TUserItem { ItemId = KeyItem, Amount = 1 }]);
        OpenStories();

        Press(Row(Second).BtnUnlock);
        Press(_stories.ReleasePopup!.BtnDecide);

        var notice = Assert.IsType<CommonPopup>(PopupManager.GetCurrentPopup());
        Assert.Equal(WordManager.GetWord("scenario_not_enough_item"), notice.txtMessage!.Value);
        Assert.Equal(0, _bed.CountRequests("archive/release"));
    }

    [Fact]
    public void An_unread_prerequisite_leaves_the_story_locked_and_a_story_without_one_is_new()
    {
        OpenStories();

        Assert.True(Row(First).Unread.ActiveSelf);
        Assert.True(Row(Second).BtnLock.GameObject.ActiveSelf);
        Assert.Equal([1, 2], _stories.View!.List.Rows.Select(r => r.Row!.Number));
    }

    [Fact]
    public void Tips_shown_while_the_save_is_on_its_way_are_kept_for_the_next_one()
    {
        LocalTipsReadFlag.SetFlag(1);
        LocalTipsReadFlag.SetFlag(2);
        using var preparing = _archive.PrepareRequest(new ScenarioArchiveRequest()).Subscribe();
        _bed.Host.RunUntil(() => _bed.Pending.Any(t => t.Url.EndsWith("tips/save", StringComparison.Ordinal)), 300, "the tips save");
        LocalTipsReadFlag.SetFlag(3);

        var sent = _bed.Answer("tips/save", new Zoq.Tips.ResponseSave { TUserTipsList = { new TUserTips { TipsId = 1 }, new TUserTips { TipsId = 2 } } });

        Assert.Equal([1, 2], FakeServer.Read(sent, Zoq.Tips.RequestSave.Parser).TipsIdList);
        Assert.Equal([3], LocalTipsReadFlag.GetFlags());
        Assert.Equal([1, 2], LocalUser.Instance.AlreadyShowTipsIdList);
    }

    [Fact]
    public void Known_tips_send_no_save_and_the_tips_tab_pages_through_the_seen_ones_in_a_ring()
    {
        LocalUser.Instance.Update([new TUserTips { TipsId = 1 }, new TUserTips { TipsId = 3 }]);
        LocalTipsReadFlag.SetFlag(1);
        OpenWith(_archive, new ScenarioArchiveRequest(CategoryType.Tips));
        Assert.Equal(0, _bed.CountRequests("tips/save"));
        Assert.Equal([1], LocalTipsReadFlag.GetFlags());

        var tips = _archive.View!.TipsView;
        Assert.True(tips.GameObject.ActiveSelf);
        Assert.Equal(["一", "？？？", "三"], tips.Rows.Select(r => r.TxtTitle.Value));
        Press(tips.Rows[2].Button);
        var overlay = _archive.TipsOverlay!;
        Assert.Equal("tips_003", overlay.View!.FrontImage);

        Press(overlay.View.BtnNext);
        Assert.Equal("tips_001", overlay.View.FrontImage);
        Press(overlay.View.BtnPreview);
        Press(overlay.View.BtnPreview);
        Assert.Equal("tips_001", overlay.View.FrontImage);
        Press(overlay.View.BtnClose);
        Assert.False(overlay.View.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_story_row_answers_a_tap_only_through_its_lock_and_an_open_one_opens()
    {
        OpenStories();
        var taps = new List<int>();
        using var first = Row(First).OnClick.Subscribe(taps.Add);
        using var second = Row(Second).OnClick.Subscribe(taps.Add);
        var locks = new List<int>();
        using var locked = Row(Second).OnClickLock.Subscribe(locks.Add);

        Press(Row(Second).Button);
        Press(Row(First).Button);
        Press(Row(Second).BtnLock);

        Assert.Equal([First], taps);
        Assert.Equal([Second], locks);
    }

    [Fact]
    public void An_unseen_tip_shows_its_cover_and_asks_for_no_picture_while_a_seen_one_does()
    {
        LocalUser.Instance.Update([new TUserTips { TipsId = 1 }, new TUserTips { TipsId = 3 }]);
        LocalTipsReadFlag.SetFlag(1);
        OpenWith(_archive, new ScenarioArchiveRequest(CategoryType.Tips));

        var rows = _archive.View!.TipsView.Rows;
        Assert.Equal([false, true, false], rows.Select(r => r.Secret.ActiveSelf));
        Assert.Null(rows[1].PicturePath);
        Assert.False(string.IsNullOrEmpty(rows[0].PicturePath));
        Assert.False(string.IsNullOrEmpty(rows[2].PicturePath));

        // The row keeps the cover even when handed a picture with it.
        rows[0].SetRow(rows[0].Row! with { Secret = true });
        Assert.True(rows[0].Secret.ActiveSelf);
        Assert.Null(rows[0].PicturePath);
    }
}
