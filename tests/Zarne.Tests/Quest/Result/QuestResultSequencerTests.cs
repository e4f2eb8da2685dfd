/*
 * Plays the two result pages frame by frame without a scene and checks what the player would see,
 * hear and be able to tap. Start gives a QuestResultSequencer a fake view, a fake set of exits and
 * a fixed frame time, calls Init, and wraps Run in a RoutineDriver. Tests then advance frames,
 * push taps through the view's subjects, and read the recorded gauges, drops, popups and the
 * sequencer's Phase. The last tests cover the arithmetic of ExpGauge and ResultTexts directly, and
 * the sound cues.
 */
using System.Reactive;
using Zarne.Quest.Result;

namespace Zarne.Tests.Quest.Result;

public sealed class QuestResultSequencerTests
{
    /// <summary>
    /// Seconds that pass per driven frame: 30 frames make one second, so Frames(600) is 20 seconds
    /// of play.
    /// </summary>
    private const float Frame = 1f / 30;

    /// <summary>
    /// Writes each opened popup or exit as a short text into one list, so a single comparison
    /// checks which ones opened, with what values, and in what order.
    /// </summary>
    private sealed class FakeExits : IQuestResultExits
    {
        public readonly List<string> Opened = new();
        public void OpenUserLvPopup(int beforeLv, int afterLv, int beforeStamina, int afterStamina) => Opened.Add($"lv {beforeLv}>{afterLv}");
        public void OpenUnlockNotice(string message) => Opened.Add("unlock " + message);
        public void OpenFriendlyReleasePopup(int lv, int friendlyId) => Opened.Add($"bond {friendlyId} lv {lv}");
        public void OpenItemDetailPopup(int itemId) => Opened.Add($"item {itemId}");
        public void OpenWeaponDetailPopup(int userWeaponId) => Opened.Add($"weapon {userWeaponId}");
        public void OpenRecipeDetailPopup(int recipeId) => Opened.Add($"recipe {recipeId}");
        public void OpenEmblemDetailPopup(int emblemId) => Opened.Add($"emblem {emblemId}");
        public void OpenScore(QuestResultModel result) => Opened.Add("score");
        public void OpenRetry() => Opened.Add("retry");
        public void Next(QuestResultModel result) => Opened.Add("next");
    }

    // Slot 1 a pair with a bond, slot 2 one unit; the player levels up; mission 1 met before, 2 met now, 3 not met.
    private static QuestResultModel Sample(int addGold = 250, ResultSimulateModel? simulate = null, int afterUserLv = 2) => new()
    {
        deck = new DeckDTO(new MemberDTO(new UnitDTO("A", 1, "", 1, 1), new UnitDTO("B", 1, "", 2, 2), 7),
            new MemberDTO(new UnitDTO("C", 1, "", 3, 3), null, null), new MemberDTO(null, null, null)),
        resultSimulateModel = simulate ?? new ResultSimulateModel(new SimulateData(90, 20, 1000, [0, 100, 300], 0),
        [
            new SimulateMemberData(new SimulateData(0, 150, 1000, [0, 100, 300], 0), new SimulateData(50, 100, 1000, [0, 100, 300], 0),
                new SimulateData(0, 30, 60, [0, 20, 60], 0)),
            new SimulateMemberData(new SimulateData(0, 100, 1000, [0, 100, 300], 0), null, null),
            new SimulateMemberData(null, null, null),
        ]),
        currentUserLv = 1, afterUserLv = afterUserLv, currentGold = 1000, addGold = addGold, currentFriendPoint = 5, addFriendPoint = 10,
        questMissionList = new QuestMissionListDTO(new QuestMissionDTO(true, true, "m1"), new QuestMissionDTO(true, false, "m2"),
            new QuestMissionDTO(false, false, "m3")),
        clearResources = [new ClearResourceDTO(1, 9, 0, 2, true), new ClearResourceDTO(4, 0, 0, 100, false)],
    };

    /// <summary>
    /// Init has to come before Run. The routine does not advance until the driver's first frame, so
    /// a test can inspect the state Init leaves behind.
    /// </summary>
    private static (QuestResultSequencer, FakeResultView, FakeExits, RoutineDriver) Start(QuestResultModel result)
    {
        var view = new FakeResultView();
        var exits = new FakeExits();
        var sequencer = new QuestResultSequencer(view, exits, () => Frame, _ => default);
        sequencer.Init(result);
        var driver = new RoutineDriver(sequencer.Run());
        return (sequencer, view, exits, driver);
    }

    [Fact]
    public void Page_one_counts_every_gauge_up_to_its_end_then_offers_next_and_the_level_up()
    {
        var (sequencer, view, exits, driver) = Start(Sample());
        Assert.True(view.Opened);
        Assert.False(view.FirstNextInteractable);
        // Ten frames are a third of a second, too short for the gauges to finish, so neither a
        // popup nor the next phase may appear yet.
        driver.Frames(10);
        Assert.Equal(ResultPhase.FirstPage, sequencer.Phase);
        Assert.Empty(exits.Opened);

        driver.Frames(600);
        Assert.Equal(ResultPhase.FirstDone, sequencer.Phase);
        // The main unit goes from 0 to 150. Level 2 runs from 100 to 300, so the fill is 50 / 200
        // = 0.25 and 150 points are left; the partner gets there from 50 + 100.
        Assert.Equal(new ExpGauge(2, 0.25f, 150), view.Units[(0, false)]);
        Assert.Equal(new ExpGauge(2, 0.25f, 150), view.Units[(0, true)]);
        // The bond ends at 30, between its sections 20 and 60: level 2, a fill of 10 / 40 = 0.25
        // and 30 points to go.
        Assert.Equal(new ExpGauge(2, 0.25f, 30), view.Bonds[0]);
        // Exactly 100 points already count as level 2, with an empty bar and the full 200 to go.
        Assert.Equal(new ExpGauge(2, 0f, 200), view.Units[(1, false)]);
        // The player ends at 90 + 20 = 110, which is 10 / 200 = 0.05 into level 2 with 190 left.
        Assert.Equal(new ExpGauge(2, 0.05f, 190), view.Player);
        Assert.Equal(15, view.FriendPoint);
        Assert.True(view.FirstNextInteractable);
        Assert.False(view.FirstSkipVisible);
        // The pair's bond passed level 2, whose story opens under the player's level-up.
        Assert.Equal(["bond 7 lv 2", "lv 1>2"], exits.Opened);
        Assert.False(view.IsSecondPageShown);
    }

    [Theory]
    [InlineData(false, 3, 1)]
    [InlineData(true, 1, 1)]
    public void A_unit_passing_levels_cheers_once_and_flashes_at_every_level_and_a_skip_jumps_with_one_flash(bool skip, int flashes, int cheers)
    {
        // Slot 2's unit passes three levels; no one else gains any.
        var result = Sample(simulate: new ResultSimulateModel(new SimulateData(0, 0, 1000, [0, 100, 300], 0),
        [
            new SimulateMemberData(new SimulateData(0, 0, 1000, [0, 100, 300], 0), new SimulateData(0, 0, 1000, [0, 100, 300], 0), null),
            new SimulateMemberData(new SimulateData(0, 250, 1000, [0, 50, 100, 200, 400], 0), null, null),
            new SimulateMemberData(null, null, null),
        ]), afterUserLv: 1);
        // The unit's 250 points cross the sections at 50, 100 and 200, ending at level 4. Played
        // out, that is three flashes; skipped, the jump gives one. The cheer comes once either
        // way.
        var (sequencer, view, exits, driver) = Start(result);
        if (skip)
        {
            driver.Frames(2);
            // Two taps are needed, because the first one on a skip button has no effect.
            view.FirstSkip.OnNext(Unit.Default);
            view.FirstSkip.OnNext(Unit.Default);
        }
        driver.Frames(600);

        Assert.Equal(ResultPhase.FirstDone, sequencer.Phase);
        Assert.Equal(Enumerable.Repeat((1, false), flashes), view.Flashes);
        Assert.Equal(Enumerable.Repeat((1, false), cheers), view.Cheers);
        // The player's level stays at 1 and no slot has a bond that gains, so no popup is due.
        Assert.Empty(exits.Opened);
    }

    [Theory]
    [InlineData(0, 30, 0, true, 2)]   // level 1 to 2, above the level before: marked with the new level
    [InlineData(25, 40, 3, false, 0)] // a first change to level 3, not above the level 3 the server counted before
    [InlineData(0, 10, 0, false, 0)]  // no level passed
    public void A_bond_marks_its_slot_for_the_story_popup_only_when_its_first_new_level_is_above_the_one_before(
        int current, int add, int levelBefore, bool marked, int lv)
    {
        // The player's level does not change here, so a bond popup is the only one that could
        // open.
        var result = Sample(afterUserLv: 1);
        var members = result.resultSimulateModel!.memberData;
        // Replaces the bond of slot 1 inside the model before Init. In the second case 25 + 40 =
        // 65 passes 60 and reaches level 3, which is not above the 3 given as levelBefore, so it
        // is not marked.
        members[0] = new SimulateMemberData(members[0].mainUnit, members[0].subUnit, new SimulateData(current, add, 200, [0, 20, 60, 200], levelBefore));
        var (_, _, exits, driver) = Start(result);
        driver.Frames(600);

        // The sequencer writes the mark and the new level into the member data itself. An unmarked
        // slot keeps 0 as its level.
        Assert.Equal(marked, members[0].isPopupFriendlyRelease);
        Assert.Equal(lv, members[0].afterFriendlyLv);
        Assert.Equal(marked ? [$"bond 7 lv {lv}"] : Array.Empty<string>(), exits.Opened);
    }

    [Fact]
    public void A_skip_button_ignores_its_first_tap_and_its_second_ends_the_page_in_the_same_frame()
    {
        var (sequencer, view, _, driver) = Start(Sample());
        driver.Frames(12);
        view.FirstSkip.OnNext(Unit.Default);
        driver.Frame();
        Assert.Equal(ResultPhase.FirstPage, sequencer.Phase);
        Assert.True(view.FirstSkipVisible);

        // The second tap has to finish the page within one driven frame, and the gauges must still
        // land on the same end values as a full count.
        view.FirstSkip.OnNext(Unit.Default);
        driver.Frame();
        Assert.Equal(ResultPhase.FirstDone, sequencer.Phase);
        Assert.Equal(new ExpGauge(2, 0.05f, 190), view.Player);
        Assert.Equal(15, view.FriendPoint);

        view.FirstNext.OnNext(Unit.Default);
        driver.Frames(3);
        Assert.True(view.IsSecondPageShown);
        Assert.True(view.SecondSkipVisible);
        // Page 2 has a skip button of its own that again needs two taps; the taps on page 1 do not
        // carry over.
        view.SecondSkip.OnNext(Unit.Default);
        view.SecondSkip.OnNext(Unit.Default);
        driver.Frame();
        Assert.Equal(ResultPhase.SecondDone, sequencer.Phase);
        Assert.Equal([0, 1], view.ShownDrops);
        // The gold jumps to its end value, 1000 + 250.
        Assert.Equal(1250, view.Gold);
        Assert.True(view.SecondButtonsInteractable);
    }

    [Fact]
    public void Page_two_plays_the_mission_stars_waits_for_the_last_then_reveals_the_drops_and_counts_the_gold()
    {
        var (sequencer, view, exits, driver) = Start(Sample());
        view.MissionStarsDelay = 10f; // the last new star lights 10 s after the first
        // A tap on Score during page 1 must be lost, not kept for later: the final list holds
        // "score" only once, from the tap after page 2 is done.
        view.Score.OnNext(Unit.Default);
        driver.Frames(600);
        view.FirstNext.OnNext(Unit.Default);
        driver.Frames(12);
        Assert.True(view.RankShown);
        // Only mission 2 is newly met, and the stars are started once, with the interval from the
        // time settings.
        Assert.Equal([new QuestResultTimeDefine().IntervalQuestMissionStar], view.MissionStarPlays);
        // About 5.4 seconds of page 2 have passed, less than the 10 the view reports for its
        // stars, so the drops and buttons still wait.
        driver.Frames(150);
        Assert.Empty(view.ShownDrops);
        Assert.False(view.SecondButtonsInteractable);

        driver.Frames(600);
        Assert.Equal(ResultPhase.SecondDone, sequencer.Phase);
        Assert.Equal([0, 1], view.ShownDrops);
        Assert.Equal(1250, view.Gold);
        Assert.True(driver.Done);

        // The buttons act only once page 2 is done; Next once.
        view.Score.OnNext(Unit.Default);
        view.Restart.OnNext(Unit.Default);
        // Only the first tap on Next counts; a second "next" in the list would mean leaving twice.
        view.Next.OnNext(Unit.Default);
        view.Next.OnNext(Unit.Default);
        Assert.Equal(["bond 7 lv 2", "lv 1>2", "score", "retry", "next"], exits.Opened);
        Assert.Equal(ResultPhase.Exit, sequencer.Phase);
    }

    [Fact]
    public void A_tapped_drop_opens_its_kinds_detail_popup_once_the_list_shows_and_a_duplicate_or_currency_opens_nothing()
    {
        // Six drops of different kinds; the last is unit 21, which the player already owns. The
        // weapon carries a DropUniqueId, because its popup opens by that id (777) and not by its
        // resource id (40).
        var result = new QuestResultModel
        {
            deck = new DeckDTO(new MemberDTO(null, null, null), new MemberDTO(null, null, null), new MemberDTO(null, null, null)),
            clearResources =
            [
                new ClearResourceDTO(1, 9, 0, 2, false), new ClearResourceDTO(2, 40, 0, 1, false) { DropUniqueId = 777 },
                new ClearResourceDTO(7, 5, 0, 1, false), new ClearResourceDTO(12, 3, 0, 1, true), new ClearResourceDTO(4, 0, 0, 100, false),
                new ClearResourceDTO(3, 21, 0, 1, false),
            ],
            existUnitIdList = [21],
        };
        var view = new FakeResultView();
        var exits = new FakeExits();
        // The replace callback gives what a duplicate turns into, here a single pair, so the owned
        // unit becomes a replaced entry.
        var sequencer = new QuestResultSequencer(view, exits, () => Frame, _ => default, replace: (_, _) => [(1, 10)]);
        sequencer.Init(result);
        var driver = new RoutineDriver(sequencer.Run());
        // A tap before the drop list has been shown must do nothing.
        view.DropClick.OnNext(0);
        Assert.Empty(exits.Opened);

        driver.Frames(600);
        view.FirstNext.OnNext(Unit.Default);
        driver.Frames(600);
        Assert.Equal(1, view.ReplaceEffects);
        Assert.True(view.Entries[5].IsReplaced);
        // Taps each of the six drops and one index past them. The gold, the replaced unit and the
        // extra index must open nothing.
        for (int i = 0; i < 7; i++) view.DropClick.OnNext(i);

        Assert.Equal(["item 9", "weapon 777", "recipe 5", "emblem 3"], exits.Opened);
    }

    /// <summary>
    /// Third row: 250 + 100 = 350 lies past the last section, so the gauge is at level 3, full,
    /// with nothing left. Fourth row: 50 + 100 is held at the cap of 60, where level 3 begins, and
    /// shows full although a section at 120 follows.
    /// </summary>
    public static TheoryData<int, int, int[], int, int, ExpGauge> Gauges => new()
    {
        // current, added, sections, cap, added so far, expected
        { 0, 150, [0, 100, 300], 1000, 0, new ExpGauge(1, 0f, 100) },
        { 0, 150, [0, 100, 300], 1000, 150, new ExpGauge(2, 0.25f, 150) },
        { 250, 100, [0, 100, 300], 1000, 100, new ExpGauge(3, 1f, 0) },
        // Held at the cap: a bond at its level limit.
        { 50, 100, [0, 20, 60, 120], 60, 100, new ExpGauge(3, 1f, 0) },
    };

    [Theory]
    [MemberData(nameof(Gauges))]
    public void A_gauge_shows_level_fill_and_the_rest_to_the_next_level(int current, int add, int[] sections, int cap, int added, ExpGauge expected) =>
        Assert.Equal(expected, ExpGauge.At(new SimulateData(current, add, cap, sections, 0), added));

    /// <summary>
    /// Whole hours are dropped: 3725.25 seconds are 1 hour, 2 minutes, 5.25 seconds and show as
    /// 02:05:25, while exactly one hour shows as zero.
    /// </summary>
    [Theory]
    [InlineData(95.5f, "01:35:50")]
    [InlineData(59.99f, "00:59:99")]
    [InlineData(3600f, "00:00:00")]
    [InlineData(3725.25f, "02:05:25")]
    public void The_clear_time_shows_minutes_of_the_hour_seconds_and_hundredths(float seconds, string text) =>
        Assert.Equal(text, ResultTexts.ClearTime(seconds));

    /// <summary>
    /// Time is points times seconds per point, limited by max: 250 × 0.01 gives 2.5 seconds, and
    /// 5000 × 0.01 would give 50 but stops at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f, 3f, 0f)]
    [InlineData(250, 0.01f, 3f, 2.5f)]
    [InlineData(5000, 0.01f, 3f, 3f)]
    public void A_count_up_takes_its_time_per_point_up_to_the_cap(int points, float perPoint, float max, float seconds) =>
        Assert.Equal(seconds, ExpGauge.Duration(points, perPoint, max), 3);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gauges_count_with_their_sound_the_drops_open_with_theirs_and_a_skip_hurries_the_pages_silently(bool skip)
    {
        var view = new FakeResultView();
        var exits = new FakeExits();
        var cues = new List<string>();
        var sequencer = new QuestResultSequencer(view, exits, () => Frame, playSE: cue =>
        {
            cues.Add(cue);
            return default;
        });
        sequencer.Init(Sample());
        var driver = new RoutineDriver(sequencer.Run());
        if (skip)
        {
            // Both taps arrive before the first frame, so page 1 is skipped before any gauge sound
            // can start.
            view.FirstSkip.OnNext(Unit.Default);
            view.FirstSkip.OnNext(Unit.Default);
        }
        driver.Frames(600);
        Assert.Equal(skip ? [10f] : [], view.AnimatorSpeeds);
        view.FirstNext.OnNext(Unit.Default);
        if (skip)
        {
            view.SecondSkip.OnNext(Unit.Default);
            view.SecondSkip.OnNext(Unit.Default);
        }
        driver.Frames(600);

        Assert.Equal(ResultPhase.SecondDone, sequencer.Phase);
        // Page 1: units, bonds and the player count up with the gauge sound; page 2: one sound per drop, then the coins.
        Assert.Equal(skip ? [] : ["GaugeUp", "GaugeUp", "GaugeUp", "DropItemOpen", "DropItemOpen", "CoinUp"], cues);
        // A skip raises the animator speed to 10, and moving to page 2 sets it back to 1 so the
        // hurry does not carry over. The reset happens without a skip too, which is why 1 is
        // recorded there alone.
        Assert.Equal(skip ? [10f, 1f, 10f] : [1f], view.AnimatorSpeeds);
    }
}
