/*
 * Fills the quest list with rows built from master data and reads back the buttons it creates.
 * SetQuests picks a button class by quest type and replaces the earlier rows; its inEventScenario
 * flag decides whether archive lock taps are passed on. Taps reach the tests through the list's
 * streams, so a test subscribes first, then clicks and lets frames run. Other tests set a button's
 * status, data or number directly and check what becomes visible.
 */
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using Zarne.ScenarioArchive;
using Zarne.Tests.Player;
using Zarne.Tests.UI;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The quest list widget, its buttons, marks and numbers, on the headless engine.</summary>
public sealed class QuestListWidgetTests : IDisposable
{
    private readonly PlayerFixture _player = new(t =>
    {
        // Type 1 makes a battle row and type 2 a story row. Quest 5 has type 3, which gets no
        // button.
        PlayerFixture.Install(t, Zarne.Master.Quest.Table, Q(1, 1), Q(2, 2), Q(3, 1), Q(4, 2), Q(5, 3));
        // Story missions carry number 0, so the index a story row shows cannot come from
        // quest_num.
        PlayerFixture.Install(t, MainquestMission.Table,
            M(1, 11), M(2, 0), M(3, 42), M(4, 0), M(5, 1));
    });
    private readonly UiTestBed _bed = new();
    private readonly TestContent _content;
    private readonly QuestList _list;

    public QuestListWidgetTests()
    {
        _content = new TestContent(_bed.Host.Context, "zarne-questlist-");
        _list = QuestListLayout.QuestList(_bed.Canvas.PageParent);
    }

    public void Dispose()
    {
        _content.Dispose();
        _bed.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// Stamina is 10 plus the id, so each quest has its own cost: quest 3 costs 13.
    /// </summary>
    private static Zarne.Master.Quest Q(int id, int type) => new() { quest_id = id, quest_category = 1, quest_type = type, stamina = 10 + id };

    private static MainquestMission M(int quest, int number) =>
        new() { chapter_id = 1, quest_id = quest, quest_num = number, title = "話" + quest, difficulty = "HARD" };

    /// <summary>
    /// Looks the mission up in chapter 1 and throws if the quest has none there.
    /// </summary>
    private MainQuestDTO Row(int quest) => new(MainquestMission.Gets(1).First(m => m.quest_id == quest), _player.Progress);

    [Fact]
    public void Story_rows_are_numbered_among_themselves_and_battle_rows_show_their_own_numbers()
    {
        _list.SetQuests([Row(1), Row(2), Row(3), Row(4)], inEventScenario: false);
        Assert.IsType<BattleQuestButton>(_list.Buttons[0]);
        // Quests 2 and 4 are second and fourth in the list but get 1 and 2, because battle rows in
        // between are not counted.
        Assert.Equal([1, 2], _list.Buttons.OfType<StoryQuestButton>().Select(s => s.indexNumber!.Number.Value!.Value));
        Assert.Equal([11, 42], _list.Buttons.OfType<BattleQuestButton>().Select(b => b.questNumber!.Number.Value!.Value));
        // The index is set although its object is hidden, so the value must be read from Number
        // and not judged by what shows.
        Assert.All(_list.Buttons.OfType<StoryQuestButton>(), s => Assert.False(s.indexNumber!.GameObject.ActiveSelf));
        var battle = (BattleQuestButton)_list.Buttons[2];
        Assert.Equal(("HARD", "13"), (battle.txtDifficulty.Value, battle.txtAmount.Value));

        // A second call must replace the four rows. The frame lets the old objects leave the
        // parent before its children are counted.
        _list.SetQuests([Row(2)], inEventScenario: false);
        _bed.Host.RunFrame();
        Assert.Single(_list.Buttons);
        Assert.Single(_list.buttonParent.Children);
    }

    [Fact]
    public void A_row_of_a_quest_type_other_than_battle_or_story_is_left_out_and_the_rest_shows()
    {
        // The unsupported row comes first, so skipping it must not stop the loop before the story
        // row.
        _list.SetQuests([Row(5), Row(2)], inEventScenario: false);
        _bed.Host.RunFrame();
        Assert.Single(_list.Buttons);
    }

    [Theory]
    [InlineData(true, true, true, "Complete")]
    [InlineData(true, true, false, "Clear")]
    [InlineData(true, false, false, "New")]
    [InlineData(false, false, false, null)]
    public void A_row_shows_at_most_one_mark_complete_over_clear_over_new(bool isNew, bool isClear, bool isComplete, string? shown)
    {
        _list.SetQuests([Row(1)], inEventScenario: false);
        var button = _list.Buttons[0];
        button.SetStatus(isNew, isClear, isComplete);
        // Collects the names of the active marks. Two marks showing at once would give two names
        // and fail, so this checks the exclusion as well as the choice.
        var marks = new[] { button.imgNew!, button.imgClear!, button.imgComplete! }.Where(m => m.ActiveSelf).Select(m => m.Name).ToList();
        Assert.Equal(shown is null ? [] : new[] { shown }, marks);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("「任務」を1回クリア", true)]
    public void A_greyed_row_shows_the_lock_only_with_a_reason_and_its_taps_give_nothing(string reason, bool lockShown)
    {
        _list.SetQuests([Row(1)], inEventScenario: false);
        var button = (BattleQuestButton)_list.Buttons[0];
        // Both cases grey the row out; they differ in the reason alone. An empty reason keeps the
        // lock hidden, a filled one shows it together with its text.
        button.SetData(1, 1, "N", Zarne.Player.Models.ResourceType.Stamina, 5, false, false, false, [false, false, false], false, reason, false);
        var taps = new List<int>();
        using var _ = _list.OnClickQuest.Subscribe(taps.Add);
        _bed.Host.Click(button.Button);
        _bed.Host.RunFrames(3);
        Assert.True(button.grayoutRoot.ActiveSelf);
        Assert.Equal(lockShown, button.lockIcon.ActiveSelf);
        // the lock is the padlock picture, not a box with a letter in it
        Assert.NotNull(button.lockIcon.GetComponent<Zarne.UI.Images.LockMark>());
        Assert.Null(button.lockIcon.Transform.Find("Mark"));
        Assert.Equal(reason, button.txtReleaseConditions.Value);
        // The click lands on a greyed row, so nothing may come through the list's stream.
        Assert.Empty(taps);
    }

    [Theory]
    [InlineData(7, null, "number_mission7")]
    [InlineData(42, "number_mission4", "number_mission2")]
    public void The_quest_number_picks_one_digit_sprite_each_and_hides_the_tens_below_ten(int n, string? ten, string one)
    {
        _list.SetQuests([Row(1)], inEventScenario: false);
        var number = _list.Buttons[0].questNumber!;
        // Row 1 starts at 11 with a tens digit. Setting 7 must hide that digit again, while 42
        // must swap both sprites.
        number.Number.Value = n;
        Assert.Equal((ten, one), number.DigitNames);
        Assert.Equal(ten is not null, number.imageTen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_number_above_99_is_refused_and_leaves_the_digits()
    {
        var lines = new List<string>();
        // The log sink is static and shared beyond this test, so the earlier one is kept and put
        // back in the finally block even when an assertion throws.
        var before = Zarne.Engine.Log.Sink;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        try
        {
            _list.SetQuests([Row(3)], inEventScenario: false);
            var number = _list.Buttons[0].questNumber!;
            // Quest 3 starts at 42. The refused 100 leaves the sprites for 4 and 2 in place and
            // writes a log line.
            number.Number.Value = 100;
            Assert.Equal(("number_mission4", "number_mission2"), number.DigitNames);
            Assert.Contains(lines, l => l.Contains("99以上には対応していません", StringComparison.Ordinal));
        }
        finally
        {
            Zarne.Engine.Log.Sink = before;
            Zarne.Engine.Log.Enabled = false;
        }
    }

    /// <summary>
    /// The three strings are the ids expected from the lock, lockout and quest streams. An empty
    /// string means that stream stayed silent, so a tap must reach exactly one of them.
    /// </summary>
    [Theory]
    [InlineData(EventScenarioLockState.UnLock, "", "", "91")]
    [InlineData(EventScenarioLockState.Lock, "91", "", "")]
    [InlineData(EventScenarioLockState.CanUnlock, "", "91", "")]
    public void An_archived_story_wears_the_cover_of_its_lock_state_and_the_cover_answers_the_tap(EventScenarioLockState state, string locks,
        string lockouts, string quests)
    {
        var mission = new ArchiveEventMission { event_id = 9, quest_id = 91, title = "記録", order = 1 };
        var open = state == EventScenarioLockState.UnLock;
        _list.SetQuests([new EventScenarioStoryDTO(mission, isNew: false, isRelease: open, isView: true, state)], inEventScenario: true);
        var row = (StoryQuestButton)_list.Buttons[0];
        var (lockTaps, lockoutTaps, questTaps) = (new List<int>(), new List<int>(), new List<int>());
        using var a = _list.OnClickScenarioLock.Subscribe(lockTaps.Add);
        using var b = _list.OnClickScenarioLockout.Subscribe(lockoutTaps.Add);
        using var c = _list.OnClickQuest.Subscribe(questTaps.Add);

        // a player taps the row where it shows: a cover, when there is one, takes the tap
        _bed.Host.Click(row.Button);
        _bed.Host.RunFrames(3);

        Assert.Equal(("記録", !open), (row.txtQuestName.Value, row.grayoutRoot.ActiveSelf));
        // Lock shows one cover and CanUnlock the other. UnLock shows neither, which leaves the row
        // itself to take the tap.
        Assert.Equal((state == EventScenarioLockState.Lock, state == EventScenarioLockState.CanUnlock),
            (row.goScenarioLock.ActiveSelf, row.goScenarioLockout.ActiveSelf));
        Assert.Equal((locks, lockouts, quests), (string.Join(",", lockTaps), string.Join(",", lockoutTaps), string.Join(",", questTaps)));
    }

    [Fact]
    public void A_list_outside_the_archive_sends_no_lock_taps()
    {
        var mission = new ArchiveEventMission { event_id = 9, quest_id = 91, title = "記録", order = 1 };
        // The story is locked just as in the archive case, but the flag is false, so the lock
        // button must stay without effect on the stream.
        _list.SetQuests([new EventScenarioStoryDTO(mission, false, false, true, EventScenarioLockState.Lock)], inEventScenario: false);
        var taps = new List<int>();
        using var _ = _list.OnClickScenarioLock.Subscribe(taps.Add);
        // Clicks the lock button itself, so the result does not depend on which object lies on
        // top.
        _bed.Host.Click(((StoryQuestButton)_list.Buttons[0]).btnScenarioLock);
        _bed.Host.RunFrames(3);
        Assert.Empty(taps);
    }
}
