/*
 * Drives the expedition top page through one finished dispatch and checks what the result overlay,
 * the voice choice, the attribution count and the subscription widget make of it. Most tests go
 * through Collect, which puts two units in LocalUser, plays the server's two answers in order and
 * returns the overlay's view while its count-up is still at the start. A test then runs frames on
 * the bed's host to reach the final values, or advances the bed's clock to let time pass.
 * LocalUser is shared static state, so each test writes its own records before it opens the page.
 */
using System.Globalization;
using Zarne.Home;
using Zarne.Home.Expedition;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zarne.Tests.Title;
using Zoq.Common;
using Zoq.Zoq;

namespace Zarne.Tests.Home.Expedition;

/// <summary>The result overlay's exp count-up, the first-return event, the voice's speaker and the subscription widget.</summary>
public sealed class ExpeditionResultTests : IDisposable
{
    /// <summary>
    /// Gain is both the unit_exp of the master row and the figure the tests expect, so a change
    /// here moves the two together. It must lift a level 1 unit by at least one level and exceed
    /// the total of level 2, which two tests assert.
    /// </summary>
    private const int Main = 601, Sub = 602, Offer = 80, Gain = 200;

    private readonly ExpeditionTopPage _top = new(Zarne.TestSupport.TestScene.Home());
    private readonly ServerPageTestBed _bed;

    public ExpeditionResultTests()
    {
        _bed = new ServerPageTestBed(Master, _top);
    }

    /// <summary>
    /// The bed goes first because it was built over the page and still refers to it.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _top.Dispose();
    }

    /// <summary>
    /// The dispatch lasts 3600 seconds and pays 200 exp to each unit. Collect starts it 7200
    /// seconds in the past, so it has been over for an hour when the page opens.
    /// </summary>
    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(Main), PlayerFixture.UnitRow(Sub));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(t, Zarne.Master.Zoq.Table, new Zarne.Master.Zoq { zoq_id = 1, title = "偵察", time = 3600, unit_exp = Gain });
    }

    /// <summary>
    /// Running exp totals for the unit, cut at its own MaxLv, so the last entry is the total at its
    /// cap. The unit has to be in LocalUser already, which is why the tests call this after
    /// Collect.
    /// </summary>
    private static int[] Sections(int unitId) => new LvExpModel(LocalUser.Instance.FindUnit(unitId)!).TotalExpSectionsByMaxLevel;

    /// <summary>Opens the top page on one ended dispatch of the two units and collects it.</summary>
    private ExpeditionResultOverlayView Collect(TUserUnit main, TUserUnit sub)
    {
        // The units go in before the page opens, since the overlay's panels start from these
        // records.
        LocalUser.Instance.Update([main, sub]);
        using (_top.PrepareRequest(PageRequest.Of(_top.PageType)).Subscribe())
        {
            // Only slot 1 holds a dispatch and the other two are locked, so the first content card
            // is the one with something to collect. The answer has to arrive while the prepare
            // subscription is still held.
            _bed.Answer("zoq/get_list", new ResponseGetList
            {
                TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 1, UnitId = Main, SubUnitId = Sub,
                    StartTime = TimeEx.NowUnixTime - 7200 } },
                TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = Offer }, new TUserZoqPlaying { Idx = 2, IsLock = 1 },
                    new TUserZoqPlaying { Idx = 3, IsLock = 1 } },
            });
        }
        _top.PreOpenRequest(PageRequest.Of(_top.PageType));
        _top.OpenRequest(PageRequest.Of(_top.PageType));
        _bed.Settle();
        // The bed's missing-bundle dialog stands over the page: its card's button is pressed.
        _top.View!.Contents[0].BtnClear.Press();
        // The collected dispatch moves to State 2 and slot 1 is emptied with UserZoqId 0. The
        // overlay exists only after this answer.
        _bed.Answer("zoq/clear", new ResponseClear
        {
            TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 2 } },
            TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = 0 } },
        });
        return _top.ResultPage!.View!;
    }

    /// <summary>
    /// Builds the expected label from the same word the view uses, so a reworded text does not
    /// break the tests.
    /// </summary>
    private static string AddExp(int exp) => string.Format(CultureInfo.InvariantCulture, WordManager.GetWord("expedition_add_exp"), exp);

    [Fact]
    public void The_gained_exp_counts_up_through_the_levels_and_a_unit_at_its_cap_gains_nothing()
    {
        // The main unit has room up to level 50, while the sub unit stands at MaxLv 1 and can take
        // nothing. One result thus covers both the counting and the capped panel.
        var view = Collect(new TUserUnit { UnitId = Main, Rarity = 1, Lv = 1, MaxLv = 50 }, new TUserUnit { UnitId = Sub, Rarity = 1, Lv = 1, MaxLv = 1 });
        var sections = Sections(Main);
        var (level, remain, _) = Calculator.LevelExpInfo(Gain, sections);
        Assert.True(level > 1, "the fixture's curve must lift the main unit a level with the gain");

        // At once: the panels show the units before the answer.
        Assert.Equal(AddExp(Gain), view.TxtAddExp1.Value);
        // The label shows what the unit really receives, so the capped unit reads 0 although the
        // dispatch pays 200.
        Assert.Equal(AddExp(0), view.TxtAddExp2.Value);
        Assert.True(view.LvExpUnit1.GaugeValue < Gain);

        // Ninety frames are enough for the count to finish; the assertions below read its end
        // state.
        _bed.Host.RunFrames(90);

        var main = view.LvExpUnit1;
        Assert.Equal(Gain, main.GaugeValue);
        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), main.TextLevel!.Value);
        Assert.Equal(ColorExtensions.Emerald, main.TextLevel.Color);
        Assert.Equal(remain.ToString(CultureInfo.InvariantCulture), main.TextRemainExpValue!.Value);
        // One effect plays per level gained: a unit going from level 1 to level 3 would show two.
        Assert.Equal(level - 1, main.LvupEffectCount);

        var capped = view.LvExpUnit2;
        Assert.Equal("1", capped.TextLevel!.Value);
        Assert.Equal(ColorExtensions.CharcoalGrey, capped.TextLevel.Color);
        Assert.Equal(0, capped.LvupEffectCount);
        // The capped gauge rests at the last section total, not at zero plus the gain.
        Assert.Equal(Sections(Sub)[^1], capped.GaugeValue);
    }

    [Fact]
    public void A_unit_near_its_cap_shows_only_the_exp_it_misses_and_its_count_stops_at_the_cap()
    {
        var view = Collect(new TUserUnit { UnitId = Main, Rarity = 1, Lv = 1, MaxLv = 2 }, new TUserUnit { UnitId = Sub, Rarity = 1, Lv = 1, MaxLv = 50 });
        var cap = Sections(Main)[^1];
        // Guards the fixture: the cap must lie between 1 and 199, or the gain of 200 would not be
        // cut and the test would prove nothing.
        Assert.InRange(cap, 1, Gain - 1);

        _bed.Host.RunFrames(90);

        Assert.Equal(AddExp(cap), view.TxtAddExp1.Value);
        Assert.Equal(cap, view.LvExpUnit1.GaugeValue);
        Assert.Equal("2", view.LvExpUnit1.TextLevel!.Value);
        // At the cap no exp remains to the next level, so the remainder reads 0 although part of
        // the gain was left over.
        Assert.Equal("0", view.LvExpUnit1.TextRemainExpValue!.Value);
        Assert.Equal(1, view.LvExpUnit1.LvupEffectCount);
    }

    [Fact]
    public void A_second_result_starts_its_panels_afresh()
    {
        var units = (new TUserUnit { UnitId = Main, Rarity = 1, Lv = 1, MaxLv = 50 }, new TUserUnit { UnitId = Sub, Rarity = 1, Lv = 1, MaxLv = 50 });
        var first = Collect(units.Item1, units.Item2);
        _bed.Host.RunFrames(90);
        // Closes the first result before the second collection begins.
        _bed.Click(first.Btn);

        var second = Collect(units.Item1, units.Item2);
        _bed.Host.RunFrames(90);

        // The first result's bindings ended with it: one count, its effects counted once.
        Assert.Same(first, second);
        var level = Calculator.LevelExpInfo(Gain, Sections(Main)).Level;
        Assert.Equal((Gain, level - 1), (second.LvExpUnit1.GaugeValue, second.LvExpUnit1.LvupEffectCount));
        Assert.True(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_return_of_a_dispatch_is_reported_to_the_attribution_service()
    {
        // The stored count must start at 0, otherwise the 1 read after the collection could come
        // from an earlier run.
        Assert.Equal(0, LocalPreferences.Store.GetInt(AttributionManager.ExpeditionCompleteKey, 0));
        Collect(new TUserUnit { UnitId = Main, Rarity = 1, Lv = 1, MaxLv = 50 }, new TUserUnit { UnitId = Sub, Rarity = 1, Lv = 1, MaxLv = 50 });
        Assert.Equal(1, LocalPreferences.Store.GetInt(AttributionManager.ExpeditionCompleteKey, 0));
    }

    /// <summary>
    /// Columns are the draw, the main unit, the sub unit and the expected character. Draw 0 picks
    /// the main unit and 1 the sub unit. The expected characters carry the same numbers as their
    /// units.
    /// </summary>
    public static readonly TheoryData<int, int, int, int> Speakers = new()
    {
        { 0, Main, Sub, Main },
        { 1, Main, Sub, Sub },
        // An unknown unit leaves the voice to the other one.
        { 0, 999, Sub, Sub },
        { 1, Main, 999, Main },
    };

    [Theory]
    [MemberData(nameof(Speakers))]
    public void The_voice_is_the_character_of_the_unit_the_random_draw_picks(int draw, int mainUnit, int subUnit, int expectedCharacter)
    {
        LocalUser.Instance.Update([PlayerFixture.UnitRecord(Main), PlayerFixture.UnitRecord(Sub)]);
        var random = new FixedRandom(draw);
        Assert.Equal(expectedCharacter, ExpeditionVoice.ChooseCharacter(Zarne.Player.LocalUser.Instance, mainUnit, subUnit, random));
        // The upper bound is exclusive, so the range gives 0 or 1. The draw is made even when one
        // of the units is unknown.
        Assert.Equal((0, 2), random.LastRange);
    }

    [Fact]
    public void The_subscription_widget_shows_days_and_time_left_while_a_subscription_runs()
    {
        // 90061 seconds are 86400 + 3600 + 60 + 1, which reads as 1 day and 01:01:01.
        var expiry = TimeEx.NowDateTime.AddSeconds(90061).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        LocalUser.Instance.Update([new TUserSubscription { SubscriptionId = 1, ExpirationAt = expiry }]);
        Collect(new TUserUnit { UnitId = Main, Rarity = 1, Lv = 1, MaxLv = 50 }, new TUserUnit { UnitId = Sub, Rarity = 1, Lv = 1, MaxLv = 50 });
        var widget = _top.View!.SubscriptionTermUI;
        var format = WordManager.GetWord("subscription_name") + WordManager.GetWord("expedition_subscription_term");

        Assert.True(widget.Root.ActiveSelf);
        // Up to two seconds may pass between computing the expiry and reading the label, so three
        // neighbouring times are accepted.
        Assert.Contains(widget.TxtValue.Value, new[] { " 01:01:01", " 01:01:00", " 01:00:59" }.Select(t => string.Format(CultureInfo.InvariantCulture, format,
            1, t)));

        // Moves the clock past the expiry with the page still open; the widget has to hide without
        // a new visit.
        _bed.Player.Clock.Source.Advance(90061);
        _bed.Settle();
        Assert.False(widget.Root.ActiveSelf);
    }

    [Fact]
    public void Without_a_subscription_the_widget_stays_hidden()
    {
        Collect(new TUserUnit { UnitId = Main, Rarity = 1, Lv = 1, MaxLv = 50 }, new TUserUnit { UnitId = Sub, Rarity = 1, Lv = 1, MaxLv = 50 });
        Assert.False(_top.View!.SubscriptionTermUI.Root.ActiveSelf);
    }
}
