/*
 * Runs the event map page against a fake server whose replies each test supplies by hand. Open
 * changes to the page and answers eventmap/get, and must come first, because the view and its
 * squares are read only after that. From then on tests press places, scroll or drag through the
 * bed and read the outcome from the squares, LocalUser and the shared model that records used
 * release items. The pan and zoom tests compare the map's position with limits worked out from its
 * size, its zoom rate and the visible area.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Eventmap;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

/// <summary>
/// The event map over the scripted server: place 1 open, place 2 open once quest 101 is cleared, place 3 behind a
/// release item; a closed place shows its window, the item opens it and the tap goes on to its quests.
/// </summary>
public sealed class EventQuestMapPageTests : IDisposable
{
    private const int EventId = 1, Tool = 900;
    /// <summary>
    /// Held by the test as well as the page, so a test can read the used items that the page
    /// records.
    /// </summary>
    private readonly EventQuestSharedModel _shared = new(Zarne.TestSupport.TestScene.Home());
    private readonly EventQuestMapPage _map;
    private readonly FakePage _quests = new(PageType.EventQuestQuestSelect);
    private readonly ServerPageTestBed _bed;

    /// <summary>
    /// The page needs _shared, and a field initializer cannot refer to another instance field, so
    /// the page and the bed around it are built here.
    /// </summary>
    public EventQuestMapPageTests()
    {
        _map = new EventQuestMapPage(Zarne.TestSupport.TestScene.Home(), _shared);
        _bed = new ServerPageTestBed(Master, _map, _quests);
    }

    /// <summary>
    /// The bed goes before the page it hosts, and the page before the shared model it was given.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _map.Dispose();
        _shared.Dispose();
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Event.Table, new Event
        {
            event_id = EventId, event_type = 2, title = "港湾", start_at = PlayerFixture.Now.AddDays(-1), end_at = PlayerFixture.Now.AddDays(10),
        });
        PlayerFixture.Install(t, EventMap.Table, new EventMap { event_id = EventId, map_id = 1, unit_id = 0 });
        PlayerFixture.Install(t, Zarne.Master.EventRanking.Table, new Zarne.Master.EventRanking { event_id = EventId, view_end_at = "" });
        // The places form a chain, 2 released from 1 and 3 from 2. Their x positions, 300 apart,
        // put place 2 at the map's centre, which the centring test relies on.
        PlayerFixture.Install(t, EventMapPlace.Table,
            new EventMapPlace { event_id = EventId, place_id = 1, name = "埠頭", position_x = -300 },
            new EventMapPlace { event_id = EventId, place_id = 2, name = "倉庫", release_place_id = 1, position_x = 0 },
            new EventMapPlace { event_id = EventId, place_id = 3, name = "塔", release_place_id = 2, release_item_id = Tool, position_x = 300 });
        // This condition leads through its detail row to quest 101, the quest of place 1, so
        // clearing that quest is what opens place 2.
        PlayerFixture.Install(t, EventMapPlaceCondition.Table,
            new EventMapPlaceCondition { event_id = EventId, place_id = 2, condition_id = 1, condition_detail_id = 1 });
        PlayerFixture.Install(t, EventMapConditionDetail.Table, new EventMapConditionDetail { condition_id = 1, condition_detail_id = 1, val_1 = 101 });
        PlayerFixture.Install(t, EventMapQuest.Table, new EventMapQuest { event_id = EventId, place_id = 1, quest_id = 101, quest_num = 1 });
        PlayerFixture.Install(t, Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = 101, quest_category = 4, quest_type = 1 });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = Tool, item_name = "工具" });
    }

    /// <summary>
    /// Starts the page change, answers the request the page sends and waits until the map is shown.
    /// Reading the request back makes a wrong event id fail here, ahead of the test's own
    /// assertions.
    /// </summary>
    private void Open(ResponseGet answer)
    {
        _bed.Home.Router.ChangePage(new EventQuestMapRequest(EventId), true, false, false);
        Assert.Equal(EventId, FakeServer.Read(_bed.Answer("eventmap/get", answer), RequestGet.Parser).EventId);
        _bed.Home.RunUntilIdle("the event map");
        Assert.Equal(PageType.EventQuestMap, _bed.Home.Current);
    }

    /// <summary>
    /// A place that is not drawn still has a square with an inactive Root, so its DTO can be read
    /// as well.
    /// </summary>
    private Zarne.Home.QuestSelect.EventQuest.UI.EventQuestMapPlace Square(int placeId) => _map.View!.Map.GetSquare(placeId)!;

    /// <summary>
    /// This settles the bed and does not wait for a finished page change. A press that calls the
    /// server can therefore return with the request still pending, to be answered by the test, and
    /// a press that leads to another page is followed by RunUntilIdle.
    /// </summary>
    private void Press(ButtonEx button)
    {
        button.Press();
        _bed.Settle();
    }

    [Fact]
    public void A_cleared_quest_opens_the_next_place_and_the_release_item_opens_the_last_one_then_leads_to_its_quests()
    {
        // The cleared quest comes with the reply, so place 2 is open as soon as the map shows.
        // Place 3 is then drawn but still needs its item.
        Open(new ResponseGet
        {
            TUserEvent = new TUserEvent { EventId = EventId, Point = 40, MaxPoint = 120 },
            TUserQuestList = { new TUserQuest { QuestId = 101, ClearCount = 1 } },
            CurrentRank = 12,
            ExistsNewClearEventAchievement = true,
        });
        var view = _map.View!;
        Assert.True(view.BtnAchievement.Exclamation.ActiveSelf); // a cleared event mission waits
        Assert.Equal([true, true, false], new[] { 1, 2, 3 }.Select(p => Square(p).DTO.IsRelease));
        Assert.True(Square(3).Root.ActiveSelf); // drawn: place 2 is open
        // A connector is looked up by the place first and then by the place that releases it.
        Assert.True(view.Map.GetConnector(3, 2)!.ImgLock.ActiveSelf); // the line from place 3 waits for it
        Assert.True(view.Map.GetConnector(2, 1)!.ImgUnlock.ActiveSelf);
        Assert.Equal(("40", "120"), (view.Header.TxtCurrent.Value, view.Header.TxtTotal.Value));
        Assert.Equal("12位", view.TxtRank.Value);

        // closed, needing an item the player lacks: the window's item form, its button locked
        Press(Square(3).Button);
        var window = view.PlaceDetailWindow;
        Assert.True(window.Root.ActiveSelf);
        Assert.True(window.ItemContents.ActiveSelf);
        Assert.False(window.BtnItemRelease.Interactable);
        Assert.True(window.ItemReleaseBtnLock.ActiveSelf);
        // Looking at a closed place sends nothing to the server.
        Assert.Empty(_bed.Pending);

        // The item arrives while the window is showing its locked form; the place is pressed again
        // to show the window with the item held.
        LocalUser.Instance.Update([new TUserItem { ItemId = Tool, Amount = 1 }]);
        _bed.Settle();
        Press(Square(3).Button);
        Assert.True(window.BtnItemRelease.Interactable);
        Press(window.BtnItemRelease);
        // The release goes through a confirm popup, so this second press comes before the call is
        // answered.
        Press(_map.ConfirmReleasePlacePopup!.BtnPositive);
        var used = _bed.Answer("eventmap/use_item", new ResponseUseItem
        {
            TUserEventMapItemUsed = new ResponseUseItem.Types.TUserEventMapItemUsed { EventId = EventId, PlaceId = 3, ItemId = Tool, Amount = 1 },
            TUserItemList = { new TUserItem { ItemId = Tool, Amount = 0 } },
        });
        var request = FakeServer.Read(used, RequestUseItem.Parser);
        Assert.Equal((EventId, 3, Tool), (request.EventId, request.PlaceId, request.ItemId));
        _bed.Home.RunUntilIdle("the place's quests");

        // The reply carries both outcomes: an item amount of 0 for LocalUser and a used entry of
        // amount 1 for the shared model.
        Assert.Equal(0, LocalUser.Instance.ItemCount(Tool));
        Assert.True(_shared.Get(EventId).UserItemUsedList.IsUsed(EventId, 3));
        Assert.Equal(PageType.EventQuestQuestSelect, _bed.Home.Current);
        // No further press was made: once the item is accepted the page goes on to the quests of
        // place 3 by itself.
        Assert.Equal(3, Assert.IsType<EventQuestQuestSelectRequest>(_quests.OpenedRequests.Last()).PlaceId);
    }

    /// <summary>
    /// Runs once for each status that Refusals.Each supplies. Whatever the refusal, the player must
    /// end up where they were before the press, with the item held and the window open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_item_use_is_shown_and_keeps_the_place_closed_and_the_item_held(Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        // Puts a fake in place of the error presenter, so the message can be read from its stack.
        ErrorHandler.Presenter = dialogs;
        Open(new ResponseGet
        {
            TUserEvent = new TUserEvent { EventId = EventId, Point = 40, MaxPoint = 120 },
            TUserQuestList = { new TUserQuest { QuestId = 101, ClearCount = 1 } },
        });
        LocalUser.Instance.Update([new TUserItem { ItemId = Tool, Amount = 1 }]);
        _bed.Settle();
        Press(Square(3).Button);
        var window = _map.View!.PlaceDetailWindow;
        Press(window.BtnItemRelease);
        Press(_map.ConfirmReleasePlacePopup!.BtnPositive);

        // The refused reply carries the same body as a successful one. A page that applied the
        // body without looking at the status would take the item and open the place, and the
        // assertions below would fail.
        _bed.Answer("eventmap/use_item", new ResponseUseItem
        {
            TUserEventMapItemUsed = new ResponseUseItem.Types.TUserEventMapItemUsed { EventId = EventId, PlaceId = 3, ItemId = Tool, Amount = 1 },
            TUserItemList = { new TUserItem { ItemId = Tool, Amount = 0 } },
        }, (int)status);
        _bed.Settle();

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.Equal(1, LocalUser.Instance.ItemCount(Tool));
        Assert.False(_shared.Get(EventId).UserItemUsedList.IsUsed(EventId, 3));
        Assert.False(Square(3).DTO.IsRelease);
        Assert.True(window.Root.ActiveSelf);
        Assert.Equal(PageType.EventQuestMap, _bed.Home.Current);
        // The loading cover has to go after a refusal too, or the player could not go on from the
        // open window.
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void Without_points_the_rank_reads_a_dash_and_a_place_without_its_condition_shows_the_unmet_line()
    {
        // CurrentRank is left unset and reads as 0, for which the label shows a dash. No quest is
        // cleared either, so place 2 stays closed.
        Open(new ResponseGet { TUserEvent = new TUserEvent { EventId = EventId } });
        Assert.Equal("- 位", _map.View!.TxtRank.Value);
        Assert.False(_map.View.BtnAchievement.Exclamation.ActiveSelf);
        Assert.False(Square(3).Root.ActiveSelf); // place 2 is closed, so 3 is not drawn

        Press(Square(2).Button);
        var window = _map.View.PlaceDetailWindow;
        Assert.True(window.WithoutItemContents.ActiveSelf);
        // The line is put together from the event's title, the place's name and quest_num 1,
        // inside a colour tag that marks it as unmet.
        Assert.Equal("<color=#FF6666>･「港湾 - 埠頭 - 1」をクリア</color>", window.TxtReleaseCondition.Value);

        // place 3's item once used no longer locks it: what still keeps it closed is its condition, so the condition form
        var place3 = Square(3).DTO;
        Assert.True(place3.IsLockedByItem);
        // The flag is changed by hand and the DTO given straight to the window, so the choice
        // between its two forms is checked without a server call.
        place3.IsLockedByItem = false;
        window.SetData(place3, 0);
        Assert.True(window.WithoutItemContents.ActiveSelf);
        Assert.False(window.ItemContents.ActiveSelf);

        Press(Square(1).Button); // open: straight on to its quests
        _bed.Home.RunUntilIdle("the place's quests");
        Assert.Equal(1, Assert.IsType<EventQuestQuestSelectRequest>(_quests.OpenedRequests.Last()).PlaceId);
    }

    // A point of the map away from the places, their window, the header and the footer.
    private System.Numerics.Vector2 OpenGround() =>
        Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(_map.View!.Map.PanZoom.GameObject) + new System.Numerics.Vector2(-150, -150);

    /// <summary>
    /// Each zoom is followed by a drag towards all four edges. The 40 notches are more than the
    /// range needs, so the rate ends on its limit instead of somewhere between.
    /// </summary>
    [Theory]
    [InlineData(-40)] // zoomed out as far as it goes: the map just fills the view
    [InlineData(0)]
    [InlineData(40)] // zoomed in as far as it goes
    public void The_map_pans_to_its_edges_and_never_past_them_at_any_zoom(int wheelNotches)
    {
        Open(new ResponseGet { TUserEvent = new TUserEvent { EventId = EventId } });
        var panZoom = _map.View!.Map.PanZoom;
        // The pointer is put over open ground first, so that the scroll reaches the map and not a
        // place or a window.
        _bed.Host.MovePointer(OpenGround());
        if (wheelNotches != 0) _bed.Host.Scroll(new System.Numerics.Vector2(0, wheelNotches));
        _bed.Settle();

        float rate = panZoom.rate.Value;
        float expected = wheelNotches < 0 ? panZoom.MinRate : wheelNotches > 0 ? Zarne.Home.QuestSelect.EventQuest.UI.EventQuestMapTouchHandler.maxRate : 1f;
        Assert.Equal(expected, rate, 3);
        Assert.InRange(panZoom.MinRate, 0.5f, 1f); // the sample map is larger than the view
        var shown = panZoom.Content.SizeDelta * rate;
        // Room is how far the centred map can move to either side before its edge enters the view.
        // A map shown 2000 wide in a view 1200 wide would have (2000 - 1200) / 2 = 400 each way; a
        // negative value would mean bare space beside it.
        var room = (shown - panZoom.DisplaySize) / 2;
        Assert.True(room.X >= -0.01f && room.Y >= -0.01f, $"the map at {rate} leaves the view uncovered: {room}");
        Assert.Equal(room.X, panZoom.Limit.X, 1);
        Assert.Equal(room.Y, panZoom.Limit.Y, 1);

        // far past each edge: the map stops where its edge meets the view's, and reads 0 or 1 there
        foreach (var drag in new System.Numerics.Vector2[] { new(-4000, 0), new(4000, 0), new(0, -4000), new(0, 4000) })
        {
            // A drag of 4000 is meant to overshoot, so the position must equal the room exactly,
            // within tolerance. Dragging right brings the left edge into view and reads 0,
            // dragging left reads 1; vertically, a map resting above the centre reads 0 and one
            // below it reads 1.
            _bed.Host.DragAt(OpenGround(), drag);
            var p = panZoom.Content.LocalPosition;
            var n = _map.View.Map.GetCurrentScrollPosition;
            // an axis the map just fills has no room and reads 0, as a scroll view does
            if (drag.X != 0) Assert.Equal((room.X, drag.X > 0 || room.X < 0.05f ? 0f : 1f), (MathF.Abs(p.X), n.X), Near);
            else Assert.Equal((room.Y, p.Y > 0 || room.Y < 0.05f ? 0f : 1f), (MathF.Abs(p.Y), n.Y), Near);
        }
    }

    /// <summary>
    /// The first item is a position in map units and may differ by 0.05; the second is a fraction
    /// from 0 to 1 and gets the tighter 0.01. No hash function is given, so this suits Assert.Equal
    /// but not a set or dictionary key.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.05f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);

    /// <summary>
    /// The map is first zoomed in and dragged to a corner, where it stands further out than the
    /// smallest zoom allows. Zooming out must then bring it back within the new, smaller limit.
    /// </summary>
    [Fact]
    public void Zooming_out_pulls_the_map_back_inside_the_view_and_a_drag_hides_the_place_window()
    {
        Open(new ResponseGet { TUserEvent = new TUserEvent { EventId = EventId } });
        var panZoom = _map.View!.Map.PanZoom;
        _bed.Host.MovePointer(OpenGround());
        _bed.Host.Scroll(new System.Numerics.Vector2(0, 40));
        _bed.Settle();
        _bed.Host.DragAt(OpenGround(), new System.Numerics.Vector2(-4000, -4000));
        var zoomedIn = panZoom.Content.LocalPosition;

        _bed.Host.MovePointer(OpenGround());
        _bed.Host.Scroll(new System.Numerics.Vector2(0, -40));
        _bed.Settle();
        var p = panZoom.Content.LocalPosition;
        // Both parts matter: the map has moved towards the centre, and it lies within the limit of
        // the current rate. The 0.01 allows for rounding.
        Assert.True(MathF.Abs(p.X) < MathF.Abs(zoomedIn.X) && MathF.Abs(p.X) <= panZoom.Limit.X + 0.01f, $"{zoomedIn} -> {p}, limit {panZoom.Limit}");
        Assert.InRange(MathF.Abs(p.Y), 0, panZoom.Limit.Y + 0.01f);

        Press(Square(2).Button); // closed: its window opens
        Assert.True(_map.View.PlaceDetailWindow.Root.ActiveSelf);
        // A short sideways drag is enough to hide the window; the map need not reach an edge.
        _bed.Host.DragAt(OpenGround(), new System.Numerics.Vector2(60, 0));
        Assert.False(_map.View.PlaceDetailWindow.Root.ActiveSelf);
    }

    [Fact]
    public void A_place_is_centred_as_far_as_the_map_allows_and_its_quests_get_where_the_map_stood()
    {
        Open(new ResponseGet { TUserEvent = new TUserEvent { EventId = EventId } });
        var map = _map.View!.Map;
        // With immediate set, the position can be read on the next line without running frames.
        map.FocusCenter(2, immediate: true); // place 2 stands at the map's centre
        Assert.Equal(0.5f, map.GetCurrentScrollPosition.X, 3);
        // The vertical offset is added to the scroll fraction itself, so it is a share of the
        // scroll range and not a distance in map units.
        Assert.Equal(0.5f + Zarne.Home.QuestSelect.EventQuest.UI.EventQuestMap.CenterOffset.Y, map.GetCurrentScrollPosition.Y, 3);

        map.FocusCenter(1, immediate: true); // 300 left of the centre: the map stops at its left edge first
        Assert.Equal(0f, map.GetCurrentScrollPosition.X, 3);
        // A positive x means the map has moved right until its left edge meets the view's, which
        // is the same state as the scroll fraction 0 above.
        Assert.Equal(map.PanZoom.Limit.X, map.PanZoom.Content.LocalPosition.X, 1);

        Press(Square(1).Button);
        _bed.Home.RunUntilIdle("the place's quests");
        // The request carries the scroll fraction and not the map's local position, so the 0 from
        // the left edge arrives unchanged.
        var sent = Assert.IsType<EventQuestQuestSelectRequest>(_quests.OpenedRequests.Last()).BgMapPos;
        Assert.Equal(0f, sent.X, 3);
    }
}
