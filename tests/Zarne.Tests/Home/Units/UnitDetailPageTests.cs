/*
 * Exercises the unit detail page inside a bed that also holds fake pages for the places it leads
 * to: level-up, evolution, weapon change and board. A test usually prepares the player's data
 * first, opens the page with a request naming a unit and a list, then clicks buttons and runs
 * frames until the page or the router has reacted. Results are read from the page's model and
 * view, from the requests the fake pages recorded, and from the bed's current page. Player data
 * has to be in place before the opening, since the locked or unlocked buttons are checked as soon
 * as the page is shown.
 */
using Zarne.Home;
using Zarne.Home.Units;
using Zoq.Common;

namespace Zarne.Tests.Home.Units;

public sealed class UnitDetailPageTests : IDisposable
{
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly UnitDetailPage _page;
    private readonly FakePage _lvup = new(PageType.UnitLvupSelectMaterial);
    private readonly FakePage _evolve = new(PageType.UnitEvolveSelectMaterial);
    private readonly FakePage _equip = new(PageType.UnitEquipChange);
    private readonly FakePage _board = new(PageType.Board);
    private readonly UnitPagesBed _bed;

    public UnitDetailPageTests()
    {
        // The page gets the same HomeServices that the test keeps, so a popup raised by the page
        // can be found in _home.Popups.
        _page = new(_home);
        // The fakes stand in for the target pages, so a transition can finish and its request be
        // read without building the real screens.
        _bed = new UnitPagesBed(_page, _lvup, _evolve, _equip, _board);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The first number is the unit to show and the rest form the list to step through: Data(2, 1,
    /// 2, 5) opens unit 2 in the middle of 1, 2, 5.
    /// </summary>
    private static UnitDetailRequest Data(int unit, params int[] ids) => new(unit, ids);

    /// <summary>
    /// Orders count from zero, so in a list of three the last is 2. A unit missing from the list
    /// gets -1: stepping forward is still allowed, because index 0 comes after -1, but stepping
    /// back is not.
    /// </summary>
    public static TheoryData<string, int, int[], int, bool, bool> Steps => new()
    {
        // name, start unit, list, expected order, can next, can preview
        { "first of three", 2, [2, 5, 1], 0, true, false },
        { "middle", 5, [2, 5, 1], 1, true, true },
        { "last", 1, [2, 5, 1], 2, false, true },
        { "alone", 3, [3], 0, false, false },
        { "not in the list", 4, [2, 5], -1, true, false },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Order_and_step_buttons_follow_the_position_in_the_list(string name, int unit, int[] ids, int order, bool next, bool preview)
    {
        var model = new UnitDetailModel(Zarne.Player.LocalUser.Instance, unit, ids);
        // The case name goes in as the failure message, because a bare boolean would not tell
        // which row of the table broke.
        Assert.True(order == model.CurrentOrder, name);
        Assert.True(next == model.IsCanNext, name);
        Assert.True(preview == model.IsCanPreview, name);
        model.Dispose();
    }

    [Fact]
    public void Next_and_previous_step_through_the_list_and_mark_each_unit_seen()
    {
        _bed.Bed.Go(Data(2, 2, 5, 1));
        var parent = _page.ParentView!;
        Assert.Equal("Lv 30 / 50", _page.View!.LevelText);
        // Unit 2 is first in the list, so the back button is hidden altogether rather than only
        // disabled.
        Assert.False(parent.PreviewButton.GameObject.ActiveSelf);
        Assert.Equal(1, _bed.Fixture.Preferences.GetInt("Zarne_UnitDetail_2"));
        // Unit 5 is in the list but has not been shown, so it must not be marked yet; the mark
        // appears only after the step below.
        Assert.Equal(0, _bed.Fixture.Preferences.GetInt("Zarne_UnitDetail_5"));

        _bed.Bed.Host.Click(parent.NextButton.GameObject);
        // A step slides for a tenth of a second, so 60 frames leave ample time for it to end
        // before the next click.
        _bed.Bed.Host.RunFrames(60);
        Assert.Equal(5, _page.Model!.UnitID);
        Assert.Equal("Lv 20 / 50", _page.View!.LevelText);
        Assert.Equal(1, _bed.Fixture.Preferences.GetInt("Zarne_UnitDetail_5"));
        _bed.Bed.Host.Click(parent.NextButton.GameObject);
        _bed.Bed.Host.RunFrames(60);
        // Two steps lead from 2 over 5 to 1, the end of the list, where the forward button
        // disappears; one step back then returns to 5.
        Assert.False(parent.NextButton.GameObject.ActiveSelf);
        _bed.Bed.Host.Click(parent.PreviewButton.GameObject);
        _bed.Bed.Host.RunFrames(60);
        Assert.Equal(5, _page.Model!.UnitID);
    }

    [Theory]
    [InlineData(true, 5, "Lv 20 / 50")]
    [InlineData(false, 1, "Lv 10 / 50")]
    public void A_step_slides_the_other_view_in_with_the_new_unit_in_a_tenth_of_a_second_under_the_touch_guard(bool forward, int shown, string level)
    {
        // Unit 2 stands in the middle of 1, 2, 5, so both directions are open: forward brings unit
        // 5 at level 20, back brings unit 1 at level 10.
        _bed.Bed.Go(Data(2, 1, 2, 5));
        var parent = _page.ParentView!;
        var before = _page.View!;
        string oldLevel = before.LevelText;
        float width = before.GameObject.RectTransform!.Rect.Width;
        Assert.Equal(System.Numerics.Vector2.Zero, before.GameObject.RectTransform.AnchoredPosition);
        // The page keeps two views and swaps them at each step. The idle one waits exactly one
        // width to the left while the shown one sits at zero.
        Assert.Equal(-width, parent.Views[1].GameObject.RectTransform!.AnchoredPosition.X);

        _bed.Bed.Host.Click((forward ? parent.NextButton : parent.PreviewButton).GameObject);
        // Two frames are enough for the views to swap and the slide to begin, but not to finish,
        // so the half-way state can be checked.
        _bed.Bed.Host.RunFrames(2);
        var incoming = _page.View!;
        Assert.NotSame(before, incoming);
        Assert.True(Zarne.TouchGuard.IsShown);
        // The new unit is drawn in the incoming view as it starts from the side it comes from.
        Assert.Equal(shown, _page.Model!.UnitID);
        Assert.Equal(level, incoming.LevelText);
        Assert.Equal("Lv 30 / 50", oldLevel);
        // The outgoing view must keep the old unit's text while it slides away; redrawing it with
        // the new unit would show the same unit twice.
        Assert.Equal(oldLevel, before.LevelText);
        float x = incoming.GameObject.RectTransform!.AnchoredPosition.X;
        // The new view enters from the right, with a positive x, on a forward step and from the
        // left on a step back.
        Assert.True(forward ? x > 0 : x < 0, $"the incoming view starts at {x}");

        _bed.Bed.Host.RunFrames(6); // 0.1 s at 60 frames a second
        // Two spare frames follow the six of the slide, which makes ten in all since the click.
        _bed.Bed.Host.RunFrames(2);
        Assert.False(Zarne.TouchGuard.IsShown);
        Assert.Equal(0, incoming.GameObject.RectTransform.AnchoredPosition.X, 1);
        // The old view ends a full width away on the side opposite to the one the new view came
        // from. Positions are compared to one decimal place.
        Assert.Equal(forward ? -width : width, before.GameObject.RectTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_tab_tap_shows_only_that_tab_and_is_kept_for_the_back_stack()
    {
        _bed.Bed.Go(Data(2, 2, 5));
        var view = _page.View!;
        Assert.True(view.StatusContent.GameObject.ActiveInHierarchy);
        _bed.Bed.Host.Click(view.TabButton(DetailType.Skill).GameObject);
        _bed.Bed.Host.RunFrames(30);
        Assert.Equal(DetailType.Skill, _page.Model!.CurrentDetailType);
        Assert.True(view.SkillView.GameObject.ActiveInHierarchy);
        Assert.False(view.StatusContent.GameObject.ActiveInHierarchy);
        // Registering is called by hand here to see what a later return would reopen. The entry
        // must carry the tab chosen by the tap, not the one the page was opened with.
        _page.RegisterToBackStack();
        Assert.Equal(DetailType.Skill, Assert.IsType<UnitDetailRequest>(BackManager.Entries[0].Request).FirstView);
    }

    [Fact]
    public void A_request_of_another_kind_is_refused_and_changes_nothing()
    {
        // This request names the right page but is of another class, so the page has to judge by
        // the request's type and not by its page type.
        var keyed = new MarkedPageRequest(PageType.UnitDetail, 2);
        Assert.Throws<PageRequestRefusedException>(() => _page.PrepareRequest(keyed));
        Assert.Throws<PageRequestRefusedException>(() => _page.OpenRequest(keyed));
        // Both calls must throw before a view is built.
        Assert.Null(_page.View);
    }

    [Fact]
    public void The_router_ends_a_request_of_another_kind_in_the_error_dialog_in_the_refusals_own_words()
    {
        var dialogs = new FakeErrorDialogs();
        // The presenter is static and would outlive this test, so the finally block clears it even
        // when an assertion fails.
        ErrorHandler.Presenter = dialogs;
        try
        {
            var refused = new List<Exception>();
            // Collects the exceptions the router reports, so that the refusal itself can be
            // inspected apart from the dialog, which shows only the general message for an unknown
            // error.
            using var watch = _bed.Bed.Router.OnOpeningRefused.Subscribe(refused.Add);
            _bed.Bed.Go(new MarkedPageRequest(PageType.UnitDetail, 2));
            _bed.Bed.Host.RunUntil(() => dialogs.Stack.Count == 1, 120, "the error dialog");
            var refusal = Assert.IsType<PageRequestRefusedException>(Assert.Single(refused));
            // The way back to the title, shown once.
            Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.UnknownError), Assert.Single(dialogs.Stack).Message);
            Assert.Contains(nameof(UnitDetailRequest), refusal.Message, StringComparison.Ordinal);
            Assert.Null(_page.View);
        }
        finally
        {
            ErrorHandler.Presenter = null;
        }
    }

    [Fact]
    public void Level_up_leads_to_the_level_up_page_below_the_cap_and_to_evolution_at_it()
    {
        // Clearing this quest unlocks the level-up; without it the page shows the padlocked button
        // in place of the one clicked below.
        _bed.Fixture.Player.User.Update([new TUserQuest { QuestId = Zarne.Player.LockUnlock.LvupUnlockQuestId, ClearCount = 1 }]);
        _bed.Bed.Go(Data(2, 2, 5));
        _bed.Bed.Host.Click(_page.View!.LevelupButton.GameObject);
        _bed.Bed.RunUntilIdle("level-up");
        Assert.Equal(PageType.UnitLvupSelectMaterial, _bed.Bed.Current);
        Assert.Equal(2, Assert.IsType<UnitLvupSelectMaterialRequest>(_lvup.OpenedRequests.Last()).UnitId);

        // At level 50 of 50 the unit is at its cap, so the same button changes its caption and
        // leads to evolution instead.
        _bed.Fixture.Player.User.Update([new TUserUnit { UnitId = 5, Rarity = 2, Lv = 50, MaxLv = 50 }]);
        _bed.Bed.Go(Data(5, 2, 5));
        Assert.Equal(ConstantWords.EVOLVE, _page.View!.LevelupCaption);
        _bed.Bed.Host.Click(_page.View.LevelupButton.GameObject);
        _bed.Bed.RunUntilIdle("evolution");
        Assert.Equal(PageType.UnitEvolveSelectMaterial, _bed.Bed.Current);
    }

    [Fact]
    public void Going_back_rebuilds_the_detail_for_the_same_unit_and_list()
    {
        _bed.Fixture.Player.User.Update([new TUserQuest { QuestId = Zarne.Player.LockUnlock.LvupUnlockQuestId, ClearCount = 1 }]);
        _bed.Bed.Go(Data(2, 2, 5, 1));
        _bed.Bed.Host.Click(_page.ParentView!.NextButton.GameObject);
        _bed.Bed.Host.RunFrames(60);
        _bed.Bed.Host.Click(_page.View!.LevelupButton.GameObject);
        _bed.Bed.RunUntilIdle("level-up");
        // The page was opened for unit 2 and stepped to unit 5 before it was left, so going back
        // must restore the unit last shown, with the whole list still in its first order.
        BackManager.Back();
        _bed.Bed.RunUntilIdle("back");
        Assert.Equal(PageType.UnitDetail, _bed.Bed.Current);
        Assert.Equal(5, _page.Model!.UnitID);
        Assert.Equal([2, 5, 1], _page.Model.UnitIds);
    }

    [Fact]
    public void The_card_opens_whole_enlarges_on_the_first_tap_and_closes_on_the_second()
    {
        _bed.Bed.Go(Data(2, 2, 5, 1)); // unit 2: initial rarity 4
        _bed.Bed.Host.Click(_page.View!.CardButton.GameObject);
        _bed.Bed.Host.RunFrames(5);
        // The card view is held in a local because the second tap destroys it and the card page
        // then gives null for its view.
        var card = _page.CardPage!.View!;
        Assert.True(card.IsEffectShown);
        Assert.False(card.IsVerticalFit);

        _bed.Bed.Host.Click(card.Button.GameObject);
        _bed.Bed.Host.RunFrames(5);
        // The first tap only changes how the card is fitted, so the same view must still be alive.
        Assert.True(card.IsVerticalFit);
        Assert.False(card.IsDestroyed);

        _bed.Bed.Host.Click(card.Button.GameObject);
        _bed.Bed.Host.RunFrames(5);
        Assert.True(card.IsDestroyed);
        Assert.Null(_page.CardPage.View);
    }

    [Fact]
    public void The_equip_tab_leads_to_the_weapon_change_of_the_shown_unit_and_the_name_plate_shows_the_initial_rarity()
    {
        _bed.Fixture.Player.User.Update([new TUserUnit { UnitId = 5, Rarity = 3, Lv = 20, MaxLv = 50 }]); // evolved from 2
        _bed.Bed.Go(Data(5, 5));
        // The name plate keeps the rarity the unit started with, 2, although the player's copy has
        // reached 3.
        Assert.Equal(2, _page.View!.NamePlate.ShownRarity);
        // The change button belongs to the equip tab, so that tab is brought up before the button
        // is clicked.
        _bed.Bed.Host.Click(_page.View.TabButton(DetailType.Equip).GameObject);
        _bed.Bed.Host.RunFrames(5);
        _bed.Bed.Host.Click(_page.View.ChangeEquipButton.GameObject);
        _bed.Bed.Host.RunUntil(() => _bed.Bed.Current == PageType.UnitEquipChange, 120, "the weapon change");
        Assert.Equal(5, Assert.IsType<UnitEquipChangeRequest>(_equip.OpenedRequests[^1]).UnitId);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]    // the board page itself refuses and says why
    [InlineData(false, false, false)]  // an opener that asked for no transition while locked
    public void The_board_button_leads_to_the_units_board(bool unlocked, bool whenLock, bool asked)
    {
        if (unlocked) _bed.Fixture.Player.User.Update([new TUserQuest { QuestId = Zarne.Player.LockUnlock.BoardUnlockQuestId, ClearCount = 1 }]);
        // The request is copied with only the lock rule changed. That rule matters for the
        // padlocked button alone; the unlocked case reaches the board in either way of reading it.
        _bed.Bed.Go(Data(2, 2, 5) with { IsTransitionWhenLock = whenLock });
        var view = _page.View!;
        Assert.Equal(unlocked, view.BoardButton.GameObject.ActiveSelf);
        Assert.Equal(!unlocked, view.LockBoardButton.GameObject.ActiveSelf);

        _bed.Bed.Host.Click((unlocked ? view.BoardButton : view.LockBoardButton).GameObject);
        _bed.Bed.RunUntilIdle("the board");
        // The board counts as asked for when its fake received a request or the bed already stands
        // on it; in the refused case neither may hold.
        Assert.Equal(asked, _board.OpenedRequests.Count > 0 || _bed.Bed.Current == PageType.Board);
        if (asked) Assert.Equal(2, Assert.IsType<Zarne.Home.Board.BoardRequest>(_board.OpenedRequests.Last()).UnitId);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, true)]   // the padlocked button still leads on for an opener that allows it
    [InlineData(false, false, false, false)] // the padlocked button of an opener that asked for no transition while locked
    [InlineData(true, true, true, false)]    // a unit away on a dispatch says so and stays
    public void The_level_up_button_and_its_padlocked_stand_in_lead_to_the_level_up(bool unlocked, bool whenLock, bool away, bool asked)
    {
        if (unlocked) _bed.Fixture.Player.User.Update([new TUserQuest { QuestId = Zarne.Player.LockUnlock.LvupUnlockQuestId, ClearCount = 1 }]);
        if (away)
        {
            // Puts unit 2 on a running dispatch before the page opens. The button stays unlocked
            // and clickable, and the click is answered with a notice instead of a transition.
            _bed.Fixture.Player.User.UserExpedition.Update(
                [new TUserZoq { UserZoqId = 1, ZoqId = 1, UnitId = 2, State = (int)Zarne.Player.Models.ExpeditionState.Ing }], null, dropMissing: true);
        }
        _bed.Bed.Go(Data(2, 2, 5) with { IsTransitionWhenLock = whenLock });
        var view = _page.View!;
        Assert.Equal(unlocked, view.LevelupButton.GameObject.ActiveSelf);
        Assert.Equal(!unlocked, view.LockLevelupButton.GameObject.ActiveSelf);

        _bed.Bed.Host.Click((unlocked ? view.LevelupButton : view.LockLevelupButton).GameObject);
        _bed.Bed.RunUntilIdle("the level-up");

        Assert.Equal(asked, _lvup.OpenedRequests.Count > 0);
        Assert.Equal(asked ? PageType.UnitLvupSelectMaterial : PageType.UnitDetail, _bed.Bed.Current);
        // With no popup on the stack this is null and the comparison below is false, which is what
        // the cases without a dispatch expect.
        var notice = _home.Popups.Stack.FirstOrDefault() as CommonPopup;
        Assert.Equal(away, notice?.txtMessage?.Value == WordManager.GetWord("msg_unit_is_zoqing"));
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void The_cards_frame_shows_from_the_third_rarity_and_its_animator_flags_the_top_one(int rarity, bool frame, bool ssr)
    {
        // The card page is opened directly, without the detail page around it, and reused for both
        // openings so that state left by the first would show in the second.
        using var page = new UnitCardPage(Zarne.TestSupport.TestScene.Home());
        page.Open(2, 4); // a card of the top rarity before, so a lower one must clear its flag
        _bed.Bed.Host.RunFrames(3);
        page.Open(2, rarity);
        _bed.Bed.Host.RunFrames(3);
        var card = page.View!;
        Assert.Equal(frame, card.IsEffectShown);
        // Without a frame there is no flag or colour to compare, so rarities 1 and 2 end here.
        // Rarity 3 shows the frame in the SR colour, rarity 4 in the SSR colour with the flag set.
        if (!frame) return;
        Assert.Equal(ssr, card.IsSSR);
        Assert.Equal(ssr ? UnitCardEffect.SSRColor : UnitCardEffect.SRColor, card.Effect.GetComponent<Zarne.Engine.UI.Image>()!.Color);
    }
}
