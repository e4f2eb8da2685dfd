using System.Collections;
using System.Reactive;
using Zarne.Quest;
using Zarne.Quest.Result;

namespace Zarne.Tests.Quest.Result;

public sealed class QuestResultSequencerTests
{
    private const float Frame = 1f / 30;

    private sealed class FakeExits : IQuestResultExits
    {
        public readonly List<string> Opened = new();
        public void OpenUserLvPopup(int beforeLv, int afterLv, int beforeStamina, int afterStamina) => Opened.Add($"lv {beforeLv}>{afterLv}");
        public void OpenUnlockNotice(string message) => Opened.Add("unlock " + message);
        public void OpenScore(QuestResultModel result) => Opened.Add("score");
        public void OpenRetry() => Opened.Add("retry");
        public void Next(QuestResultModel result) => Opened.Add("next");
    }

    /// <summary>Runs a routine of nested routines one frame per call, as the scene's routine host does.</summary>
    private sealed class Driver(IEnumerator routine)
    {
        private readonly Stack<IEnumerator> stack = new([routine]);

        public bool Done => stack.Count == 0;

        public void Frame()
        {
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                if (!top.MoveNext())
                {
                    stack.Pop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }
                return;
            }
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++) Frame();
        }
    }

    // Slot 1 a pair with a bond, slot 2 one unit; the player levels up; mission 1 met before, 2 met now, 3 not met.
    private static QuestResultModel Sample(int addGold = 250) => new()
    {
        deck = new DeckDTO(new MemberDTO(new UnitDTO("A", 1, "", 1, 1), new UnitDTO("B", 1, "", 2, 2), 7),
            new MemberDTO(new UnitDTO("C", 1, "", 3, 3), null, null), new MemberDTO(null, null, null)),
        resultSimulateModel = new ResultSimulateModel(new SimulateData(90, 20, 1000, [0, 100, 300], 0),
        [
            new SimulateMemberData(new SimulateData(0, 150, 1000, [0, 100, 300], 0), new SimulateData(50, 100, 1000, [0, 100, 300], 0),
                new SimulateData(0, 30, 60, [0, 20, 60], 0)),
            new SimulateMemberData(new SimulateData(0, 100, 1000, [0, 100, 300], 0), null, null),
            new SimulateMemberData(null, null, null),
        ]),
        currentUserLv = 1, afterUserLv = 2, currentGold = 1000, addGold = addGold, currentFriendPoint = 5, addFriendPoint = 10,
        questMissionList = new QuestMissionListDTO(new QuestMissionDTO(true, true, "m1"), new QuestMissionDTO(true, false, "m2"),
            new QuestMissionDTO(false, false, "m3")),
        clearResources = [new ClearResourceDTO(1, 9, 0, 2, true), new ClearResourceDTO(4, 0, 0, 100, false)],
    };

    private static (QuestResultSequencer, FakeResultView, FakeExits, Driver) Start(QuestResultModel result)
    {
        var view = new FakeResultView();
        var exits = new FakeExits();
        var sequencer = new QuestResultSequencer(view, exits, () => Frame);
        sequencer.Init(result);
        var driver = new Driver(sequencer.Run());
        return (sequencer, view, exits, driver);
    }

    [Fact]
    public void Page_one_counts_every_gauge_up_to_its_end_then_offers_next_and_the_level_up()
    {
        var (sequencer, view, exits, driver) = Start(Sample());
        Assert.True(view.Opened);
        Assert.False(view.FirstNextInteractable);
        driver.Frames(10);
        Assert.Equal(ResultPhase.FirstPage, sequencer.Phase);
        Assert.Empty(exits.Opened);

        driver.Frames(600);
        Assert.Equal(ResultPhase.FirstDone, sequencer.Phase);
        Assert.Equal(new ExpGauge(2, 0.25f, 150), view.Units[(0, false)]);
        Assert.Equal(new ExpGauge(2, 0.25f, 150), view.Units[(0, true)]);
        Assert.Equal(new ExpGauge(2, 0.25f, 30), view.Bonds[0]);
        Assert.Equal(new ExpGauge(2, 0f, 200), view.Units[(1, false)]);
        Assert.Equal(new ExpGauge(2, 0.05f, 190), view.Player);
        Assert.Equal(15, view.FriendPoint);
        Assert.True(view.FirstNextInteractable);
        Assert.False(view.FirstSkipVisible);
        Assert.Equal(["lv 1>2"], exits.Opened);
        Assert.False(view.IsSecondPageShown);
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

        view.FirstSkip.OnNext(Unit.Default);
        driver.Frame();
        Assert.Equal(ResultPhase.FirstDone, sequencer.Phase);
        Assert.Equal(new ExpGauge(2, 0.05f, 190), view.Player);
        Assert.Equal(15, view.FriendPoint);

        view.FirstNext.OnNext(Unit.Default);
        driver.Frames(3);
        Assert.True(view.IsSecondPageShown);
        Assert.True(view.SecondSkipVisible);
        view.SecondSkip.OnNext(Unit.Default);
        view.SecondSkip.OnNext(Unit.Default);
        driver.Frame();
        Assert.Equal(ResultPhase.SecondDone, sequencer.Phase);
        Assert.Equal([0, 1], view.ShownDrops);
        Assert.Equal(1250, view.Gold);
        Assert.True(view.SecondButtonsInteractable);
    }

    [Fact]
    public void Page_two_lights_only_the_missions_met_in_this_run_then_reveals_the_drops_and_counts_the_gold()
    {
        var (sequencer, view, exits, driver) = Start(Sample());
        view.Score.OnNext(Unit.Default);
        driver.Frames(600);
        view.FirstNext.OnNext(Unit.Default);
        driver.Frames(12);
        Assert.True(view.RankShown);
        Assert.Equal([(1, true)], view.Stars);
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
        view.Next.OnNext(Unit.Default);
        view.Next.OnNext(Unit.Default);
        Assert.Equal(["lv 1>2", "score", "retry", "next"], exits.Opened);
        Assert.Equal(ResultPhase.Exit, sequencer.Phase);
    }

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

    [Theory]
    [InlineData(95.5f, "01:35:50")]
    [InlineData(59.99f, "00:59:99")]
    [InlineData(3600f, "00:00:00")]
    [InlineData(3725.25f, "02:05:25")]
    public void The_clear_time_shows_minutes_of_the_hour_seconds_and_hundredths(float seconds, string text) =>
        Assert.Equal(text, ResultTexts.ClearTime(seconds));

    [Theory]
    [InlineData(0, 0.01f, 3f, 0f)]
    [InlineData(250, 0.01f, 3f, 2.5f)]
    [InlineData(5000, 0.01f, 3f, 3f)]
    public void A_count_up_takes_its_time_per_point_up_to_the_cap(int points, float perPoint, float max, float seconds) =>
        Assert.Equal(seconds, ExpGauge.Duration(points, perPoint, max), 3);
}
