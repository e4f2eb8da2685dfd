/*
 * Plays branch and gimmick waves from quest start to their outcome. BranchBed and GimmickBed
 * install the master rows, then a test starts the bed, fires StartPoint and lets RunUntil step
 * frames until the wanted state appears. Input goes in through the view's subjects and the item
 * button, and the outcome is read from the model, the view, the score's wave results and the
 * recorded cut-ins. The fake time source is static state, set in the constructor and removed in
 * Dispose.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Quest.Model;

namespace Zarne.Tests.Quest.Scene;

// inside the namespace, so that it wins over the Zarne.Constants class
#pragma warning disable IDE0065
using Constants = Zarne.Quest.Constants;
#pragma warning restore IDE0065

/// <summary>The branch and gimmick waves played through the scene's machine on fixture quests.</summary>
public sealed class WaveStatesTests : IDisposable
{
    private const int SuccessWave = 3, OtherWave = 2, GimmickItem = 900;

    public WaveStatesTests() => TimeEx.UseSource(new FakeTimeSource());

    public void Dispose() => TimeEx.UseSource(null);

    /// <summary>
    /// The three values mean different things by wave type. A branch reads them as the search value
    /// needed, the wave of the success way and that way's direction; a gimmick wave reads the first
    /// two as gimmick id and detail id. A next id of 0 ends the quest after the wave.
    /// </summary>
    private static QuestWave Row(int id, int next, WaveType type, int v1 = 1, int v2 = 0, int v3 = 0) => new()
    {
        quest_id = QuestRows.QuestId, wave_id = id, next_wave_id = next, wave_type = (int)type,
        value_id_1 = v1, value_id_2 = v2, value_id_3 = v3, cue_name = "Quest2",
    };

    /// <summary>Wave 1 is a branch whose success way (down) leads to wave 3; wave 2 is the other way.</summary>
    private static QuestSceneBed BranchBed(int needSearch) => new(rows: t => QuestRows.Install(t, QuestWave.Table,
        Row(1, OtherWave, WaveType.Branch, needSearch, SuccessWave, (int)StageBranchDestination.Down),
        Row(OtherWave, 0, WaveType.Battle), Row(SuccessWave, 0, WaveType.Battle)));

    private static Zarne.Quest.QuestSceneRequest Tutorial() => QuestRuns.Tutorial((QuestSceneBed.UnitA, 0));

    /// <summary>
    /// Steps one frame at a time, and none if the condition already holds. The limit of 3000 frames
    /// turns a stuck state machine into a failure that names the state it stopped in.
    /// </summary>
    private static void RunUntil(QuestSceneBed bed, Func<bool> condition, string what)
    {
        for (int i = 0; i < 3000 && !condition(); i++) bed.Frames(1);
        Assert.True(condition(), what + " not reached; state " + bed.Model.CurrentState);
    }

    /// <summary>
    /// Waits for the view as well as the state, so that a press sent afterwards meets a branch view
    /// that is already showing.
    /// </summary>
    private static void ToBranch(QuestSceneBed bed)
    {
        bed.Start(Tutorial());
        bed.Seams.StartPoint!();
        RunUntil(bed, () => bed.Model.CurrentState == QuestState.BranchStart && bed.View.BranchView.Active, "the branch");
    }

    public enum Press { None, Up, Down }

    /// <summary>
    /// With a needed search value of 0 the success way is open, and both a press on Down and a
    /// time-out take it. With 1,000,000 the way stays shut, so the time-out leads to wave 2 and the
    /// result is recorded as failed.
    /// </summary>
    [Theory]
    [InlineData(0, Press.Down, true)]
    [InlineData(0, Press.Up, false)]
    [InlineData(0, Press.None, true)]
    [InlineData(1_000_000, Press.None, false)]
    public void A_branch_takes_the_pressed_or_timed_out_way_and_records_whether_it_was_the_success_way(int needSearch, Press press, bool success)
    {
        using var bed = BranchBed(needSearch);
        ToBranch(bed);
        // The pair holds the success direction and whether that way can be chosen.
        Assert.Equal((StageBranchDestination.Down, needSearch == 0), bed.View.BranchView.Interactable);
        if (press == Press.Up) bed.View.BranchView.Up.OnNext(System.Reactive.Unit.Default);
        if (press == Press.Down) bed.View.BranchView.Down.OnNext(System.Reactive.Unit.Default);

        RunUntil(bed, () => bed.Model.CurrentState == QuestState.ToNextWave, "the next wave");

        Assert.False(bed.View.BranchView.Active);
        Assert.Equal(success ? SuccessWave : OtherWave, bed.Model.Wave.Current!.wave_id);
        Assert.Equal([(1, success ? Constants.IS_WAVE_CLEAR : Constants.IS_WAVE_FAILED)], bed.Scene.Score.GetWaveResultList);
        // Progress is 2 on both ways, although the success way leads to wave id 3: it counts the
        // waves reached, not their ids.
        Assert.Equal(2, bed.View.HeaderView.WaveProgress);
    }

    [Fact]
    public void The_choice_counts_real_time_and_auto_play_chooses_at_once()
    {
        using var bed = BranchBed(0);
        ToBranch(bed);
        bed.Model.BranchModel.SelectLimitTimer = 5f;
        // Game time standing still does not hold the choice: 5 s of real frames end it.
        for (int i = 0; i < 200; i++) bed.Manager.Tick(0f);
        Assert.True(bed.Model.BranchModel.SelectLimitTimer > 0f);
        for (int i = 0; i < 120; i++) bed.Manager.Tick(0f);
        Assert.True(bed.Model.BranchModel.SelectLimitTimer <= 0f);

        using var auto = BranchBed(0);
        ToBranch(auto);
        // Auto play is switched on only once the choice is open, and a single frame must bring the
        // limit to exactly 0 instead of letting it run down.
        auto.Model.IsAuto.Value = true;
        auto.Frames(1);
        Assert.Equal(0f, auto.Model.BranchModel.SelectLimitTimer);
    }

    /// <summary>
    /// The share is spent time over length, capped at 1: 1 of 4 gives 0.25 and 9 of 4 gives 1. A
    /// zero or negative length gives 1 rather than a division by zero or a negative share.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.3f, -0.5f, 1f)]
    [InlineData(1f, 4f, 0.25f)]
    [InlineData(9f, 4f, 1f)]
    public void A_release_or_limit_of_no_time_is_over_at_once(float spent, float length, float share) =>
        Assert.Equal(share, SneakingStartPresenter.Share(spent, length));

    /// <summary>
    /// Gimmick 5 and detail 1 must match the values in the wave row, and the quest row must carry
    /// need value id 4 to reach its QuestGimmickNeedValue row. The detail's success_sp_bonus of 10
    /// is the bonus the SP test below counts on.
    /// </summary>
    private static QuestSceneBed GimmickBed(int releaseMotion = 0) => new(rows: t =>
        {
            QuestRows.Install(t, QuestWave.Table, Row(1, 0, WaveType.Gimmick, 5, 1));
            QuestRows.Install(t, QuestGimmick.Table, new QuestGimmick
            {
                gimmick_id = 5, item_id = GimmickItem, gimmick_name = "lock", release_motion_id = releaseMotion,
            });
            QuestRows.Install(t, QuestGimmickDetail.Table, new QuestGimmickDetail
            {
                gimmick_id = 5, gimmick_detail_id = 1, need_gimmick_value = 100, gimmick_success_second = 60, success_sp_bonus = 10,
            });
            var quest = QuestRows.Quest();
            quest.quest_gimmick_need_value_id = 4;
            QuestRows.Install(t, Zarne.Master.Quest.Table, quest);
            QuestRows.Install(t, QuestGimmickNeedValue.Table,
                new QuestGimmickNeedValue { quest_gimmick_need_value_id = 4, start_value = -99999, end_value = 99999, second = 30 });
        });

    [Fact]
    public void The_gimmick_item_fills_the_release_at_the_next_update_and_the_wave_is_passed()
    {
        using var bed = GimmickBed();
        bed.Start(Tutorial());
        bed.Seams.StartPoint!();
        RunUntil(bed, () => bed.View.Gimmick.ItemActive, "the gimmick's item button");
        var gimmick = bed.View.Gimmick;
        Assert.True(gimmick.Shown);
        Assert.Equal(1, gimmick.Item.Count);
        Assert.True(gimmick.Item.Interactable);

        gimmick.Item.Click();
        // The click alone is not checked, since the release is filled by the update that follows
        // it; this frame runs that update.
        bed.Frames(1);

        Assert.True(bed.Model.SneakingModel.IsReleasedByItem);
        Assert.Equal(true, gimmick.Analyzed);
        Assert.False(gimmick.ItemActive);
        RunUntil(bed, () => bed.Model.CurrentState == QuestState.QuestClear, "the clear");
        Assert.Equal([(1, Constants.IS_WAVE_CLEAR)], bed.Scene.Score.GetWaveResultList);
        Assert.False(gimmick.Shown);
        Assert.False(bed.Model.InSneaking.Value);
        // The default release motion id of 0 gives a cut-in that is not disguised; the next test
        // passes 1 and expects the opposite.
        Assert.False(Assert.Single(bed.Seams.ReleaseCutIns).Disguised);
    }

    [Fact]
    public void A_gimmick_released_by_item_plays_the_release_cut_in_with_the_leaders_face_and_the_footer_out_of_its_way()
    {
        using var bed = GimmickBed(releaseMotion: 1);
        // Holding the cut-in keeps it open until ReleaseCutInEnd fires, which gives the test time
        // to look at the screen while it plays.
        bed.Seams.HoldReleaseCutIn = true;
        bed.Start(Tutorial());
        bed.Seams.StartPoint!();
        RunUntil(bed, () => bed.View.Gimmick.ItemActive, "the gimmick's item button");
        bed.View.Gimmick.Item.Click();
        RunUntil(bed, () => bed.Seams.ReleaseCutIns.Count > 0, "the release cut-in");

        var leader = (Zarne.Battle.MyActor)bed.Scene.Battle.ActorManager.MyActors.Alives[0].MainActor;
        Assert.Equal([(leader.CharacterId, true)], bed.Seams.ReleaseCutIns);
        // Thirty frames go by to show that the state really waits for the cut-in's end and does
        // not merely pass through SneakingSuccess.
        bed.Frames(30);
        Assert.Equal(QuestState.SneakingSuccess, bed.Model.CurrentState);
        Assert.False(bed.View.FooterView.Active);
        Assert.False(bed.View.ItemView.Active);

        bed.Seams.ReleaseCutInEnd.OnNext(System.Reactive.Unit.Default);
        RunUntil(bed, () => bed.Model.CurrentState == QuestState.QuestClear, "the clear");
        Assert.True(bed.View.FooterView.Active);
    }

    /// <summary>
    /// With buff 7 and debuff 3 the first unit expects 10 plus its base SP-up plus 4, and the
    /// second 10 plus base plus 11, as the buff grows with the position. The changes are made only
    /// after the cut-in has begun, so an SP-up read earlier would give wrong sums.
    /// </summary>
    [Theory]
    [InlineData(15, 0)] // a buff raised during the release: the bonus takes it
    [InlineData(0, 40)] // a debuff below nothing: the bonus alone, never less
    [InlineData(7, 3)]
    public void The_gimmick_success_gives_each_living_unit_the_bonus_and_its_own_sp_up_as_it_is_when_the_sp_is_given(int buff, int debuff)
    {
        using var bed = GimmickBed();
        bed.Seams.HoldReleaseCutIn = true;
        bed.Start(QuestRuns.Tutorial((QuestSceneBed.UnitA, 0), (QuestSceneBed.UnitB, 0), (QuestSceneBed.UnitC, 0)));
        bed.Seams.StartPoint!();
        RunUntil(bed, () => bed.View.Gimmick.ItemActive, "the gimmick's item button");
        bed.View.Gimmick.Item.Click();
        RunUntil(bed, () => bed.Seams.ReleaseCutIns.Count > 0, "the release cut-in");

        // while the cut-in holds the state, after it has begun: each unit's SP-up changes, each by its own amount
        var buddies = bed.Scene.Battle.ActorManager.MyActors.Alives;
        Assert.Equal(3, buddies.Count);
        var fallen = buddies[2];
        // A unit at 0 HP must get nothing, not even the fixed bonus, hence its expected value of
        // 0.
        fallen.SetHp(0);
        var expected = new List<float>();
        for (int i = 0; i < buddies.Count; i++)
        {
            var b = buddies[i];
            // The high maximum keeps the cap from cutting the gain, and SP starts at 0 so that the
            // final value is the gain itself.
            b.MaxSp.Value = 1000;
            b.SetSp(0);
            b.Buff[Zarne.Battle.ParameterType.SpUp] = buff * (i + 1);
            b.Debuff[Zarne.Battle.ParameterType.SpUp] = debuff;
            int spUp = Math.Max(0, b.MainActor.GetBaseParameter(Zarne.Battle.ParameterType.SpUp) + buff * (i + 1) - debuff);
            expected.Add(b == fallen ? 0 : 10 + spUp);
        }
        bed.Seams.ReleaseCutInEnd.OnNext(System.Reactive.Unit.Default);
        // The first unit lives and gets at least the bonus of 10, so its SP rising above 0 shows
        // that the SP has been given.
        RunUntil(bed, () => buddies[0].CurrentSp > 0, "the success's SP");

        Assert.Equal(expected, buddies.Select(b => b.CurrentSp));
        Assert.Equal(expected, buddies.Select(b => b.DisplaySp.Value));
    }
}
