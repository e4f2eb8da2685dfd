/*
 * Tests the archive page with its tips tab and the page listing an archived event's stories. Both
 * run over one popup stack and one server bed, but are opened by hand through OpenWith instead of
 * the router. A test first puts records, items or tip flags into the local user, then opens a
 * page, presses buttons and answers the requests that follow. Story locks come from three things
 * together: the event's period, the records held and the unlock_quest_id of each mission row.
 */
using Zarne.Home;
using Zarne.Home.Archive;
using Zarne.Home.QuestSelect.UI;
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
    /// <summary>
    /// Second opens only after First has been read and costs two of item 77.
    /// </summary>
    private const int EventId = 9, First = 49001, Second = 49002, KeyItem = 77;
    // an archived event still within its period, with the same two stories
    private const int OpenEventId = 10, OpenFirst = 49101, OpenSecond = 49102;

    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly ScenarioArchivePage _archive;
    private readonly EventScenarioSelectPage _stories;
    private readonly ServerPageTestBed _bed;

    public ArchivePagesTests()
    {
        _archive = new(HomeSceneServices.Over(_popups));
        _stories = new(HomeSceneServices.Over(_popups));
        _bed = new ServerPageTestBed(_popups, Master, _archive, _stories);
    }

    /// <summary>
    /// The bed goes first, as it was given both pages.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _archive.Dispose();
        _stories.Dispose();
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Event.Table, new Event { event_id = EventId, title = "過去の事件簿" }, new Event { event_id = OpenEventId, title = "開催中" });
        // The two events differ in end_at alone: event 9 ended on 2024-05-31 and event 10 runs
        // until 2099. That difference is what the "over" and "open" cases rest on.
        PlayerFixture.Install(t, ArchiveEventChapter.Table,
            new ArchiveEventChapter { event_id = EventId, start_at = "2024-05-01 00:00:00", end_at = "2024-05-31 23:59:59", unit_id_1 = 0 },
            new ArchiveEventChapter { event_id = OpenEventId, start_at = "2024-05-01 00:00:00", end_at = "2099-12-31 23:59:59", unit_id_1 = 0 });
        // the second story comes first in the table: the list orders by the missions' order
        PlayerFixture.Install(t, ArchiveEventMission.Table,
            new ArchiveEventMission { event_id = EventId, quest_id = Second, title = "真相", unlock_quest_id = First, item_id = KeyItem, amount = 2, order = 2 },
            new ArchiveEventMission { event_id = EventId, quest_id = First, title = "始まり", order = 1 },
            new ArchiveEventMission
            {
                event_id = OpenEventId, quest_id = OpenSecond, title = "続き", unlock_quest_id = OpenFirst, item_id = KeyItem, amount = 1, order = 2,
            },
            new ArchiveEventMission { event_id = OpenEventId, quest_id = OpenFirst, title = "序", order = 1 });
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = First, quest_category = 4, quest_type = 2 },
            new Zarne.Master.Quest { quest_id = Second, quest_category = 4, quest_type = 2 });
        // First is the story that a test replays by tapping its row, so it has a script.
        PlayerFixture.Install(t, QuestAdv.Table, new QuestAdv { quest_id = First, script_file = "Event/event_009_01" });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = KeyItem, item_name = "鍵" });
        // Three tips, so that 1 and 3 can be seen with the unseen 2 between them.
        PlayerFixture.Install(t, Tips.Table,
            new Tips { tips_id = 1, image = "tips_001", title = "一" },
            new Tips { tips_id = 2, image = "tips_002", title = "二" },
            new Tips { tips_id = 3, image = "tips_003", title = "三" });
    }

    // The archive's backgrounds come from bundles this bed does not serve, so the pages open without the router.
    private void OpenStories(int eventId = EventId) => OpenWith(_stories, new EventScenarioSelectRequest(eventId));

    /// <summary>
    /// Settles after the press, so its effects can be checked on the next line.
    /// </summary>
    private void Press(ButtonEx button)
    {
        button.Press();
        _bed.Settle();
    }

    /// <summary>
    /// Takes the three steps of opening in their order, prepare, pre-open and open, and settles
    /// once at the end.
    /// </summary>
    private void OpenWith(PageBase page, PageRequest request)
    {
        page.PrepareRequest(request);
        page.PreOpenRequest(request);
        page.OpenRequest(request);
        _bed.Settle();
    }

    /// <summary>
    /// Fails when the story is not listed or is listed twice, so it also checks that the row is
    /// there.
    /// </summary>
    private StoryQuestButton Row(int questId) => Rows().Single(r => r.QuestId == questId);

    /// <summary>
    /// Builds a new list from the view at each call, so a row fetched after a reply is the one
    /// shown then.
    /// </summary>
    private List<StoryQuestButton> Rows() => _stories.View!.QuestList.Buttons.Cast<StoryQuestButton>().ToList();

    /// <summary>
    /// Turns the two covers into one word. "lock" means that the story before must be read first,
    /// "unlock" that the item can open it now. No test expects "both", so covers shown together
    /// fail the comparison.
    /// </summary>
    private static string Cover(StoryQuestButton row) =>
        (row.goScenarioLock.ActiveSelf, row.goScenarioLockout.ActiveSelf) switch
        {
            (false, false) => "none",
            (true, false) => "lock",
            (false, true) => "unlock",
            _ => "both",
        };

    [Fact]
    public void A_story_unlocked_with_its_item_arrives_and_its_replay_is_reported_read()
    {
        // With First read and exactly the price of 2 in hand, the story can be unlocked and
        // nothing is left over.
        LocalUser.Instance.Update([new TUserArchive { QuestId = First, ReadFlag = 1 }]);
        LocalUser.Instance.Update([new TUserItem { ItemId = KeyItem, Amount = 2 }]);
        OpenStories();
        Assert.Equal("unlock", Cover(Row(Second)));

        Press(Row(Second).btnScenarioLockout);
        var popup = _stories.ReleasePopup!;
        Assert.Same(popup, _popups.Top());
        Press(popup.BtnDecide);
        var released = _bed.Answer("archive/release", new ResponseRelease
        {
            TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 0 } },
            UpdateResourceResult = new UpdateResourceResult { TUserItemList = { new TUserItem { ItemId = KeyItem, Amount = 0 } } },
        });
        Assert.Equal(Second, FakeServer.Read(released, RequestRelease.Parser).QuestId);
        // Accepts an item that is gone as well as one kept with amount 0, since either means that
        // it was spent.
        Assert.Equal(0, LocalUser.Instance.FindItem(KeyItem)?.amount ?? 0);
        // The new record has ReadFlag 0, which shows the new mark; holding the record at all
        // removes the cover and the grey.
        Assert.True(Row(Second).imgNew!.ActiveSelf);
        Assert.Equal(("none", false), (Cover(Row(Second)), Row(Second).grayoutRoot.ActiveSelf));

        // The replay's end.
        _stories.OnADVEnd(Second);
        // Ending the replay sends the read report, and the flag of 1 in its reply takes the new
        // mark away.
        var read = _bed.Answer("archive/read", new ResponseRead { TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 1 } } });

        Assert.Equal(Second, FakeServer.Read(read, RequestRead.Parser).QuestId);
        Assert.False(Row(Second).imgNew!.ActiveSelf);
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

        Press(Row(Second).btnScenarioLockout);
        Press(_stories.ReleasePopup!.BtnDecide);
        // The body holds the full grant despite the refusal. Had the page applied it, the amount
        // would be 0 and the story open, which the checks below rule out.
        _bed.Answer("archive/release", new ResponseRelease
        {
            TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 0 } },
            UpdateResourceResult = new UpdateResourceResult { TUserItemList = { new TUserItem { ItemId = KeyItem, Amount = 0 } } },
        }, (int)status);
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        // The first dialog has to be closed, or the later Assert.Single would find two.
        dialogs.Press(0);
        Assert.Equal(2, LocalUser.Instance.FindItem(KeyItem)?.amount);
        Assert.Equal("unlock", Cover(Row(Second)));
        Assert.False(LocalUser.Instance.UserArchive.Contains(Second));

        // a replay's end reported as read is refused as well
        _stories.OnADVEnd(Second);
        _bed.Answer("archive/read", new ResponseRead { TUserArchiveList = { new TUserArchive { QuestId = Second, ReadFlag = 1 } } }, (int)status);
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        // First alone has a record, so the refused report must not create one for Second either.
        Assert.False(LocalUser.Instance.UserArchive.Contains(Second));
        Assert.Equal("unlock", Cover(Row(Second)));
    }

    [Fact]
    public void One_item_short_says_so_and_sends_nothing()
    {
        LocalUser.Instance.Update([new TUserArchive { QuestId = First, ReadFlag = 1 }]);
        // One item where two are needed. The release popup still opens, and the shortage is told
        // only after its decide button is pressed.
        LocalUser.Instance.Update([new TUserItem { ItemId = KeyItem, Amount = 1 }]);
        OpenStories();

        Press(Row(Second).btnScenarioLockout);
        Press(_stories.ReleasePopup!.BtnDecide);

        var notice = Assert.IsType<CommonPopup>(_popups.Top());
        Assert.Equal(WordManager.GetWord("scenario_not_enough_item"), notice.txtMessage!.Value);
        Assert.Equal(0, _bed.CountRequests("archive/release"));
    }

    /// <summary>
    /// A null means no record, which is not the same as a record with flag 0. The first story is
    /// marked new only while it has no record, the second only while its record is unread. Once the
    /// event is over, the second story is always listed but stays grey until held; during the event
    /// it is listed only when held.
    /// </summary>
    public static readonly TheoryData<string, int, int?, int?, string[], string> StoryRows = new()
    {
        // case, event, first story's record (read flag), second's, the rows listed (title:new:cover), the second's state
        { "over, nothing read", EventId, null, null, ["始まり:new:none", "真相:old:lock"], "greyed" },
        { "over, first record unread", EventId, 0, null, ["始まり:old:none", "真相:old:lock"], "greyed" },
        { "over, first read", EventId, 1, null, ["始まり:old:none", "真相:old:unlock"], "greyed" },
        { "over, second held unread", EventId, 1, 0, ["始まり:old:none", "真相:new:none"], "open" },
        { "open, nothing read", OpenEventId, null, null, ["序:new:none"], "unlisted" },
        { "open, first read", OpenEventId, 1, null, ["序:old:none"], "unlisted" },
        { "open, second held read", OpenEventId, 1, 1, ["序:old:none", "続き:old:none"], "open" },
    };

    [Theory]
    [MemberData(nameof(StoryRows))]
    public void The_stories_are_listed_in_order_with_their_locks_by_the_period_and_the_records(string name, int eventId, int? first, int? second,
        string[] listed, string secondState)
    {
        // The name only labels the case, so that a failure tells which one it was.
        Assert.NotNull(name);
        var (firstId, secondId) = eventId == EventId ? (First, Second) : (OpenFirst, OpenSecond);
        // A null skips the update and leaves the user without a record for that story.
        if (first is { } f) LocalUser.Instance.Update([new TUserArchive { QuestId = firstId, ReadFlag = f }]);
        if (second is { } r) LocalUser.Instance.Update([new TUserArchive { QuestId = secondId, ReadFlag = r }]);
        OpenStories(eventId);

        var rows = Rows();
        // Renders a row as title, new mark and cover, for example "真相:old:unlock", so one
        // comparison covers order, marks and locks.
        Assert.Equal(listed, rows.Select(b => $"{b.txtQuestName.Value}:{(b.imgNew!.ActiveSelf ? "new" : "old")}:{Cover(b)}"));
        // The numbers count the listed rows from 1 without gaps, so a list with the second story
        // left out shows only 1.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(b => b.indexNumber!.Number.Value!.Value));
        Assert.All(rows, b => Assert.True(b.indexNumber!.GameObject.ActiveSelf));
        // A missing row is a valid result here and reads as "unlisted", hence SingleOrDefault
        // where Row would throw.
        var secondRow = rows.SingleOrDefault(b => b.QuestId == secondId);
        Assert.Equal(secondState, secondRow is null ? "unlisted" : secondRow.grayoutRoot.ActiveSelf ? "greyed" : "open");
    }

    [Fact]
    public void Tips_shown_while_the_save_is_on_its_way_are_kept_for_the_next_one()
    {
        LocalTipsReadFlag.SetFlag(1);
        LocalTipsReadFlag.SetFlag(2);
        // Starts preparing without waiting for its end, so that the save is still pending when tip
        // 3 is flagged.
        using var preparing = _archive.PrepareRequest(new ScenarioArchiveRequest()).Subscribe();
        // Waits until the request exists. By then it holds tips 1 and 2, and a flag set later
        // cannot be part of it.
        _bed.Host.RunUntil(() => _bed.Pending.Any(t => t.Url.EndsWith("tips/save", StringComparison.Ordinal)), 300, "the tips save");
        LocalTipsReadFlag.SetFlag(3);

        var sent = _bed.Answer("tips/save", new Zoq.Tips.ResponseSave { TUserTipsList = { new TUserTips { TipsId = 1 }, new TUserTips { TipsId = 2 } } });

        Assert.Equal([1, 2], FakeServer.Read(sent, Zoq.Tips.RequestSave.Parser).TipsIdList);
        // Only the tips that were saved lose their flag. Clearing all flags on the reply would
        // lose tip 3.
        Assert.Equal([3], LocalTipsReadFlag.GetFlags());
        Assert.Equal([1, 2], LocalUser.Instance.AlreadyShowTipsIdList);
    }

    [Fact]
    public void Known_tips_send_no_save_and_the_tips_tab_pages_through_the_seen_ones_in_a_ring()
    {
        LocalUser.Instance.Update([new TUserTips { TipsId = 1 }, new TUserTips { TipsId = 3 }]);
        LocalTipsReadFlag.SetFlag(1);
        // CategoryType is the archive's own type here, not the one the missions use.
        OpenWith(_archive, new ScenarioArchiveRequest(CategoryType.Tips));
        Assert.Equal(0, _bed.CountRequests("tips/save"));
        Assert.Equal([1], LocalTipsReadFlag.GetFlags());

        var tips = _archive.View!.TipsView;
        Assert.True(tips.GameObject.ActiveSelf);
        // The unseen tip 2 keeps its place in the list with its title masked.
        Assert.Equal(["一", "？？？", "三"], tips.Rows.Select(r => r.TxtTitle.Value));
        Press(tips.Rows[2].Button);
        var overlay = _archive.TipsOverlay!;
        Assert.Equal("tips_003", overlay.View!.FrontImage);

        // The ring holds only the seen tips 1 and 3, so next from 3 wraps round to 1 and passes
        // over 2.
        Press(overlay.View.BtnNext);
        Assert.Equal("tips_001", overlay.View.FrontImage);
        Press(overlay.View.BtnPreview);
        // Two steps back in a ring of two go from 1 to 3 and on to 1 again.
        Press(overlay.View.BtnPreview);
        Assert.Equal("tips_001", overlay.View.FrontImage);
        Press(overlay.View.BtnClose);
        Assert.False(overlay.View.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_locked_story_names_the_story_to_read_first_and_a_tap_on_an_open_one_replays_it()
    {
        // The user has no records, so First is open and Second lies under its lock.
        OpenStories();
        // the row under the lock gives nothing; its cover names the story before
        Press(Row(Second).Button);
        Assert.Equal(0, _popups.StackCount.Value);
        Press(Row(Second).btnScenarioLock);
        var notice = Assert.IsType<CommonPopup>(_popups.Top());
        // The title comes from the story that unlock_quest_id points to, here First.
        Assert.Equal(WordManager.GetWordFormat("scenario_popup_msg_1", "始まり"), notice.txtMessage!.Value);
        // Neither of the two taps on the locked story may have started a replay.
        Assert.Null(_stories.ReplayPlayer);
        _popups.CloseLatest();
        _bed.Settle();

        Press(Row(First).Button);
        Assert.NotNull(_stories.ReplayPlayer);
        // First has no unlock condition, so it plays without a release being asked for.
        Assert.Equal(0, _bed.CountRequests("archive/release"));
    }

    [Fact]
    public void An_unseen_tip_shows_its_cover_and_asks_for_no_picture_while_a_seen_one_does()
    {
        LocalUser.Instance.Update([new TUserTips { TipsId = 1 }, new TUserTips { TipsId = 3 }]);
        LocalTipsReadFlag.SetFlag(1);
        OpenWith(_archive, new ScenarioArchiveRequest(CategoryType.Tips));

        var rows = _archive.View!.TipsView.Rows;
        Assert.Equal([false, true, false], rows.Select(r => r.Secret.ActiveSelf));
        // Without a path no picture is requested for a tip that has not been seen.
        Assert.Null(rows[1].PicturePath);
        Assert.False(string.IsNullOrEmpty(rows[0].PicturePath));
        Assert.False(string.IsNullOrEmpty(rows[2].PicturePath));

        // The row keeps the cover even when handed a picture with it.
        rows[0].SetRow(rows[0].Row! with { Secret = true });
        // The copy still has the seen tip's data and only Secret is changed, so the flag alone
        // must bring up the cover and drop the picture set before.
        Assert.True(rows[0].Secret.ActiveSelf);
        Assert.Null(rows[0].PicturePath);
    }
}
