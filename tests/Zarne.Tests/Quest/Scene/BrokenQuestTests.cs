/*
 * Feeds the quest scene master tables that cannot be played and checks that the run halts instead
 * of crashing or carrying on. Each case is a delegate that installs its rows while the
 * QuestSceneBed is built; RunToDialog then starts a tutorial run and steps frames until a dialog
 * is open. The first test checks the log, the halt and the title button, the second the give-up
 * button. Row, Waves and FailingGimmick build the rows, and the constructor and Dispose bracket
 * every case with a fake time source.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Quest.Model;

namespace Zarne.Tests.Quest.Scene;

/// <summary>Quests whose tables cannot be played on end in the error dialog with the give-up or the title, logged.</summary>
public sealed class BrokenQuestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case starts on a
    /// fresh fake clock.
    /// </summary>
    public BrokenQuestTests() => TimeEx.UseSource(new FakeTimeSource());

    /// <summary>
    /// The source is set on the type and would outlive this instance, so it is taken out again
    /// here.
    /// </summary>
    public void Dispose() => TimeEx.UseSource(null);

    /// <summary>
    /// Rows meant to be last in their chain pass 0 as next. For a gimmick wave v1 and v2 are the
    /// gimmick_id and gimmick_detail_id, as the "missing gimmick rows" message shows with 5 and 1.
    /// </summary>
    private static QuestWave Row(int id, int next, int type, int v1 = 1, int v2 = 0) => new()
    {
        quest_id = QuestRows.QuestId, wave_id = id, next_wave_id = next, wave_type = type, value_id_1 = v1, value_id_2 = v2, cue_name = "Quest2",
    };

    private static void Waves(MasterTables t, params QuestWave[] rows) => QuestRows.Install(t, QuestWave.Table, rows);

    /// <summary>A gimmick the party cannot release in 2 s whose failure names the given type.</summary>
    private static void FailingGimmick(MasterTables t, int failureType)
    {
        // The pair 5, 1 has to match the gimmick and detail rows below, or the run would stop at
        // the missing rows and not reach the failure type.
        Waves(t, Row(1, 0, (int)WaveType.Gimmick, 5, 1));
        QuestRows.Install(t, QuestGimmick.Table, new QuestGimmick { gimmick_id = 5, gimmick_name = "lock" });
        QuestRows.Install(t, QuestGimmickDetail.Table, new QuestGimmickDetail
        {
            gimmick_id = 5, gimmick_detail_id = 1, need_gimmick_value = 100, gimmick_success_second = 2, effect_value_1 = failureType,
        });
        // The stock quest row is installed again with need-value id 4 so that it finds the row
        // added below.
        var quest = QuestRows.Quest();
        quest.quest_gimmick_need_value_id = 4;
        QuestRows.Install(t, Zarne.Master.Quest.Table, quest);
        QuestRows.Install(t, QuestGimmickNeedValue.Table,
            new QuestGimmickNeedValue { quest_gimmick_need_value_id = 4, start_value = -99999, end_value = 99999, second = 30 });
    }

    /// <summary>
    /// Each entry holds a name for the failure output, the rows to install and a part of the
    /// expected log line. In the cyclic chain 1 leads to 2 and 2 back to 1, so wave 1 is reported.
    /// In the branch case the second value of wave 1 is 1, which leads back to itself.
    /// </summary>
    public static TheoryData<string, Action<MasterTables>, string> Broken => new()
    {
        { "unknown wave type", t => Waves(t, Row(1, 0, 7)), "WaveType7は定義されていません" },
        { "missing gimmick rows", t => Waves(t, Row(1, 0, (int)WaveType.Gimmick, 5, 1)), "m_quest_gimmickにgimmick_id:5, gimmick_detail_id:1が存在しない" },
        { "unknown failure type", t => FailingGimmick(t, 9), "ギミックタイプ9は定義されていません" },
        { "cyclic wave chain", t => Waves(t, Row(1, 2, 2), Row(2, 1, 2)), "wave_id:1でWaveが循環している" },
        { "branch that loops back", t => Waves(t, Row(1, 2, 3, 0, 1), Row(2, 0, 2)), "wave_id:1でWaveが循環している" },
        { "missing first wave", t => Waves(t, Row(2, 0, 2)), "wave_id:1が存在しない" },
        { "next wave missing", t => Waves(t, Row(1, 4, 2)), "wave_id:4が存在しない" },
    };

    private static void RunToDialog(QuestSceneBed bed)
    {
        bed.Start(QuestRuns.Tutorial((QuestSceneBed.UnitA, 0)));
        bed.Seams.StartPoint?.Invoke();
        // The cap of 1200 frames keeps a run that never fails from looping forever. Reaching it
        // throws nothing here, so the callers have to assert the dialog themselves.
        for (int i = 0; i < 1200 && bed.Net.Dialogs.Stack.Count == 0; i++) bed.Frames(1);
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_quest_halts_in_the_error_dialog_with_the_give_up_and_the_title(string name, Action<MasterTables> rows, string logged)
    {
        using var bed = new QuestSceneBed(rows: rows);
        RunToDialog(bed);

        var dialog = Assert.Single(bed.Net.Dialogs.Stack);
        Assert.Equal([WordManager.GetWord("possession_list_category_3"), WordManager.GetWord("btn_to_title")], dialog.Buttons);
        Assert.Contains(bed.Net.LogLines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.True(bed.Scene.IsHalted, name);
        Assert.Equal(0f, bed.EngineScale);

        // The run stands still under the dialog: no state is entered any more and no second dialog opens.
        var state = bed.Model.CurrentState;
        // Both the state and the single dialog must survive 120 more frames; a run that kept going
        // would enter another state or report the error again.
        bed.Frames(120);
        Assert.Equal(state, bed.Model.CurrentState);
        Assert.Single(bed.Net.Dialogs.Stack);

        // Buttons are pressed by their index in the list asserted above: 0 gives up, 1 goes to the
        // title.
        bed.Net.Dialogs.Press(1);
        Assert.Equal(1, bed.Net.ToTitleCount);
        Assert.Empty(bed.Net.Dialogs.Stack);
    }

    [Fact]
    public void The_give_up_sends_the_retire_and_goes_home()
    {
        using var bed = new QuestSceneBed(rows: t => Waves(t, Row(1, 0, 7)));
        // The answer is registered before the button is pressed, because the press is what sends
        // the request.
        bed.Answer("quest/retire", new Zoq.Quest.ResponseRetire());
        RunToDialog(bed);

        bed.Net.Dialogs.Press(0);
        bed.RunNet(() => bed.Switches.Count > 0, "the way home");

        Assert.True(bed.Sent("quest/retire"));
        Assert.Equal(LevelManager.SceneType.Home, Assert.Single(bed.Switches).Scene);
    }
}
