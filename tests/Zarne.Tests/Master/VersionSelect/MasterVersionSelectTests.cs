/*
 * Checks the popup that lets a player choose a master version, from the request to the server to
 * the version kept in LocalUser. Subscribing to Create starts the flow; the tests then move the
 * frame loop on by hand and watch the popup, the loading display and the recorded stream. Whether
 * a version was chosen is static state of the popup, which the test bed resets before and after
 * each test. The last tests cover single rows, a bad version and giving up early.
 */
using Zarne.Master.VersionSelect;
using Zarne.Player;
using Zarne.Tests.Net;
using Unit = System.Reactive.Unit;

namespace Zarne.Tests.Master.VersionSelect;

public sealed class MasterVersionSelectTests : IDisposable
{
    // 2023-11-14 22:13:20 UTC and 2024-03-01 00:00:00 UTC.
    private const string Older = "1700000000";
    private const string Newer = "1709251200";

    private readonly VersionSelectTestBed _t = new();
    private readonly Recorder<Unit> _result = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Inactive popups count too, so a popup that is there but hidden is also found. With two
    /// popups in the canvas SingleOrDefault throws, which is why the test of a second opening does
    /// its own search.
    /// </summary>
    private MasterVersionSelectPopup? OpenPopup() =>
        _t.Bed.Canvas.PopupParent.GetComponentsInChildren<MasterVersionSelectPopup>(includeInactive: true).SingleOrDefault();

    /// <summary>
    /// The children come in their order under the parent, which is the order the list shows.
    /// </summary>
    private MasterVersionSelectElement[] Rows(MasterVersionSelectPopup popup) =>
        popup.ElementParent.Children.Select(c => c.GameObject.GetComponent<MasterVersionSelectElement>()!).ToArray();

    /// <summary>
    /// The versions must be set before the frames run, as the server answers from them. Returns
    /// once the popup is fully open, or fails after 120 frames.
    /// </summary>
    private MasterVersionSelectPopup OpenWith(params string[] versions)
    {
        _t.Versions = versions;
        MasterVersionSelectPopup.Create(Zarne.TestSupport.TestScene.Shell(_t.Bed.Popups), LocalUser.Instance).Subscribe(_result);
        _t.Bed.Host.RunUntil(() => OpenPopup() is { IsOpen: true }, 120, "the version popup open");
        return OpenPopup()!;
    }

    [Fact]
    public void Once_a_version_was_chosen_it_completes_at_once_without_asking_the_server()
    {
        var popup = OpenWith(Older, Newer);
        _t.Bed.Host.Click(popup.BtnOK);
        Assert.True(MasterVersionSelectPopup.Selected);

        var again = new Recorder<Unit>();
        // Taken after the first choice, so that any further request shows as a difference.
        var before = _t.VersionRequests;
        MasterVersionSelectPopup.Create(Zarne.TestSupport.TestScene.Shell(_t.Bed.Popups), LocalUser.Instance).Subscribe(again);
        // No frame has run since the subscription, so the item and the completion came during
        // Subscribe itself.
        Assert.Single(again.Items);
        Assert.True(again.Completed);
        // A request sent late would show up within these frames.
        _t.Bed.Host.RunFrames(10);
        Assert.Equal(before, _t.VersionRequests);
        Assert.Equal(0, _t.Bed.Popups.StackCount.Value);

        MasterVersionSelectPopup.Reset();
        Assert.False(MasterVersionSelectPopup.Selected);
    }

    [Fact]
    public void An_empty_list_completes_without_opening_the_popup_and_hides_the_loading()
    {
        // Without versions the server leaves the request open, which gives the test time to see
        // the loading display before it answers by hand.
        _t.Versions = null;
        MasterVersionSelectPopup.Create(Zarne.TestSupport.TestScene.Shell(_t.Bed.Popups), LocalUser.Instance).Subscribe(_result);
        _t.Bed.Host.RunUntil(() => _t.VersionRequests == 1, 60, "the version request sent");
        Assert.True(Loading.IsShown);
        Assert.True(_result.Silent);

        // The reply has no versions added, so there is nothing to choose from.
        _t.Server.Transfers.Single().Finish(FakeServer.Answer(new Zoq.Load.ResponseSqliteVersions()));
        _t.Bed.Host.RunUntil(() => !_result.Silent, 60, "the stream ends");
        Assert.Single(_result.Items);
        Assert.True(_result.Completed);
        Assert.False(Loading.IsShown);
        Assert.Equal(0, _t.Bed.Popups.StackCount.Value);
        // Two more frames give a popup opened after the completion the chance to appear.
        _t.Bed.Host.RunFrames(2);
        Assert.Null(OpenPopup());
    }

    [Fact]
    public void The_higher_version_is_listed_first_and_highlighted_before_any_click()
    {
        var popup = OpenWith(Older, Newer);
        var rows = Rows(popup);
        // The server listed the older version first, so this order comes from sorting and not from
        // the answer.
        Assert.Equal(new[] { Newer, Older }, rows.Select(r => r.Version));
        Assert.True(rows[0].on.ActiveSelf);
        Assert.False(rows[0].off.ActiveSelf);
        Assert.False(rows[1].on.ActiveSelf);
        Assert.True(rows[1].off.ActiveSelf);
        Assert.False(Loading.IsShown);
        Assert.True(_result.Silent);
    }

    [Fact]
    public void Versions_sort_by_number_not_by_text()
    {
        // Compared as text, "999999999" would come first in descending order because 9 is above 1;
        // as a number it has one digit less and comes last.
        var popup = OpenWith("999999999", "1000000000", "1709251200");
        Assert.Equal(new[] { "1709251200", "1000000000", "999999999" }, Rows(popup).Select(r => r.Version));
    }

    [Fact]
    public void A_clicked_row_takes_the_highlight_and_confirming_it_sets_the_version_and_closes_every_popup()
    {
        // This popup lies beneath the version popup, to show that confirming clears the whole
        // stack and not just the top.
        var below = CommonPopup.Create(new Zarne.Wiring.LivePopups());
        below.SetData("T", "below", "OK", null);
        _t.Bed.Popups.Open(below);
        var popup = OpenWith(Older, Newer);
        var rows = Rows(popup);

        _t.Bed.Host.Click(rows[1].Button);
        Assert.Equal(new[] { false, true }, rows.Select(r => r.on.ActiveSelf));
        Assert.Equal(new[] { true, false }, rows.Select(r => r.off.ActiveSelf));
        // A click on a row moves the highlight; the stream waits for the OK button.
        Assert.True(_result.Silent);

        _t.Bed.Host.Click(popup.BtnOK);
        // The older version was not highlighted at first, so finding it here proves that the click
        // decided.
        Assert.Equal(int.Parse(Older), LocalUser.Instance.SqliteVer);
        Assert.True(MasterVersionSelectPopup.Selected);
        Assert.Equal(0, _t.Bed.Popups.StackCount.Value);
        Assert.Single(_result.Items);
        Assert.True(_result.Completed);

        // The stack is empty at once, but the objects go later. The common popup is then switched
        // off, while the version popup is destroyed.
        _t.Bed.Wait(0.5f);
        Assert.False(below.GameObject.ActiveSelf);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_second_opening_rebuilds_the_rows_from_the_new_list()
    {
        var first = OpenWith(Older);
        // Closing without OK leaves no version chosen, so the next Create asks the server again
        // instead of completing at once.
        _t.Bed.Popups.CloseAll();
        _t.Bed.Wait(0.5f);
        var second = new Recorder<Unit>();
        _t.Versions = [Newer, Older];
        MasterVersionSelectPopup.Create(Zarne.TestSupport.TestScene.Shell(_t.Bed.Popups), LocalUser.Instance).Subscribe(second);
        // The first popup may still be in the canvas, so the new one is found by being a different
        // object.
        _t.Bed.Host.RunUntil(() => _t.Bed.Canvas.PopupParent.GetComponentsInChildren<MasterVersionSelectPopup>().Any(p => p != first && p.IsOpen), 120,
            "the second popup open");
        var popup = _t.Bed.Canvas.PopupParent.GetComponentsInChildren<MasterVersionSelectPopup>().Single(p => p != first);
        // The first popup keeps its single row: the new list must not end up in the old one.
        Assert.Single(Rows(first));
        Assert.Equal(new[] { Newer, Older }, Rows(popup).Select(r => r.Version));
    }

    [Theory]
    [InlineData("1700000000", "2023/11/15 07:13:20 (1700000000)")]
    [InlineData("1709251200", "2024/03/01 09:00:00 (1709251200)")]
    [InlineData("0", "1970/01/01 09:00:00 (0)")]
    public void A_row_shows_the_version_as_a_japan_time_date_and_its_number(string version, string label)
    {
        // Japan is nine hours ahead of UTC, so 22:13:20 on 14 November becomes 07:13:20 on the
        // 15th, and version 0 shows 09:00 on the first day of 1970.
        var row = MasterVersionSelectElement.Create(_t.Bed.Canvas.PageParent);
        row.SetData(version);
        Assert.Equal(version, row.Version);
        Assert.Equal(label, row.Label);
        // Texts are drawn with a frame, so one has to run before the drawn texts are read.
        _t.Bed.Host.RunFrame();
        Assert.Contains(label, _t.Bed.DrawnTexts());
    }

    [Fact]
    public void A_row_reports_its_version_on_each_click_and_switches_its_look()
    {
        var row = MasterVersionSelectElement.Create(_t.Bed.Canvas.PageParent);
        row.SetData(Newer);
        var clicks = new List<string>();
        row.OnClick.Subscribe(clicks.Add);
        _t.Bed.Host.RunFrame();
        _t.Bed.Host.Click(row.Button);
        _t.Bed.Wait(0.5f);
        _t.Bed.Host.Click(row.Button);
        // The same version is reported twice: a repeated click is not filtered out.
        Assert.Equal(new[] { Newer, Newer }, clicks);

        row.Switch(true);
        Assert.True(row.on.ActiveSelf);
        Assert.False(row.off.ActiveSelf);
        row.Switch(false);
        Assert.False(row.on.ActiveSelf);
        Assert.True(row.off.ActiveSelf);
    }

    [Fact]
    public void A_version_that_is_not_a_number_fails_the_stream_with_a_format_error()
    {
        // OpenWith would not do here, since it waits for a popup and this list ends in an error
        // before one is on the stack.
        _t.Versions = [Older, "latest"];
        MasterVersionSelectPopup.Create(Zarne.TestSupport.TestScene.Shell(_t.Bed.Popups), LocalUser.Instance).Subscribe(_result);
        _t.Bed.Host.RunUntil(() => !_result.Silent, 120, "the stream ends");
        // The parse error arrives through the stream's error channel and is not thrown out of the
        // frame loop.
        Assert.IsType<FormatException>(_result.Error);
        Assert.False(Loading.IsShown);
        Assert.Equal(0, _t.Bed.Popups.StackCount.Value);
    }

    [Fact]
    public void Giving_up_while_the_list_is_loading_hides_the_loading()
    {
        _t.Versions = null;
        var subscription = MasterVersionSelectPopup.Create(Zarne.TestSupport.TestScene.Shell(_t.Bed.Popups), LocalUser.Instance).Subscribe(_result);
        _t.Bed.Host.RunUntil(() => _t.VersionRequests == 1, 60, "the version request sent");
        Assert.True(Loading.IsShown);
        // Disposing must hide the loading display by itself: the request is still unanswered and
        // no frame runs before the check.
        subscription.Dispose();
        Assert.False(Loading.IsShown);
    }
}
