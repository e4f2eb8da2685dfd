/*
 * Checks when a wave's floor effect counts down while the party walks to the wave. Each test
 * builds a scene from FloorBed, fixes the length of the actors' stage motion, starts the quest,
 * fires StartPoint and then steps single frames until the state leaves ToNextWave. The constructor
 * installs a fake time source in the static TimeEx and Dispose takes it out again, so one test's
 * clock does not reach the next.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Quest.Model;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Scene;

/// <summary>The way to a wave over a stage with a floor: the floor runs while the party moves, not on the hand-over frame.</summary>
public sealed class WaveAdvanceFloorTests : IDisposable
{
    private const int FloorId = 7, DetailId = 1, RecoverId = 70;

    public WaveAdvanceFloorTests() => TimeEx.UseSource(new FakeTimeSource());

    public void Dispose() => TimeEx.UseSource(null);

    /// <summary>
    /// The rows form a chain by id: the wave names floor and detail, and the detail's
    /// effect_value_3 names the recover row. A broken link would leave the floor without its
    /// effect.
    /// </summary>
    private static QuestSceneBed FloorBed(int interval) => new(rows: t =>
    {
        var wave = QuestRows.Wave(1, 0);
        wave.floor_id = FloorId;
        wave.floor_detail_id = DetailId;
        QuestRows.Install(t, QuestWave.Table, wave);
        QuestRows.Install(t, Zarne.Master.QuestFloor.Table, new Zarne.Master.QuestFloor { floor_id = FloorId, floor_name = "poison" });
        QuestRows.Install(t, QuestFloorDetail.Table, new QuestFloorDetail
        {
            floor_id = FloorId, floor_detail_id = DetailId, interval = interval,
            effect_value_2 = (int)Zarne.Quest.EffectType.HpRecover, effect_value_3 = RecoverId,
        });
        QuestRows.Install(t, EffectHpRecover.Table, new EffectHpRecover
        {
            effect_hp_recover_id = RecoverId, hp_recover_type = 1, hp_recover_value = 1, success_per = 100,
        });
    });

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void The_floor_runs_during_the_advance_and_rests_on_the_frame_that_hands_over_to_the_wave_start(float motionLength)
    {
        // An interval of 1000 s cannot run out within the 3000 frames, so the remaining interval
        // falls steadily and measures how long the floor ran.
        using var bed = FloorBed(interval: 1000);
        bed.Scene.Battle.CreateActorView = _ => new RecordingActorView { StateLength = motionLength };
        bed.Start(QuestRuns.Tutorial((QuestSceneBed.UnitA, 0)));
        bed.Seams.StartPoint!();

        float? before = null, after = null;
        int advanceFrames = 0;
        for (int i = 0; i < 3000 && after is null; i++)
        {
            // State and interval are read before the frame, so that on the hand-over frame they
            // can be compared with the values after it.
            bool advancing = bed.Model.CurrentState == QuestState.ToNextWave;
            float left = bed.Model.CurrentStage?.Floor?.Interval ?? float.NaN;
            bed.Frames(1);
            if (advancing) advanceFrames++;
            if (advancing && bed.Model.CurrentState != QuestState.ToNextWave)
            {
                before = left;
                after = bed.Model.CurrentStage!.Floor!.Interval;
            }
        }

        Assert.NotNull(after);
        Assert.Equal(QuestState.WaveStart, bed.Model.CurrentState);
        Assert.Equal(before, after);
        // The floor ran for the frames between the 0.75 s wait and the hand-over: the motion beyond the wait.
        float ran = 1000f - after!.Value, beyondWait = Math.Max(0f, motionLength - 0.75f);
        // A 1.5 s motion leaves 0.75 s beyond the wait, so about 45 frames of countdown; a 0.5 s
        // motion leaves none. The margins allow for frame rounding.
        Assert.InRange(ran, beyondWait - 2f / 60f, beyondWait + 1f / 60f);
        Assert.True(advanceFrames > 0);
    }

    [Fact]
    public void The_floor_applies_its_effect_while_the_party_moves_on()
    {
        using var bed = FloorBed(interval: 1);
        bed.Scene.Battle.CreateActorView = _ => new RecordingActorView { StateLength = 3.5f };
        bed.Start(QuestRuns.Tutorial((QuestSceneBed.UnitA, 0)));
        bed.Seams.StartPoint!();
        for (int i = 0; i < 3000 && bed.Model.CurrentState != QuestState.WaveStart; i++) bed.Frames(1);

        // 2.75 s of motion after the wait: the floor fires at 1 s and 2 s.
        Assert.Equal(2, bed.Model.CurrentStage!.Floor!.FireCount);
    }
}
