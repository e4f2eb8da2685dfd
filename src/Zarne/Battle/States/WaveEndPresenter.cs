/*
 * Closes a wave and chooses where the run goes. StateEnterCore records the result while the cursor
 * still points at the finished wave, and on the last wave goes straight to QuestClear. Otherwise
 * it advances the cursor and lets PrepareNextWave rebuild the scene during the fade before
 * changing to ToNextWave.
 */
using System.Collections;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// Records the wave's outcome, then either moves the run on behind the fade (stage, party, enemies and camera of the
/// next wave) or, after the last wave, hands over to the clear.
/// </summary>
public sealed class WaveEndPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public override QuestState State => QuestState.WaveEnd;

    protected override IEnumerator StateEnterCore()
    {
        int waveId = model.Wave.Current?.wave_id ?? 0;
        // An outcome that was never set counts as failed.
        Scene.Score.SetWaveResultList((waveId, model.Wave.IsClear ?? Quest.Constants.IS_WAVE_FAILED));
        if (model.Wave.IsEndWave)
        {
            foreach (var actor in ActorManager.MyActors.MainActors) actor.SetSpineAnimatorState(SpineAnimatorState.Idle);
            model.TransitionState(QuestState.QuestClear);
            yield break;
        }
        updateTime = true;
        // The cursor must move before the fade, because PrepareNextWave reads Wave.Current as the
        // wave to build.
        model.Wave.Update();
        yield return FadeOutAndIn(PrepareNextWave, () => { });
        model.TransitionState(QuestState.ToNextWave);
    }

    private void PrepareNextWave()
    {
        var wave = model.Wave.Current!;
        model.CreateStage(Scene.Stages);
        var party = ActorManager.MyActors.AlivesAfterDeads;
        for (int i = 0; i < party.Count; i++)
        {
            // A skipped entry still uses up its index, so the others keep their place number for
            // InitPosition.
            if (party[i] is not MyBuddy buddy) continue;
            buddy.InactivePassiveSkill(PassiveActiveFlag.Wave, true);
            // Dead buddies are hidden but still reset and positioned like the rest.
            buddy.IsHide = buddy.IsDead;
            if (!buddy.IsHide) buddy.SetActive(true, false);
            buddy.SetAnimatorState("Idle");
            buddy.MainActor.SetSpineAnimatorState(SpineAnimatorState.Idle);
            buddy.InitPosition((ActorActionType)wave.action_id, i);
            buddy.DestroyGimmickTool();
            buddy.UpdateStatusEffects(0f, false);
        }
        ActorManager.ClearEnemies();
        view.BattleUI.DestroyEnemyHpGauges();
        view.ClearBattleEffects();
        Scene.Screens.InitCameraPosition(wave.action_id);
        // Turns the remaining count into a wave number: with 5 waves and 4 remaining, 5 + 1 - 4
        // shows wave 2.
        view.Header.SetWaveProgress(model.Wave.MaxWaveCount + 1 - model.Wave.GetRemainWaveCount(wave.wave_id));
    }
}
