/*
 * Plays a draw to its still card or its skip and checks the voices, the card's texts and images,
 * and the white fade. PullAsync carries every test from the home page through the confirmation to
 * a pulled lever, and checks on the way that the voice sheets are loaded. The tests then follow
 * the effect page's model state, where 5 is the still card, together with what the view shows.
 * Each test runs in its own PlayedGame.
 */
using System.Numerics;
using Zarne.Home;
using Zarne.Home.Gacha;

namespace Zarne.EndToEnd.Tests;

/// <summary>The draw animation against the stand-in: the drawn units' home voices come first, each still card speaks, and a skip fades through white.</summary>
public sealed class GachaVoiceTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// The option is an index into the lottery's execute buttons, so it chooses which draw is made.
    /// Returns once the lever has been pulled, with the animation running.
    /// </summary>
    private async Task<GachaEffectPage> PullAsync(int option)
    {
        await _game.OpenPageAsync(PageType.Gacha);
        var hub = _game.Page<GachaListPage>();
        await _game.RunUntil(() => hub.Presenters.Any(p => p.IsActive), "the centred lottery");
        var lottery = Assert.IsType<NormalGachaPresenter>(hub.Presenters.First(p => p.IsActive));
        await _game.Tap(lottery.View!.Detail.ExecuteButtons[option].Button, "the draw option");
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 1, "the confirmation");
        await _game.Tap(((CommonPopup)_game.Popups.Top()).BtnPositive, "yes");
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.GachaEffect, "the draw animation");
        var effect = _game.Page<GachaEffectPage>();
        await _game.RunUntil(() => effect.Model!.CurrentState == 3, "the lever");
        // the sheets of every drawn unit are in before the animation starts
        var sheets = effect.Model!.GetCueSheetNames();
        Assert.All(sheets, s => Assert.Contains(s, SoundManager.Instance!.AddedCueSheets));
        Assert.False(Loading.IsShown);
        var view = effect.View!;
        // The drag starts at the active lever's own screen point and moves 480 in negative Y over
        // 12 steps. The wait accepts 4 or more, because the state may already have moved on when
        // it is checked.
        _game.Host.DragAt(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(view.ActiveLever.GameObject), new Vector2(0, -480), steps: 12);
        await _game.RunUntil(() => effect.Model!.CurrentState >= 4, "the lever pulled down");
        return effect;
    }

    [Fact]
    public async Task Every_still_card_speaks_its_units_home_line()
    {
        var effect = await PullAsync(option: 0);
        var view = effect.View!;
        // UnitID is read after this wait, as it belongs to the card being shown.
        await _game.RunUntil(() => effect.Model!.CurrentState == 5 && view.ResultButton.GameObject.ActiveInHierarchy, "the first still card");
        var unitId = view.ResultEffect.UnitID;
        var cue = $"Home_{unitId}_01";
        await _game.RunUntil(() => SoundManager.Instance!.SourceVoice.Playbacks.Any(p => p.CueName == cue), "the unit's line");
        // The sheet and cue names both come from the unit id: unit 12 would need sheet
        // Home/Home_12 and cue Home_12_01. Assert.Single also requires that this draw asks for one
        // sheet.
        Assert.Equal($"Home/Home_{unitId}", Assert.Single(effect.Model!.GetCueSheetNames()));
    }

    [Fact]
    public async Task The_still_card_shows_the_units_name_lettering_and_style_in_the_group_of_its_rarity()
    {
        var effect = await PullAsync(option: 0);
        var card = effect.View!.ResultEffect;
        await _game.RunUntil(() => effect.Model!.CurrentState == 5 && card.Shown is not null, "the first still card");
        var unit = Zarne.Master.Unit.Get(card.UnitID)!;
        var shown = card.Shown!;
        // Rarity counts from 1 and the groups from 0, so rarity 4 uses UnitInfos[3]. The next
        // check makes sure no other group is left active.
        Assert.Same(card.UnitInfos[unit.rarity - 1], shown);
        Assert.Single(card.UnitInfos, g => g.Root.ActiveSelf);
        // The lettering's texture can arrive after the card is shown, so it is waited for and not
        // asserted at once.
        await _game.RunUntil(() => shown.CharacterName.RawImage.Texture is not null, "the name lettering");
        Assert.Equal(card.UnitID, shown.CharacterName.unitID.Value);
        Assert.Equal($"style_{unit.style}", shown.StyleIcon.GetImage!.Sprite?.Name);
        Assert.Equal(unit.nickname, shown.AnotherName);
        // the flavour words belong to the top rarity alone
        Assert.Equal(unit.rarity == 4 ? unit.gacha_words : string.Empty, shown.Flaver);
    }

    [Fact]
    public async Task A_skip_turns_the_screen_white_in_a_tenth_of_a_second()
    {
        var effect = await PullAsync(option: 0);
        var view = effect.View!;
        await _game.RunUntil(() => view.IsSkipShown && view.SkipButton.GameObject.ActiveInHierarchy, "the skip button");
        _game.Host.Click(view.SkipButton);
        // One frame after the click the fade must have begun but not yet be complete, which rules
        // out an instant jump to white.
        await _game.Frames(1);
        Assert.True(view.IsSkipFadeShown);
        Assert.True(view.SkipFadeAlpha < 1f);
        // white by 0.1 s, unless the next unit's scene comes first: from there the white clears over 0.5 s
        float last = view.SkipFadeAlpha;
        // Checks that the white never thins from frame to frame and is nearly full from the
        // seventh pass on. At 60 frames a second, 0.1 s is six frames, so this leaves a little
        // room.
        for (int frame = 1; frame <= 8; frame++)
        {
            await _game.Frames(1);
            // The skip may already have led to another page, where this view's fade is no longer
            // worth reading.
            if (HomePresenter.Instance!.CurrentPage?.PageType != PageType.GachaEffect) break;
            if (effect.Model!.CurrentState == 5)
            {
                // On the still card the fade runs the other way, so the alpha has to drop within
                // two frames; the rising check no longer applies and the loop ends.
                float peak = view.SkipFadeAlpha;
                await _game.Frames(2);
                Assert.True(view.SkipFadeAlpha < peak, $"the white clears on the next scene ({peak} then {view.SkipFadeAlpha})");
                break;
            }
            Assert.True(view.SkipFadeAlpha >= last, $"frame {frame}: {view.SkipFadeAlpha} after {last}");
            last = view.SkipFadeAlpha;
            if (frame >= 7) Assert.True(last >= 0.99f, $"frame {frame}: {last}");
        }
    }
}
