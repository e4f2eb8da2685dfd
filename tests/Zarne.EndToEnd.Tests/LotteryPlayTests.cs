/*
 * Drives the lottery pages through taps and drags on a running game and compares the client's
 * cache with the server's player. HubAsync opens the hub and returns the centred lottery;
 * DrawAsync takes it from there through confirmation, lever and animation to the result page, and
 * leaves the ids of the tapped cards in LastShown. The tests then check the crystals, the units
 * and the number of draw requests. Pages and popups arrive some frames after the input that causes
 * them, so each step waits for its state before touching the next control.
 */
using System.Numerics;
using Zarne.Home;
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.UI;
using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>The lottery as a player draws it: the hub, a pulled lever, the animation skipped or tapped through, the result.</summary>
public sealed class LotteryPlayTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own game, and
    /// DrawCalls and LastShown start empty.
    /// </summary>
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Counted anew from the log at each read, so a caller can take the number before an action and
    /// compare it afterwards.
    /// </summary>
    private int DrawCalls => _game.Log.Count(l => l.StartsWith("Stand-in: POST gacha/draw -> 0", StringComparison.Ordinal));

    /// <summary>
    /// Waits until a lottery is active, since the page can be open before one is centred. IsType
    /// demands exactly this type, so a step-up lottery in the centre fails the test here.
    /// </summary>
    private async Task<NormalGachaPresenter> HubAsync()
    {
        await _game.OpenPageAsync(PageType.Gacha);
        var hub = _game.Page<GachaListPage>();
        await _game.RunUntil(() => hub.Presenters.Any(p => p.IsActive), "the centred lottery");
        return Assert.IsType<NormalGachaPresenter>(hub.Presenters.First(p => p.IsActive));
    }

    [Fact]
    public async Task The_step_up_lottery_shows_its_own_unit_picture_as_high_as_the_screen()
    {
        await _game.OpenPageAsync(PageType.Gacha);
        var hub = _game.Page<GachaListPage>();
        await _game.RunUntil(() => hub.Presenters.Any(p => p.IsActive), "the centred lottery");
        // Taps at most once per lottery, so a hub without a step-up lottery ends in the failed
        // type check below and not in an endless loop. The 60 frames after a tap let the next
        // lottery become the active one before the condition looks again.
        for (int i = 0; i < hub.Presenters.Count && hub.Presenters.First(p => p.IsActive) is not StepupGachaPresenter; i++)
        {
            await _game.Tap(hub.View!.RightArrow, "the next lottery");
            await _game.Frames(60);
        }
        var stepup = Assert.IsType<StepupGachaPresenter>(hub.Presenters.First(p => p.IsActive));
        var image = stepup.View!.unitImage;
        // The picture may arrive after the view, and its width can be read only once there is a
        // texture.
        await _game.RunUntil(() => image.RawImage.Texture is not null, "the step-up unit picture");
        // the sample's picture of the lottery itself, not its featured unit's card
        Assert.Equal(667, image.RawImage.Texture!.Width);
        Assert.Equal(Zarne.Engine.Color.White, image.RawImage.Color);
        // The last argument is a number of decimal places, so heights of 750.04 and 750 count as
        // equal.
        Assert.Equal(CanvasManager.Instance!.DefaultCanvasRectTransform.Rect.Size.Y, image.GameObject.RectTransform!.SizeDelta.Y, 1);
    }

    /// <summary>Taps the option, says yes, pulls the lever and plays the animation to the result page.</summary>
    private async Task<GachaResultPage> DrawAsync(NormalGachaPresenter lottery, int option, bool skip)
    {
        // Taken before the first tap, so that the check after the confirmation proves exactly one
        // new request, already answered when the animation page appears.
        var calls = DrawCalls;
        await _game.Tap(lottery.View!.Detail.ExecuteButtons[option].Button, "the draw option");
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 1, "the confirmation");
        await _game.Tap(((CommonPopup)_game.Popups.Top()).BtnPositive, "yes");
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.GachaEffect, "the draw animation");
        Assert.Equal(calls + 1, DrawCalls);

        var effect = _game.Page<GachaEffectPage>();
        var view = effect.View!;
        await _game.RunUntil(() => effect.Model!.CurrentState == 3, "the lever");
        _game.Host.DragAt(HeadlessPoint(view.ActiveLever), new Vector2(0, -480), steps: 12);
        // Accepts any later state too, as the animation may have moved past 4 by the time of the
        // check.
        await _game.RunUntil(() => effect.Model!.CurrentState >= 4, "the lever pulled down");
        var shown = new List<int>();
        // Each pass does one thing, a skip, a card tap or a single frame, and then looks at the
        // page again, because any of them may end the animation.
        while (HomePresenter.Instance!.CurrentPage?.PageType == PageType.GachaEffect)
        {
            // Skip is tried before the cards, so with skip set a card is tapped only while the
            // skip button is not to be had. The three frames let the click take effect before the
            // next look.
            if (skip && view.IsSkipShown && view.SkipButton.GameObject.ActiveInHierarchy)
            {
                _game.Host.Click(view.SkipButton);
                await _game.Frames(3);
                continue;
            }
            if (effect.Model!.CurrentState == 5 && view.ResultButton.GameObject.ActiveInHierarchy && !view.IsTriggerGuard)
            {
                // The id is noted before the click, which may bring up the next card in the same
                // view.
                shown.Add(view.ResultEffect.UnitID);
                _game.Host.Click(view.ResultButton);
                await _game.Frames(3);
                continue;
            }
            await _game.Frames(1);
            // The limit is on cards, not frames: the 41st recorded card fails the test, far more
            // than a draw of ten can need.
            if (shown.Count > 40) Assert.Fail("The animation does not end");
        }
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.GachaResult, "the result page");
        var result = _game.Page<GachaResultPage>();
        // The replacement and extra popups come one after the other; each is closed as the player would.
        await _game.RunUntil(() =>
        {
            // The condition also acts: at each check it closes the popup on top if that is an open
            // result popup. One still opening is left for a later check, and the wait ends only
            // with the stack empty and the OK button active.
            if (_game.Popups.StackCount.Value > 0
                && _game.Popups.Top() is GachaResultItemPopup { IsOpen: true } popup)
            {
                _game.Host.Click(popup.CloseButton);
            }

            return result.View!.OKButton.GameObject.ActiveSelf && _game.Popups.StackCount.Value == 0;
        }, "the result's buttons");
        LastShown = shown;
        return result;
    }

    /// <summary>
    /// Ids in the order their cards were tapped. Each draw replaces the list, so read it before
    /// calling DrawAsync again.
    /// </summary>
    private List<int> LastShown { get; set; } = [];

    private static Vector2 HeadlessPoint(Zarne.Engine.UI.RectTransform rect) => Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(rect.GameObject);

    [Fact]
    public async Task The_hub_is_dragged_one_lottery_at_a_time_and_wraps_round_past_its_ends()
    {
        await HubAsync();
        var hub = _game.Page<GachaListPage>();
        var list = hub.View!.LoopList;
        var count = hub.Presenters.Count;
        // More than two lotteries are needed to tell the directions apart: with two, the next and
        // the previous one are the same.
        Assert.True(count > 2 && list.CanDrag);
        Assert.Equal(0, list.CenterIndex);

        // The drag is laid evenly around x 667: for -800 it runs from 1067 to 267, for 800 from
        // 267 to 1067. Waiting for both the index and the active presenter makes sure the move has
        // ended before the next drag.
        async Task DragTo(float dx, int expected)
        {
            _game.Host.DragAt(new Vector2(667 - dx / 2, 600), new Vector2(dx, 0), 10);
            await _game.RunUntil(() => list.CenterIndex == expected && hub.Presenters[expected].IsActive, "lottery " + expected + " centred");
            Assert.Single(hub.Presenters, p => p.IsActive);
        }

        // Over half the screen's width moves on by one.
        await DragTo(-800, 1);
        await DragTo(800, 0);
        // From index 0 a drag to the right wraps to the last lottery, index 4 if there are five,
        // and the next line wraps forward again.
        await DragTo(800, count - 1);
        await DragTo(-800, 0);
        // A shorter drag falls back to the centred lottery.
        _game.Host.DragAt(new Vector2(667, 600), new Vector2(-500, 0), 10);
        // Runs a fixed number of frames, because the index is 0 already and a wait for it would
        // end before the drag had settled.
        _game.Host.RunFrames(40);
        Assert.Equal(0, list.CenterIndex);
    }

    [Fact]
    public async Task One_draw_then_ten_take_their_crystals_once_and_bring_each_drawn_unit_once()
    {
        var user = LocalUser.Instance;
        // The two draws cost 30 and 300, so 400 more pays for both whatever the player starts
        // with.
        _game.GiveFreeCrystals(400);
        var lottery = await HubAsync();
        Assert.Equal(1, lottery.GachaModel.GachaId);
        var crystals = user.CrystalTotal.Value;
        Assert.Equal(crystals, _game.ServerCrystals);
        // A copy of the keys, since the cache itself grows with the draw.
        var unitsBefore = user.UserUnitList.Keys.ToHashSet();

        // One unit, its still card tapped through.
        var one = await DrawAsync(lottery, 0, skip: false);
        var first = one.PageModel!.Result.Units;
        Assert.Single(first);
        Assert.Equal(first.Select(u => u.UnitId), LastShown);
        Assert.Equal(crystals - 30, user.CrystalTotal.Value);
        Assert.Equal(crystals - 30, _game.ServerCrystals);
        Assert.True(user.IsHaveUnit(first[0].UnitId));
        // The unit must be marked as replaced exactly when it was owned before the draw.
        Assert.Equal(unitsBefore.Contains(first[0].UnitId), first[0].IsReplaced);
        Assert.Single(one.View!.Icons);

        // Back to the hub, then ten at once with the animation skipped: only new units are shown, each once.
        await _game.Tap(one.View.OKButton, "OK");
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.Gacha && !Loading.IsShown, "the hub again");
        await _game.RunUntil(() => _game.Page<GachaListPage>().Presenters.Any(p => p.IsActive), "the centred lottery again");
        // Looked up again on the hub now open, and not reused from before the draw.
        lottery = (NormalGachaPresenter)_game.Page<GachaListPage>().Presenters.First(p => p.IsActive);
        Assert.Equal(1, lottery.GachaModel.GachaId);
        var ownedBeforeTen = user.UserUnitList.Keys.ToHashSet();
        var ten = await DrawAsync(lottery, 1, skip: true);
        var drawn = ten.PageModel!.Result.Units;
        Assert.Equal(10, drawn.Length);
        Assert.Equal(10, ten.View!.Icons.Count);
        // Ten draws may bring the same new unit twice. If A, A and B are drawn and B was owned,
        // only A is left.
        var newOnes = drawn.Select(u => u.UnitId).Where(id => !ownedBeforeTen.Contains(id)).Distinct().ToList();
        // The first argument is the larger set. Skipping may pass over some new units, so the
        // shown ones need only be among them, and the next line rules out repeats.
        Assert.Subset(newOnes.ToHashSet(), LastShown.ToHashSet());
        Assert.Equal(LastShown.Count, LastShown.Distinct().Count());
        Assert.Equal(crystals - 330, user.CrystalTotal.Value);
        Assert.Equal(crystals - 330, _game.ServerCrystals);
        Assert.Equal(2, DrawCalls);

        // Every drawn unit is owned once, on the server as in the cache.
        var server = _game.Server.Players.Load(user.UserID)!;
        // Sorted on both sides, so that only the ids count and not the order they are stored in.
        Assert.Equal(server.Units.Select(u => u.UnitId).Order(), user.UserUnitList.Keys.Order());
        Assert.Equal(server.Units.Count, server.Units.Select(u => u.UnitId).Distinct().Count());
        Assert.All(drawn, u => Assert.True(user.IsHaveUnit(u.UnitId)));
        Assert.Equal(ownedBeforeTen.Count + newOnes.Count, user.UserUnitList.Count);
    }

    [Fact]
    public async Task Again_with_too_few_crystals_asks_to_buy_crystals_and_draws_nothing()
    {
        var lottery = await HubAsync();
        var one = await DrawAsync(lottery, 1, skip: true);
        var crystals = LocalUser.Instance.CrystalTotal.Value;
        // The ten-draw costs 300, so after this one the player cannot pay for another; without
        // this the shortage question would not be due.
        Assert.True(crystals < 300);
        await _game.Tap(one.View!.AgainButton, "Again");
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 1, "the shortage question");
        Assert.Contains(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), _game.Texts());
        // Still the one request from the first draw, and the next line shows that the server took
        // nothing more.
        Assert.Equal(1, DrawCalls);
        Assert.Equal(crystals, _game.ServerCrystals);
    }
    [Fact]
    public async Task A_drawn_unit_opens_its_read_only_detail_over_the_result_and_back_returns_to_it()
    {
        var lottery = await HubAsync();
        var result = await DrawAsync(lottery, 1, skip: true);
        // A unit drawn again lies under the items it turned into; the tap still reaches it.
        var icon = result.View!.Icons.FirstOrDefault(i => i.Unit is { IsReplaced: true }) ?? result.View.Icons[0];
        Assert.NotNull(LocalUser.Instance.FindUnit(icon.Unit!.UnitId));
        await _game.Tap(icon.UnitIcon.Button, "the drawn unit");
        // The overlay is null until the tap has been handled, so it is fetched after this wait and
        // then waited on separately until it opens.
        await _game.RunUntil(() => result.UnitDetailOverlay is not null, "the tap on the drawn unit");
        var overlay = result.UnitDetailOverlay!;
        await _game.RunUntil(() => overlay.IsOpen, "the unit's detail");
        Assert.Equal(icon.Unit!.UnitId, overlay.Model!.UnitID);
        Assert.False(result.View.OKButton.GameObject.ActiveInHierarchy);
        Assert.False(overlay.View!.LevelupButton.Interactable);
        Assert.Contains(WordManager.GetWord("page_title_unit_detail"), _game.Texts());

        await _game.Tap(overlay.Header!.btnBack, "back");
        await _game.RunUntil(() => !overlay.IsOpen && result.View.OKButton.GameObject.ActiveInHierarchy, "the result again");
        // The detail lies over the result without changing the current page, so going back must
        // leave the player on the result page.
        Assert.Equal(PageType.GachaResult, HomePresenter.Instance!.CurrentPage!.PageType);
    }
}
