/*
 * Runs the present box page inside the home router with a fake server, covering listing, receiving
 * one or all, refusals, storage limits and the received tab. A test fills the server's waiting
 * list, opens the page, presses a button and lets the frames run until idle. It then compares the
 * visible rows, the popups, the player's gold and the recorded server calls. Receiving is spread
 * over frames: the answer is applied some frames after the press and the list is then fetched
 * again, so tests either settle first or stop part way on purpose.
 */
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Home;
using Zarne.Home.PresentBox;
using Zarne.Net;
using Zarne.Player;
using Zarne.Tests.Content;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Present;
using static Zarne.Tests.Home.PresentBox.FakePresentRequests;

namespace Zarne.Tests.Home.PresentBox;

public sealed class PresentBoxPageTests : IDisposable
{
    private readonly PlayerFixture _player = new(PresentBoxRulesTests.Rows);
    private readonly FakePresentRequests _server = new();
    /// <summary>
    /// Shared with the page, so the popups it opens can be read from this same object.
    /// </summary>
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly PresentBoxPage _page;
    private readonly HomeTestBed _bed;

    public PresentBoxPageTests()
    {
        _page = new PresentBoxPage(_home, _server);
        _bed = new HomeTestBed([new FakePage(PageType.Top), _page]);
        // Icons ask the content store for their pictures; an empty one answers with nothing.
        Directory.CreateDirectory(Path.Combine(_folder, "builtin"));
        var device = new FakeDevice();
        // Needs the bed's context and loop, so it follows the bed, and it is installed before
        // Start so that it is there when the pages run. Uninstall in Dispose takes it away again.
        ContentContext.Install(new ContentContext(_bed.Host.Context, new FakeTransport(_bed.Host.Context.Loop), device, device,
            Path.Combine(_folder, "persistent"), new BuiltinResources(Path.Combine(_folder, "builtin"))));
        _bed.Start();
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the path is ready there although it
    /// is declared further down. The random part keeps test instances out of each other's folders.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-present-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        ContentContext.Uninstall();
        // A folder that cannot be deleted must not fail the test, so IO errors are swallowed here.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        _bed.Dispose();
        _page.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// Usable only once the page has been opened; before that there is no view to return.
    /// </summary>
    private PresentBoxView View => _page.View!;

    /// <summary>
    /// Rows are reused and hidden, not removed, so only the active ones count as shown.
    /// </summary>
    private List<PresentBoxContent> ShownRows => View.Contents.Where(r => r.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// The list is set first because opening the page fetches it. Rows are filled ten a frame, so
    /// thirty frames are enough for the full hundred.
    /// </summary>
    private void Open(IEnumerable<ResponseGetList.Types.TUserPresentBox> presents)
    {
        _server.Waiting = Waitings(presents);
        _bed.Go(PageType.PresentBox);
        _bed.Host.RunFrames(30);
    }

    private void Settle() => _bed.RunUntilIdle("the present box to settle");

    [Fact]
    public void An_empty_box_says_so_and_cannot_receive_all()
    {
        Open([]);

        Assert.True(View.TxtNoData.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("present_box_list_no_data"), View.TxtNoData.Value);
        Assert.False(View.BtnReceiveAll.Interactable);
        Assert.Empty(ShownRows);
        Assert.Equal(WordManager.GetWord("present_box_page_title"), CommonHeaderPresenter.Instance!.Title.Title);
    }

    [Fact]
    public void A_long_list_shows_a_hundred_rows_filled_over_frames()
    {
        // Of 150 presents only the first 100 get a row.
        Open(Enumerable.Range(1, 150).Select(id => Present(id)));
        Assert.Equal(100, ShownRows.Count);
        Assert.Equal(Enumerable.Range(1, 100), ShownRows.Select(r => r.present_box_id));

        // Fills the view again by hand to watch the pace: one row at once, then ten more a frame,
        // giving 1, 11 and 21. The remaining 79 need eight frames, so twelve leave room to finish.
        View.SetNotReceiveView(_page.Model!.NotReceiveList);
        Assert.Single(ShownRows);
        _bed.Host.RunFrame();
        Assert.Equal(11, ShownRows.Count);
        _bed.Host.RunFrame();
        Assert.Equal(21, ShownRows.Count);
        _bed.Host.RunFrames(12);
        Assert.Equal(100, ShownRows.Count);
        Assert.False(View.IsFilling);
        // The text gives the number of rows shown, 100, not the 150 presents waiting.
        Assert.Equal(WordManager.GetWordFormat("present_box_msg_1", 100), View.TxtDescription.Value);
    }

    [Fact]
    public void Receive_all_asks_for_the_first_hundred_and_shows_the_partial_failure_above_the_rewards()
    {
        Open(Enumerable.Range(1, 150).Select(id => Present(id)));
        _server.OnReceiveAll = ids =>
        {
            var answer = new ResponseReceiveAll { UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = 9700 } } };
            // The ids in the answer are the presents that could not be received, here the first
            // three of the hundred asked for.
            answer.PresentBoxIdList.Add([ids[0], ids[1], ids[2]]);
            // Changes what the reload will return: the three refused presents plus 101 to 150,
            // which were never asked for, 53 in all.
            _server.Waiting = Waitings(Enumerable.Range(1, 3).Concat(Enumerable.Range(101, 50)).Select(id => Present(id)));
            return answer;
        };

        View.BtnReceiveAll.Press();
        Settle();

        Assert.Equal(Enumerable.Range(1, 100), Assert.Single(_server.ReceiveAllRequests));
        // The failure message must lie on top of the rewards popup, so the player meets it first.
        Assert.Same(_page.CommonPopup, _home.Popups.Top());
        Assert.Equal(WordManager.GetWord("msg_confirm_receive_fail_popup"), _page.CommonPopup!.txtMessage!.Value);
        // A hundred were requested and three refused, which leaves 97 reward rows.
        Assert.Equal(97, _page.ReceivePopup!.Contents.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal(9700, LocalUser.Instance.Gold.Value);
        Assert.Equal([1, 2, 3, 101], ShownRows.Take(4).Select(r => r.present_box_id));
        Assert.Equal(53, ShownRows.Count);
    }

    [Theory]
    [InlineData(5, 0, "")]
    [InlineData(5, 2, "2")]
    [InlineData(150, 0, "50")]
    public void The_headers_present_count_follows_the_box_after_receiving_all(int waiting, int refused, string badge)
    {
        // The home answer counted one present fewer than the box now holds; opening the box corrects it.
        LocalUser.Instance.UpdatePresentCount(waiting - 1);
        Open(Enumerable.Range(1, waiting).Select(id => Present(id)));
        var present = CommonHeaderPresenter.Instance!.GroupForTopPage.Present;
        // Opening alone brings the count from waiting - 1 up to the length of the list.
        Assert.Equal(waiting, LocalUser.Instance.PresentCount.Value);
        _server.OnReceiveAll = ids =>
        {
            var answer = new ResponseReceiveAll();
            answer.PresentBoxIdList.Add(ids.Take(refused));
            // Rebuilds the box as the refused presents plus those past the first hundred. With 150
            // waiting and none refused that leaves 50; with 5 waiting the second range is clamped
            // to zero, so only the refused ones remain.
            _server.Waiting = Waitings(Enumerable.Range(1, refused).Concat(Enumerable.Range(101, Math.Max(0, waiting - 100))).Select(id => Present(id)));
            return answer;
        };

        View.BtnReceiveAll.Press();
        Settle();

        Assert.Equal(badge.Length > 0, present.IsBadgeShown);
        if (badge.Length > 0) Assert.Equal(badge, present.BadgeText);
    }

    [Fact]
    public void Receive_all_with_nothing_received_shows_only_the_failure()
    {
        Open([Present(1), Present(2)]);
        // Every requested id comes back as refused, so there are no rewards and the rewards popup
        // must never be created.
        _server.OnReceiveAll = ids => new ResponseReceiveAll { PresentBoxIdList = { ids } };

        View.BtnReceiveAll.Press();
        Settle();

        Assert.Same(_page.CommonPopup, _home.Popups.Top());
        Assert.Equal(WordManager.GetWord("msg_confirm_receive_fail_all_popup"), _page.CommonPopup!.txtMessage!.Value);
        Assert.Null(_page.ReceivePopup);
        Assert.Equal(2, ShownRows.Count);
    }

    [Fact]
    public void An_owned_unit_received_alone_opens_the_replacement_form_and_applies_after_five_frames()
    {
        // The player already owns the unit, which is what makes the present arrive as replacement
        // items.
        _player.User.Update([PlayerFixture.UnitRecord(PresentBoxRulesTests.UnitId)]);
        Open([Present(5, type: 3, resourceId: PresentBoxRulesTests.UnitId, amount: 1), Present(6)]);
        // The callback runs while the request is being answered, so the list fetched afterwards
        // already lacks present 5.
        _server.OnReceive = _ =>
        {
            _server.Waiting = Waitings([Present(6)]);
            return new ResponseReceive { UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = 4321 } } };
        };
        var goldBefore = LocalUser.Instance.Gold.Value;

        ShownRows[0].BtnReceive.Press();
        // Three frames are short of the delay, so the answer has arrived but neither the gold nor
        // the list may have changed yet.
        _bed.Host.RunFrames(3);
        Assert.Equal(goldBefore, LocalUser.Instance.Gold.Value);
        Assert.Equal(2, _page.Model!.NotReceiveList.Count);
        Settle();

        // One list call for the open, one receive, and one list call after it; the rows are
        // refreshed from the server, not edited locally.
        Assert.Equal(["get_list", "receive:5", "get_list"], _server.Calls);
        var popup = _page.ReceiveReplacePopup!;
        Assert.Same(popup, _home.Popups.Top());
        Assert.Equal(WordManager.GetWord("present_box_replace"), popup.TxtMessage1.Value);
        var rows = popup.Contents.Where(r => r.GameObject.ActiveSelf).ToList();
        // One unit turns into two items. Only the first row carries the unit's name and nickname;
        // the second leaves them blank.
        Assert.Equal([("リナ", "夜明けの", "強化石", "x5"), ("", "", "合鍵", "x1")],
            rows.Select(r => (r.TxtName.Value, r.TxtNickname.Value, r.TxtReplace.Value, r.TxtAmount.Value)));
        Assert.Null(_page.ReceivePopup);
        Assert.Equal(4321, LocalUser.Instance.Gold.Value);
        Assert.Equal([6], ShownRows.Select(r => r.present_box_id));
    }

    /// <summary>
    /// Pairs each refusal status with the moment it strikes; the test branches on these exact
    /// words.
    /// </summary>
    public static TheoryData<string, ResStatusCode> RefusedLists() => Refusals.EachOn("open", "received tab");

    [Theory]
    [MemberData(nameof(RefusedLists))]
    public void A_refused_list_is_shown_and_leaves_the_box_and_the_header_count_as_they_were(string when, ResStatusCode status)
    {
        var dialogs = new FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        // Set to the number of presents opened below, so the later check for 2 holds in both
        // cases. Taking over the empty body of a refused list would turn it into 0.
        LocalUser.Instance.UpdatePresentCount(2);
        // Has to precede Open, because opening the page makes the first list call.
        if (when == "open") _server.ListStatus = status;
        Open([Present(5), Present(6)]);
        if (when == "received tab")
        {
            _server.ListStatus = status;
            View.BtnReceivedList.Press();
            Settle();
        }

        // Exactly one dialog may appear, with the message that belongs to the status.
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.Equal(2, LocalUser.Instance.PresentCount.Value);
        Assert.False(Zarne.Loading.IsShown);
        Assert.Equal(PageType.PresentBox, _bed.Current);
        if (when == "received tab")
        {
            // Still the waiting list: the tab did not switch to a list that never came.
            Assert.False(View.SwitchReceivedList.IsOn);
            Assert.Equal([5, 6], ShownRows.Select(r => r.present_box_id));
        }

        // Usable again once the server answers.
        _server.ListStatus = ResStatusCode.Success;
        View.BtnList.Press();
        Settle();
        Assert.Equal([5, 6], ShownRows.Select(r => r.present_box_id));
    }

    /// <summary>
    /// Runs the same refusals against the single receive and receive all, which the test tells
    /// apart by these words.
    /// </summary>
    public static TheoryData<string, ResStatusCode> RefusedReceives() => Refusals.EachOn("one", "all");

    [Theory]
    [MemberData(nameof(RefusedReceives))]
    public void A_refused_receive_shows_the_shared_error_popup_and_receives_nothing(string which, ResStatusCode status)
    {
        var dialogs = new FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        Open([Present(5), Present(6)]);
        // Set after opening, and it affects only receive calls; list calls follow ListStatus and
        // keep succeeding.
        _server.Status = status;
        var goldBefore = LocalUser.Instance.Gold.Value;

        if (which == "one") ShownRows[0].BtnReceive.Press();
        else View.BtnReceiveAll.Press();
        Settle();

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.Equal(goldBefore, LocalUser.Instance.Gold.Value);
        // Both the model and the rows must keep the two presents, since a refused receive changes
        // neither.
        Assert.Equal([5, 6], _page.Model!.NotReceiveList.List.Select(p => p.present_box_id));
        Assert.Equal([5, 6], ShownRows.Select(r => r.present_box_id));
        Assert.Null(_page.ReceivePopup);
        Assert.Null(_page.ReceiveReplacePopup);
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void Disposing_the_page_before_the_fifth_frame_cancels_the_pending_application()
    {
        Open([Present(6)]);
        _server.OnReceive = _ => new ResponseReceive { UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = 4321 } } };
        var goldBefore = LocalUser.Instance.Gold.Value;

        ShownRows[0].BtnReceive.Press();
        // Two frames let the request go out but end before the answer is applied.
        _bed.Host.RunFrames(2);
        // Dispose disposes the page once more at the end of the test, so the page has to accept a
        // second call.
        _page.Dispose();
        // Runs well past the fifth frame, so an application that was still pending would show up
        // in the gold.
        _bed.Host.RunFrames(10);

        Assert.Equal(goldBefore, LocalUser.Instance.Gold.Value);
        // The missing second "get_list" shows that the reload was cancelled along with the
        // application.
        Assert.Equal(["get_list", "receive:6"], _server.Calls);
    }

    /// <summary>
    /// The two sides of the boundary: at the maximum the request is held back, while one below it
    /// the single weapon still fits.
    /// </summary>
    [Theory]
    [InlineData(LocalUser.DefaultMaxWeaponCount, false)]
    [InlineData(LocalUser.DefaultMaxWeaponCount - 1, true)]
    public void A_weapon_anywhere_in_the_list_stops_receive_all_at_the_storage_limit(int weapons, bool requested)
    {
        _player.User.Update(Enumerable.Range(1, weapons).Select(i => new TUserWeapon { UserWeaponId = i, WeaponId = PresentBoxRulesTests.WeaponId }));
        // The only weapon is number 120, beyond the hundred that a request covers. It still blocks
        // the request, so the check looks at the whole waiting list.
        Open(Enumerable.Range(1, 120).Select(id => id == 120 ? Present(id, type: 2, resourceId: PresentBoxRulesTests.WeaponId, amount: 1) : Present(id)));

        View.BtnReceiveAll.Press();
        Settle();

        Assert.Equal(requested, _server.Calls.Contains("receive_all"));
        // The popup about the weapon count appears exactly when no request was sent.
        Assert.Equal(!requested, _home.Popups.Stack.Any(p => p is WeaponCountOverPopup));
    }

    [Fact]
    public void A_single_weapon_present_at_the_storage_limit_is_not_requested()
    {
        // Fills the storage to its maximum, so even one more weapon is too many.
        _player.User.Update(Enumerable.Range(1, LocalUser.DefaultMaxWeaponCount).Select(i => new TUserWeapon
        {
            UserWeaponId = i,
            WeaponId = PresentBoxRulesTests.WeaponId
        }));
        Open([Present(3, type: 2, resourceId: PresentBoxRulesTests.WeaponId, amount: 1)]);

        ShownRows[0].BtnReceive.Press();
        Settle();

        Assert.IsType<WeaponCountOverPopup>(_home.Popups.Top());
        // The limit is checked before the server is asked, so no receive call is recorded.
        Assert.DoesNotContain("receive:3", _server.Calls);
    }

    [Fact]
    public void The_received_tab_splits_a_replaced_present_into_its_items_and_reloads_on_a_second_tap()
    {
        Open([Present(1)]);
        // A present already received as a replacement: the record still names the unit, and the
        // page has to work out the items given for it.
        _server.Received.TUserPresentBoxList.Add(new ResponseGetReceivedList.Types.TUserPresentBox
        {
            PresentBoxId = 9, ResourceType = 3, ResourceId = PresentBoxRulesTests.UnitId, Amount = 1,
            ReceivedAt = "2025-03-04 10:00:00", IsResourceReplace = 1, Message = "重複",
        });
        _server.Received.TUserPresentBoxList.Add(new ResponseGetReceivedList.Types.TUserPresentBox
        {
            PresentBoxId = 8, ResourceType = 1, ResourceId = PresentBoxRulesTests.ItemId, Amount = 2, ReceivedAt = "2025-03-03 10:00:00",
        });

        View.BtnReceivedList.Press();
        Settle();

        // Two records make three rows: the replaced unit becomes its two items, both marked as
        // replaced, and the plain item keeps its single row.
        Assert.Equal([("強化石", "x5", true), ("合鍵", "x1", true), ("記憶の鍵", "x2", false)],
            ShownRows.Select(r => (r.TxtResourceName.Value, r.TxtAmount.Value, r.GoReplace.ActiveSelf)));
        // The replaced rows name the unit they came from, nickname first.
        Assert.All(ShownRows.Take(2), r => Assert.Equal("夜明けの リナ", r.TxtReplace.Value));
        // What has been received can neither be received again nor expire, so the button and the
        // deadline are hidden.
        Assert.All(ShownRows, r => Assert.False(r.BtnReceive.GameObject.ActiveSelf || r.GoLimitedDate.ActiveSelf));
        Assert.Equal("2025/03/03", ShownRows[2].TxtDate.Value);
        Assert.False(View.BtnReceiveAll.GameObject.ActiveSelf);
        Assert.True(View.SwitchReceivedList.IsOn);

        _bed.Host.RunFrames(60);
        View.BtnReceivedList.Press();
        Settle();
        // The second tap on the open tab fetches the list again instead of being ignored, hence
        // two calls.
        Assert.Equal(2, _server.Calls.Count(c => c == "get_received_list"));
    }

    [Fact]
    public void A_waiting_row_shows_its_deadline_or_that_it_has_none_and_counted_amounts_only()
    {
        // The first present uses the helper's defaults of type 4 and amount 100 and so shows
        // "x100". The second is a single unit, for which no amount is shown.
        Open([Present(1, limitedAt: "2025-03-10 12:30:00"), Present(2, type: 3, resourceId: PresentBoxRulesTests.UnitId, amount: 1)]);

        // The deadline keeps hours and minutes but drops the seconds, whereas the creation date
        // below is cut to the day.
        Assert.Equal([("2025/03/10 12:30", "x100"), (WordManager.GetWord("present_box_no_limited_date"), "")],
            ShownRows.Select(r => (r.TxtLimitedDate.Value, r.TxtAmount.Value)));
        Assert.All(ShownRows, r => Assert.Equal("2025/03/01", r.TxtDate.Value));
        Assert.Equal("夜明けの リナ", ShownRows[1].TxtResourceName.Value);
    }
}
