/*
 * Runs the board page in the home bed against a fake server and follows a player's steps: opening
 * the board, selecting squares, releasing them and reading the result. A test first sets the
 * player's stock and open squares, then opens the page, prepares the server's answer and taps
 * through the detail panel and the confirm popup. The answer's totals are written into the local
 * user, and the view is redrawn from there. Effects, popups and page changes take several frames,
 * so the helpers run frames or wait for a state before anything is checked.
 */
using Zarne.Home;
using Zarne.Home.Board;
using Zarne.Home.Board.UI;
using Zarne.Net;
using Zarne.Player;
using Zarne.Tests.Home.Units;
using Zarne.Tests.Net;
using Zoq.Board;
using Zoq.Common;

namespace Zarne.Tests.Home.Board;

public sealed class BoardPageTests : IDisposable
{
    private const int Unit = BoardFixture.Unit;
    /// <summary>
    /// The page and the bed share this one stack, so the tests can find the popups the page opens.
    /// A refusal from the server appears on a different stack, the server's own dialogs.
    /// </summary>
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly BoardPage _page;
    /// <summary>
    /// Kept in a field so that the story test can read the request it was opened with.
    /// </summary>
    private readonly FakePage _story = new(PageType.CharacterQuestQuestSelect);
    private readonly HomePagesBed<BoardFixture> _bed;
    private readonly UnitCallsServer _server;

    public BoardPageTests()
    {
        _page = new(HomeSceneServices.Over(_popups));
        _bed = new HomePagesBed<BoardFixture>(_popups, null, _page, new FakePage(PageType.UnitDetail), _story);
        // The sheet layouts ship as built-in assets.
        var layouts = Path.Combine(_bed.Folder, "ScriptableObjects");
        Directory.CreateDirectory(layouts);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "ScriptableObjects")))
            File.Copy(file, Path.Combine(layouts, Path.GetFileName(file)));
        // The server is made last because it needs the bed's host, and is disposed first for the
        // same reason.
        _server = new UnitCallsServer(Bed.Host);
    }

    public void Dispose()
    {
        _server.Dispose();
        _bed.Dispose();
    }

    private HomeTestBed Bed => _bed.Bed;
    private BoardView View => _page.View!;

    /// <summary>
    /// Unlocking has to come first, or the router would refuse the board. The unit page is entered
    /// before it, as in the game's path. Stock or open squares that differ from the fixture's
    /// defaults are set by the tests before this call.
    /// </summary>
    private void Open()
    {
        _bed.Fixture.UnlockBoard();
        Bed.Go(PageType.UnitDetail);
        Bed.Go(new BoardRequest(Unit));
        Assert.Equal(PageType.Board, Bed.Current);
        Bed.Host.RunFrames(30);
    }

    /// <summary>
    /// The 40 frames give the panel, popup or effect started by the click time to settle before the
    /// test goes on.
    /// </summary>
    private void Tap(Zarne.Engine.Core.GameObject target)
    {
        Bed.Host.Click(target);
        Bed.Host.RunFrames(40);
    }

    /// <summary>
    /// Takes the square's number as used in the master data, counted from 1.
    /// </summary>
    private void Select(int square) => Tap(View.GetSquareContent(square)!.Button.GameObject);

    /// <summary>
    /// Waits until the front popup is of the wanted type and reports itself open, since a tap
    /// during its opening could be lost. The type's name labels the wait if it runs out.
    /// </summary>
    private T Top<T>() where T : PopupBase
    {
        Bed.Host.RunUntil(() => _popups.Stack.FirstOrDefault() is T { IsOpen: true }, 120, typeof(T).Name);
        return (T)_popups.Top();
    }

    /// <summary>
    /// Must be set before the release is confirmed. Chips and gold are the player's new totals and
    /// progress1 is the sheet's whole bit word: 1 means that square 1 alone is open.
    /// </summary>
    private void AnswerRelease(int progress1, int chips, int gold) =>
        _server.Answers["board/release"] = _ => new ResponseRelease
        {
            TUser = new TUser { Gold = gold },
            TUserBoard = new TUserBoard { UnitId = Unit, SheetNo = 1, Progress1 = progress1 },
            TUserItemList = { new TUserItem { ItemId = BoardFixture.Chip, Amount = chips } },
        };

    /// <summary>
    /// Looks at active squares whose centre lies within the map's left and right edges; those
    /// further out are reached by panning. The check for a non-empty list matters, because a check
    /// over no squares would pass. Half a unit is allowed for rounding.
    /// </summary>
    [Fact]
    public void At_the_opening_every_square_in_the_map_s_width_shows_whole_between_its_top_and_bottom_edges()
    {
        Open();
        var map = View.TouchHandler.GameObject.RectTransform!.WorldRect;
        var seen = View.Squares.Where(s => s.GameObject.ActiveInHierarchy).Select(s => (s.SquareID, Rect: s.GameObject.RectTransform!.WorldRect))
            .Where(s => s.Rect.Center.X > map.XMin && s.Rect.Center.X < map.XMax).ToList();
        Assert.NotEmpty(seen);
        Assert.All(seen, s => Assert.True(s.Rect.YMin >= map.YMin - 0.5f && s.Rect.YMax <= map.YMax + 0.5f,
            $"square {s.SquareID} from y = {s.Rect.YMin} to {s.Rect.YMax} in a map from {map.YMin} to {map.YMax}"));
    }

    /// <summary>
    /// Follows one release from end to end: square 1 costs 2000 gold or 3 chips and gives HP 100,
    /// and the player holds 1000 gold and 3 chips.
    /// </summary>
    [Fact]
    public void Releasing_a_square_pays_the_box_once_raises_the_stat_and_shows_it_released()
    {
        Open();
        // Read before the release, because the user's data changes when the answer arrives.
        var hpBefore = LocalUser.Instance.FindUnit(Unit)!.GetTotalParameter().hp;
        // A square that can be released now is drawn with the bright course and its group's badge; one behind a closed parent is not.
        Assert.Equal(("course_possible", "possible_status_blue"), (View.GetSquareContent(1)!.LineSprite, View.GetSquareContent(1)!.BadgeSprite));
        Assert.Equal(("course_already", (string?)null), (View.GetSquareContent(2)!.LineSprite, View.GetSquareContent(2)!.BadgeSprite));
        Select(1);
        var detail = View.DetailView;
        // 1000 gold cannot pay the 2000-gold box: the chip box is chosen.
        Assert.Equal([(1, true, false), (2, false, true)], detail.MaterialContents.Select(c => (c.BoxID, c.Covered, c.Selected)));
        Assert.True(detail.IsReleaseEnabled);

        AnswerRelease(progress1: 1, chips: 0, gold: 1000);
        Tap(detail.ReleaseButton.GameObject);
        var confirm = Top<ConfirmReleaseBoardPopup>();
        Assert.Equal(BoardExtensions.GetConfirmMessage(Zarne.Player.Models.BoardSquareType.HP, LocalUser.Instance.FindUnit(Unit)!.UnitName, 100),
            confirm.Message);
        Tap(confirm.BtnPositive.GameObject);
        // Three things must be over before the checks: the stat effect has gone, touches are no
        // longer blocked and the detail panel is back on screen.
        Bed.Host.RunUntil(() => _page.StatusUpEffect is null && !TouchGuard.IsShown && View.DetailView.IsShow, 300, "the stat effect and the released square");

        // Requires exactly one call, so a release sent twice would fail here. Its box is 2, the
        // chip box the panel had chosen.
        var sent = FakeServer.Read(Assert.Single(_server.Calls).Transfer, RequestRelease.Parser);
        Assert.Equal((Unit, 1, 2, 1), (sent.UnitId, sent.SquareId, sent.BoxId, sent.SheetNo));
        Assert.True(LocalUser.Instance.FindBoard(Unit, 1)!.IsOpen(1));
        Assert.Equal(0, LocalUser.Instance.ItemCount(BoardFixture.Chip));
        // The 100 HP comes from the opened square in the user's data and not from the answer,
        // which holds no stats.
        Assert.Equal(hpBefore + 100, LocalUser.Instance.FindUnit(Unit)!.GetTotalParameter().hp);
        Assert.True(View.DetailView.IsReleasedShown);
        Assert.Equal("+100", View.StatusView.HpText);
        Assert.False(Loading.IsShown);
        // Once released, the square loses its badge and bright course and looks like square 2 did
        // before, so these two sprites alone do not tell an open square from an unreachable one.
        Assert.Equal(("course_already", (string?)null), (View.GetSquareContent(1)!.LineSprite, View.GetSquareContent(1)!.BadgeSprite));
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_release_is_shown_and_opens_nothing(ResStatusCode status)
    {
        Open();
        Select(1);
        // Set after the page has opened, so that the release is the call that gets refused.
        _server.Refusal = status;
        Tap(View.DetailView.ReleaseButton.GameObject);
        Tap(Top<ConfirmReleaseBoardPopup>().BtnPositive.GameObject);
        // Once the dialog is up, ten more frames run so that a late effect or loading sign would
        // still be caught by the checks below.
        Bed.Host.RunUntil(() => _server.Net.Dialogs.Stack.Count > 0, 300, "the refusal's popup");
        Bed.Host.RunFrames(10);

        Assert.Equal(RefusalNotice.MessageOf(status), _server.Net.Dialogs.Top.Message);
        Assert.False(LocalUser.Instance.FindBoard(Unit, 1)!.IsOpen(1));
        // The 3 chips of the starting stock are untouched: nothing is deducted until the server
        // agrees.
        Assert.Equal(3, LocalUser.Instance.ItemCount(BoardFixture.Chip));
        Assert.False(View.GetSquareContent(1)!.PictureColor == BoardSquareContent.EnableColor);
        Assert.Null(_page.StatusUpEffect);
        Assert.False(Loading.IsShown);
    }

    /// <summary>
    /// Square 2 waits for level 20 and square 3 for an evolution, and both hang from the closed
    /// square 1. Square 2 is free and has no boxes to cover, so its case rests on the disabled
    /// button and the red condition. For square 3 the player does hold chips, but 3 of the 5
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(2, "parent closed, free square")]
    [InlineData(3, "parent closed, chip box")]
    public void A_square_the_player_may_not_open_yet_offers_no_box_and_no_release(int square, string what)
    {
        Open();
        Select(square);
        var detail = View.DetailView;
        Assert.True(detail.MaterialContents.All(c => c.Covered && !c.Selected), what);
        Assert.False(detail.IsReleaseEnabled, what);
        Assert.Equal(ColorExtensions.Red, detail.ConditionColor);
    }

    [Fact]
    public void An_unpaid_reachable_square_keeps_its_boxes_covered_until_the_player_holds_enough()
    {
        // One gold and one chip short, so both boxes of group 1 fail by the smallest amount.
        _bed.Fixture.Own(level: 1, rarity: 1, gold: 1999, chips: 2);
        Open();
        Select(1);
        Assert.Equal([true, true], View.DetailView.MaterialContents.Select(c => c.Covered));
        Assert.False(View.DetailView.IsReleaseEnabled);
        // Box 1 comes first in the list. Amounts are shown with a thousands separator, and the
        // amount held turns red when it falls short.
        Assert.Equal(("2,000", "1,999", ColorExtensions.Red), (View.DetailView.MaterialContents[0].NeedText,
            View.DetailView.MaterialContents[0].PossessionText, View.DetailView.MaterialContents[0].PossessionColor));
        Assert.Empty(_server.Calls);
    }

    [Fact]
    public void An_item_square_shows_its_reward_then_its_detail_again()
    {
        // Square 7 hangs from square 1, which has to be open before the panel will offer a
        // release.
        _bed.Fixture.Open(1, 1);
        Open();
        Select(7);
        Assert.True(View.DetailView.IsReleaseEnabled);
        // The word 1 | 1 << 6 is 65 and keeps square 1 open beside square 7. Leaving out the first
        // bit would close square 1 again in the user's data.
        _server.Answers["board/release"] = _ => new ResponseRelease
        {
            TUser = new TUser { Gold = 1000 },
            TUserBoard = new TUserBoard { UnitId = Unit, SheetNo = 1, Progress1 = 1 | 1 << 6 },
            TUserItemList = { new TUserItem { ItemId = BoardFixture.Reward, Amount = 5 } },
        };
        Tap(View.DetailView.ReleaseButton.GameObject);
        Tap(Top<ConfirmReleaseBoardPopup>().BtnPositive.GameObject);
        var result = Top<BoardResultPopup>();
        Assert.Equal(WordManager.GetWordFormat("board_msg_result_get_item", "データ"), result.Message);
        // A square without a cost sends box 0.
        Assert.Equal(0, FakeServer.Read(Assert.Single(_server.Calls).Transfer, RequestRelease.Parser).BoxId);
        // The result popup stands between the release and the panel, and the released state
        // appears after it is closed.
        Tap(result.Button.GameObject);
        Bed.Host.RunUntil(() => View.DetailView.IsShow && View.DetailView.IsReleasedShown, 120, "the released item square");
        Assert.Equal(5, LocalUser.Instance.ItemCount(BoardFixture.Reward));
    }

    [Fact]
    public void The_locked_second_sheet_says_what_is_missing_and_keeps_sheet_1()
    {
        // The unit is at level 1 with no square open, so both conditions of sheet 2 fail. The
        // button is still shown and can be tapped; it answers with a popup instead of changing the
        // sheet.
        Open();
        Assert.True(View.AreSheetButtonsShown);
        Tap(View.Board2Button.GameObject);
        Bed.Host.RunUntil(() => _popups.Stack.FirstOrDefault() is CommonPopup { IsOpen: true }, 120, "the lock popup");
        Assert.Equal(BoardSheetType.Board1, _page.CurrentSheetType);
        Assert.True(View.IsBoard1Active);
    }

    [Fact]
    public void Without_the_unlocking_quest_the_router_stays_where_it_is()
    {
        // Goes to the board by hand, because the Open helper would unlock the feature first.
        Bed.Go(PageType.UnitDetail);
        Bed.Go(new BoardRequest(Unit));
        Assert.Equal(PageType.UnitDetail, Bed.Current);
        // the shared locked-feature notice, naming the quest that opens the board
        Bed.Host.RunUntil(() => LockedFeaturePopup.Current is { IsOpen: true }, 120, "the locked-feature popup");
        Assert.Same(LockedFeaturePopup.Current, _popups.Top());
    }

    /// <summary>
    /// Weapon pictures are looked up by weapon category. Category 3 is the gun the unit starts
    /// with, 2 is the short sword promised by the closed square 3, and 1 is given by neither and
    /// stays hidden.
    /// </summary>
    [Fact]
    public void The_status_panel_shows_the_default_weapon_type_lit_and_a_closed_weapon_square_grey()
    {
        Open();
        var status = View.StatusView;
        var gun = status.WeaponImage(3);
        Assert.True(gun.GameObject.ActiveSelf);
        Assert.Equal(BoardStatusView.ON_COLOR, gun.Color);
        // The default mark is moved under the picture of the default weapon, so its parent shows
        // which type it marks.
        Assert.Same(gun.Transform, status.DefaultMarkParent);
        var sword = status.WeaponImage(2);
        Assert.True(sword.GameObject.ActiveSelf);
        Assert.Equal(BoardStatusView.OFF_COLOR, sword.Color);
        Assert.False(status.WeaponImage(1).GameObject.ActiveSelf);
        Assert.Equal(("0", ColorExtensions.TextGray), (status.HpText, status.HpColor));
    }

    /// <summary>
    /// The rate becomes the larger of the current one and 0.75: 0.5 is raised, while 0.9 is left as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.9f, 0.9f)]
    public void Selecting_a_square_zooms_in_to_at_least_the_middle_rate(float before, float after)
    {
        Open();
        View.TouchHandler.rate.Value = before;
        Select(1);
        Assert.Equal(after, View.TouchHandler.rate.Value, 3);
    }

    [Fact]
    public void A_drag_on_the_map_pans_it_and_hides_both_panels()
    {
        Open();
        // Opens the detail panel first, so that the drag has something to hide.
        Select(1);
        var content = View.TouchHandler.Content;
        var start = content.LocalPosition;
        Bed.Host.Drag(View.TouchHandler.GameObject, new System.Numerics.Vector2(-120, 0));
        Bed.Host.RunFrames(20);
        Assert.False(View.DetailView.IsShow);
        Assert.False(View.StatusView.IsShow);
        // Asks for 50 units out of a drag of 120, which leaves room for the distance used up
        // before a drag is recognised.
        Assert.True(content.LocalPosition.X < start.X - 50, $"moved from {start.X} to {content.LocalPosition.X}");
    }

    [Fact]
    public void An_open_second_sheet_shows_its_own_squares_and_title()
    {
        // Meets both conditions of sheet 2: level 30, and 25 open squares at 2 % each for 50 %.
        // Both must be set before the page opens and works out its lock state.
        _bed.Fixture.Own(level: 30, rarity: 1, gold: 1000, chips: 3);
        _bed.Fixture.Open(1, Enumerable.Range(1, 25).ToArray());
        Open();
        Assert.Equal(BoardLockedState.AllReleased, _page.LockedState);
        Tap(View.Board2Button.GameObject);
        Assert.Equal(BoardSheetType.Board2, _page.CurrentSheetType);
        Assert.False(View.IsBoard1Active);
        // Sheet 2 has a single square in the tables, so the other square objects in the view must
        // be switched off.
        Assert.Equal([1], View.Squares.Where(s => s.GameObject.ActiveSelf).Select(s => s.SquareID));
        Select(1);
        // The second sheet's root is free: box 0 and the button on.
        Assert.True(View.DetailView.IsReleaseEnabled);
        Assert.Equal(0, _page.Model!.SelectedBoxID.Value);
        Assert.Empty(View.DetailView.MaterialContents);
    }

    [Fact]
    public void A_story_square_names_its_quest_and_leads_to_the_units_character_stories()
    {
        _bed.Fixture.Open(1, 1);
        Open();
        Select(8);
        // The word 1 | 1 << 7 is 129, which is squares 1 and 8. No item comes with this answer, as
        // the square opens a story.
        _server.Answers["board/release"] = _ => new ResponseRelease
        {
            TUser = new TUser { Gold = 1000 },
            TUserBoard = new TUserBoard { UnitId = Unit, SheetNo = 1, Progress1 = 1 | 1 << 7 },
        };
        Tap(View.DetailView.ReleaseButton.GameObject);
        Tap(Top<ConfirmReleaseBoardPopup>().BtnPositive.GameObject);
        // A story result appears on the page's own result overlay and not on the popup stack, so
        // the Top helper cannot find it.
        Bed.Host.RunUntil(() => _page.ResultPage?.View is { IsStoryShown: true }, 120, "the story result");
        var overlay = _page.ResultPage!.View!;
        Assert.Equal(WordManager.GetWordFormat("board_msg_result_mission",
            Zarne.Player.UserQuestProgressHelper.GetQuestName(Zarne.Master.Quest.Get(BoardFixture.CharacterQuest)!)), overlay.StorySentence);
        // The chapter description must be part of the sentence, which shows that the quest name
        // was found through the chapter and mission rows.
        Assert.Contains("新人の一日", overlay.StorySentence);
        Tap(overlay.ToStoryButton.GameObject);
        Bed.RunUntilIdle("the character stories");
        Assert.Equal(PageType.CharacterQuestQuestSelect, Bed.Current);
        var request = Assert.IsType<Zarne.Home.QuestSelect.CharacterQuest.CharacterQuestQuestSelectRequest>(_story.OpenedRequests.Last());
        // The story page must be asked for this unit, with the flag for coming back from a quest
        // set although no quest was played.
        Assert.Equal((Unit, true), (request.UnitId, request.BackFromQuestScene));
    }
}
