using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A lone unit too slow for the sample's alarm quest: both of its gimmicks run out of time. The first sends a guard
/// group, the second leaves a debuff on the party; the guard battle is won and its wave still counts as failed.
/// </summary>
[RunsLong]
public sealed class GimmickFailureTests
{
    private const int AlarmQuest = 10203, LoneUnitDeck = 3;
    private const int GuardWave = 1, EffectWave = 2;

    /// <summary>What a frame of the run showed: its state, wave, the warning level and gauge, the unit's SP and debuffs.</summary>
    private sealed record Frame(QuestState State, int Wave, float Warning, float Sp, int Debuffs, float Elapsed, BattleFactor Factor, int Group);

    [Fact]
    public async Task A_failed_gimmick_costs_warning_and_sp_then_sends_the_guards_or_leaves_its_effect_and_the_wave_stays_failed()
    {
        await using var boot = await QuestSceneBoot.StartAsync(AlarmQuest, LoneUnitDeck);
        var model = QuestSceneBoot.Model;
        var unit = Assert.Single(QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors);
        var frames = new List<Frame>();
        int frame = 0;
        void Record() => frames.Add(new Frame(model.CurrentState, model.Wave.Current?.wave_id ?? 0,
            model.WarningModel.WarningLv.Value * Zarne.Quest.Constants.MAX_WARNING_GAUGE_VALUE + model.WarningModel.WarningGauge.Value,
            unit.CurrentSp, unit.CurrentDebuffs().Count, model.ElapsedTime.Value, model.BattleModel.Factor, model.BattleModel.EnemyGroupId));

        // The guard battle is fought with every ready skill; the run goes on until the third wave begins.
        await boot.RunUntil(() => model.Wave.Current?.wave_id == 3 || model.IsFailed.Value, "the wave after both gimmicks", 180, () =>
        {
            Record();
            if (++frame % 15 != 0 || QuestSceneBoot.Hud is not { } hud || !hud.FooterView.IsShown) return;
            foreach (var (_, panel) in hud.FooterView.Panels)
            {
                foreach (var button in new[] { panel.Active, panel.Burst })
                    if (button.IsEnabled && button.Button.Interactable && button.GameObject.ActiveInHierarchy) boot.Host.Click(button.Button);
            }
        });
        Assert.False(model.IsFailed.Value, "the lone unit lost the guard battle");

        var detail = QuestGimmickDetail.Get(1, 3)!;
        foreach (int wave in new[] { GuardWave, EffectWave })
        {
            var row = wave == GuardWave ? detail : QuestGimmickDetail.Get(1, 4)!;
            int failedAt = frames.FindIndex(f => f.Wave == wave && f.State == QuestState.SneakingFailed);
            Assert.True(failedAt > 0, $"wave {wave}: no failed gimmick");
            Assert.DoesNotContain(frames, f => f.Wave == wave && f.State == QuestState.SneakingSuccess);
            var before = frames[failedAt - 1];
            var visit = frames.Skip(failedAt).TakeWhile(f => f.State == QuestState.SneakingFailed).ToList();
            Assert.Equal(QuestState.SneakingStart, before.State);
            // The penalty: the warning rises by its hundredths (plus at most the attempt's own last frame), the SP falls.
            float rise = visit[^1].Warning - before.Warning;
            Assert.InRange(rise, row.failed_warning_value_penalty * 0.01f, row.failed_warning_value_penalty * 0.01f + 0.1f);
            float fall = before.Sp - visit.Min(f => f.Sp);
            float loss = Math.Min(before.Sp, row.failed_sp_penalty);
            Assert.True(loss > 0, $"wave {wave}: no SP to lose");
            Assert.InRange(fall, loss - 1f, loss);
        }

        // The first failure sends the guard group of the detail row into a battle of its own kind.
        var guards = frames.First(f => f.Wave == GuardWave && f.State == QuestState.BattleStart);
        Assert.Equal(BattleFactor.GimmickFailed, guards.Factor);
        Assert.Equal(detail.effect_value_2, guards.Group);
        Assert.Contains(frames, f => f.Wave == GuardWave && f.State == QuestState.BattleWin);
        // The second puts its debuff on the party and waits a second with it showing before the wave ends.
        var effectFrames = frames.Where(f => f.Wave == EffectWave).ToList();
        Assert.DoesNotContain(effectFrames, f => f.State is QuestState.BattleStart);
        int shownAt = effectFrames.FindIndex(f => f.State == QuestState.SneakingFailed && f.Debuffs > 0);
        Assert.True(shownAt >= 0, "the failure's debuff never showed");
        var shown = effectFrames[shownAt];
        var ended = effectFrames.Skip(shownAt).First(f => f.State != QuestState.SneakingFailed);
        Assert.Equal(QuestState.WaveEnd, ended.State);
        Assert.True(ended.Elapsed - shown.Elapsed >= 0.95f, $"the wave ended {ended.Elapsed - shown.Elapsed:0.00} s after the effect showed");

        // Won or not, both gimmick waves are recorded as failed.
        Assert.Equal([(GuardWave, 0), (EffectWave, 0)], Zarne.Quest.QuestManager.Instance!.Scene!.Score.GetWaveResultList);
    }
}
