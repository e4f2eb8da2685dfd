/*
 * Checks what happens once a quest is cleared, by starting the state machine directly on
 * QuestClearPresenter. Bed installs score, mission and scenario rows, and EnterClear prepares the
 * model and wave results before it starts the machine. A normal run must send its clear request
 * and wait for both the answer and the effect before the result; a tutorial run plays its
 * scenarios and reports a tutorial step instead. The last test holds the scenarios open to look at
 * speed, auto and header during and after them.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Tests.Quest.Scene;

public sealed class QuestClearPresenterTests
{
    private sealed class FakePause : IQuestPauseMenu
    {
        /// <summary>
        /// Begins as shown, so a false at the end of the test proves that the presenter closed the
        /// menu.
        /// </summary>
        public bool IsShown { get; set; } = true;
        public void Close() => IsShown = false;
    }

    private static QuestSceneBed Bed() => new(rows: t =>
    {
        // The scores add up to 10000, but the run is expected to send 7000, so one of the two rows
        // worth 3000 must not be earned.
        QuestRows.Install(t, QuestScore.Table,
            new QuestScore { quest_score_id = QuestRows.ScoreId, order = 1, score_category = 18, score = 3000 },
            new QuestScore { quest_score_id = QuestRows.ScoreId, order = 2, score_category = 21, score = 4000 },
            new QuestScore { quest_score_id = QuestRows.ScoreId, order = 3, score_category = 22, score = 3000 });
        QuestRows.Install(t, QuestMission.Table,
            new QuestMission { quest_mission_id = 1, mission_category = 1 },
            new QuestMission { quest_mission_id = 2, mission_category = 2, val_1 = 60 },
            new QuestMission { quest_mission_id = 3, mission_category = 6 });
        // The rows are out of order on purpose: "late" comes before "early" although its priority
        // is 2 against 1. The "wave" row has the lowest priority but another situation_type, so it
        // would play first if the type were ignored.
        QuestRows.Install(t, QuestAdv.Table,
            new QuestAdv { quest_id = QuestRows.QuestId, situation_type = 8, priority = 2, script_file = "late" },
            new QuestAdv { quest_id = QuestRows.QuestId, situation_type = 8, priority = 1, script_file = "early" },
            new QuestAdv { quest_id = QuestRows.QuestId, situation_type = 8, priority = 3, script_file = "seen" },
            new QuestAdv { quest_id = QuestRows.QuestId, situation_type = 4, priority = 0, script_file = "wave" });
    });

    private static void EnterClear(QuestSceneBed bed, QuestSceneRequest run, float elapsed = 0f)
    {
        // The order matters: the model takes the run first, then gets the elapsed time, and the
        // wave results must be in place before the presenter starts and reads them.
        bed.Model.Initialize(run);
        bed.Model.ElapsedTime.Value = elapsed;
        bed.Scene.Score.SetWaveResultList((1, 1));
        bed.Scene.Score.SetWaveResultList((2, 1));
        bed.Fsm.StartFSM(bed.Provider.GetRequiredService<QuestClearPresenter>());
    }

    [Fact]
    public void The_clear_sends_the_run_and_moves_to_the_result_once_answer_and_effect_are_both_done()
    {
        using var bed = Bed();
        bed.Player.User.Update(new TUserDeck { DeckNo = 4 });
        var pause = new FakePause();
        bed.Scene.PauseMenu = pause;
        bed.Scene.IsReactDeviceBackButton = true;
        bed.Answer("quest/clear", new ResponseClear { TUserQuest = new TUserQuest { QuestId = QuestRows.QuestId, ClearCount = 1 } });
        EnterClear(bed, QuestRuns.Normal(deckNo: 4, token: "tk"), 42.129f);

        // Waits for the loading display to go as well, since the request counts as sent before its
        // answer has been handled.
        bed.RunNet(() => bed.Sent("quest/clear") && !bed.Overlay.LoadingShown, "the clear answer");
        bed.Frames(3);
        // The machine was started on the presenter without a change of the model's state, so
        // QuestStart here shows that the answer alone does not move the run on.
        Assert.Equal(QuestState.QuestStart, bed.Model.CurrentState);
        Assert.NotNull(bed.Model.ResultModel.ClearResponse);
        bed.Seams.ClearEffectEnd.OnNext(default);
        Assert.Equal(QuestState.Result, bed.Model.CurrentState);

        var sent = bed.Request("quest/clear", RequestClear.Parser);
        // The token and deck number come from the request made for the run, the score from the
        // rows in Bed.
        Assert.Equal((QuestRows.QuestId, "tk", 4, 7000), (sent.QuestId, sent.Token, sent.DeckNo, sent.Score));
        // Mission 2 holds 60 in val_1 and the run lasted 42.129, so it counts as cleared; mission
        // 3 does not.
        Assert.Equal((true, true, false), (sent.IsClearMission1, sent.IsClearMission2, sent.IsClearMission3));
        Assert.Equal([(1, 1), (2, 1)], sent.WaveList.Select(w => (w.WaveId, w.IsSuccess)));
        Assert.Empty(sent.QuestItemList);
        Assert.Equal(0, sent.EventId);
        // The clear time is the frozen elapsed time, cut to hundredths.
        Assert.Equal(42.12f, bed.Scene.Score.GetClearTime, 4);
        // More than 2 but not more than 3 pins the count to exactly the three missions installed.
        Assert.True(bed.Scene.Score.IsQuestMissionCountMoreThan(2));
        Assert.False(bed.Scene.Score.IsQuestMissionCountMoreThan(3));
        Assert.False(pause.IsShown);
        Assert.False(bed.Scene.IsReactDeviceBackButton);
        Assert.Equal("Clear", bed.Seams.Bgm);
        Assert.False(bed.View.HeaderView.Active || bed.View.FooterView.ObjectActive || bed.View.BattleView.EnemyGauge);
        Assert.Equal(1f, bed.EngineScale);
        // The count comes from the answer's TUserQuest, which shows that the answer was merged
        // into the player's data.
        Assert.Equal(1, bed.Player.User.UserQuestList[QuestRows.QuestId].ClearCount);
    }

    /// <summary>
    /// The second value is the status number the request must carry. None and Gacha both give 30,
    /// End gives 99.
    /// </summary>
    [Theory]
    [InlineData(TutorialStatus.Gacha, 30)]
    [InlineData(TutorialStatus.End, 99)]
    // Data that names no next step goes on to the lottery.
    [InlineData(TutorialStatus.None, 30)]
    public void The_tutorial_plays_the_clear_and_its_scenarios_in_priority_order_then_reports_the_step_its_data_names(TutorialStatus next, int sent)
    {
        using var bed = Bed();
        bed.Answer("tutorial/update_progress", new Zoq.Tutorial.ResponseUpdateProgress { TUser = new TUser { TutorialStatus = sent } });
        var members = QuestSceneBed.Tutorial((QuestSceneBed.UnitA, 0));
        // Copies the run from the bed's helper and adds the next status, the one value that
        // differs between the rows.
        var tutorial = new Zarne.Title.Tutorial.TutorialQuestData
        {
            QuestId = members.QuestId, UnitLv = members.UnitLv, Members = members.Members, NextStatus = next,
        };
        EnterClear(bed, QuestSceneRequest.ForTutorial(tutorial));
        // The scenario models exist only after the model is initialized, and the mark must be set
        // before the effect ends, when the scenarios begin.
        bed.Model.QuestAdvModels.Single(a => a.QuestAdv.script_file == "seen").AlreadyPlaying = true;
        bed.Frames(3);
        // Three frames without a script show that the scenarios wait for the clear effect.
        Assert.Empty(bed.Seams.Played);

        bed.Seams.ClearEffectEnd.OnNext(default);
        bed.Frames(5);
        Assert.Equal(["early", "late"], bed.Seams.Played);
        bed.RunNet(() => bed.Sent("tutorial/update_progress"), "the tutorial step");
        Assert.Equal(sent, bed.Request("tutorial/update_progress", Zoq.Tutorial.RequestUpdateProgress.Parser).Status);
        Assert.False(bed.Sent("quest/clear"));
        Assert.NotEqual(QuestState.Result, bed.Model.CurrentState);
    }

    [Fact]
    public void A_scenario_in_the_middle_of_the_run_freezes_time_and_restores_speed_and_auto()
    {
        using var bed = Bed();
        // Scenarios now stay open until EndScenario is called, which lets the test look at the
        // scene while one is running.
        bed.Seams.EndScenariosAtOnce = false;
        EnterClear(bed, QuestRuns.Tutorial((QuestSceneBed.UnitA, 0)));
        bed.Model.QuestAdvModels.Single(a => a.QuestAdv.script_file == "seen").AlreadyPlaying = true;
        // A speed of 2 and auto on differ from the values used during a scenario, so a missing
        // restore would be noticed.
        bed.Scene.Battle.TimeManager.TimeScale = 2f;
        bed.Model.IsAuto.Value = true;
        bed.Seams.ClearEffectEnd.OnNext(default);
        bed.Frames(2);

        Assert.Equal(1f, bed.EngineScale);
        Assert.False(bed.View.HeaderView.Active);
        // Auto is changed while the scenario is open; finding it true at the end proves that the
        // earlier value was put back.
        bed.Model.IsAuto.Value = false;
        bed.Seams.EndScenario!();
        bed.Frames(2);
        Assert.Equal(["early", "late"], bed.Seams.Played);
        // The first end led to the second script, which stored a new callback, so this call ends
        // "late" and with it the whole sequence.
        bed.Seams.EndScenario!();
        bed.Frames(2);
        Assert.True(bed.Model.IsAuto.Value);
        Assert.Equal(2f, bed.EngineScale);
        Assert.True(bed.View.HeaderView.Active);
    }
}
