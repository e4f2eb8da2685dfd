/*
 * Runs the penalties of a failed gimmick in a fixed order and then picks the next state. Warning,
 * SP loss and the stage's failure scene come first, then a status effect if the detail row asks
 * for one, then the story scene, and only then the transition. The detail row may be missing, in
 * which case each penalty and the type fall back to 0. Leaving the state clears what
 * SneakingStartPresenter set up: the progress bar and the InSneaking flag.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// A gimmick not released in time: the warning rises, the party loses SP, then the detail row decides: a status
/// effect on the party and the wave's end, or a battle against a guard group.
/// </summary>
public sealed class SneakingFailedPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public override QuestState State => QuestState.SneakingFailed;

    protected override IEnumerator StateEnterCore()
    {
        updateTime = true;
        // Walks a copy, so a change to the party list during the loop cannot break it. The damage
        // reactions are in place before the penalties below.
        foreach (var buddy in ActorManager.MyActors.ToList())
        {
            var slot = buddy;
            slot.IsNoDead = model.IsTutorial;
            OnStateDisposable!.Add(slot.OnDamageDisplay.Subscribe(_ =>
            {
                if (slot.IsDead) slot.IsDown.Value = true;
                else slot.SetSpineAnimatorState(SpineAnimatorState.Damage, true);
            }));
        }
        model.Wave.IsClear = Quest.Constants.IS_WAVE_FAILED;
        foreach (var actor in ActorManager.MyActors.MainActors) actor.SetSpineAnimatorState(SpineAnimatorState.Idle);
        var detail = model.SneakingModel.QuestGimmickDetail;
        model.WarningModel.UpdateGauge(detail?.failed_warning_value_penalty ?? 0);
        foreach (var buddy in ActorManager.MyActors.Alives) buddy.SpDamage(detail?.failed_sp_penalty ?? 0);
        Scene.Score.SetGimmickResult(false);
        // Without a current stage there is no scene to play, and the routine goes on with
        // BattleWait.Done.
        yield return model.CurrentStage?.PlayGimmickFailed() ?? BattleWait.Done;

        int type = detail?.effect_value_1 ?? 0;
        if (type == (int)GimmickFailedType.Effect)
        {
            // The row's columns depend on the type: here effect_value_2 and effect_value_3
            // describe the effect, while for a battle effect_value_2 is handed to BattleModel.
            var effect = new EffectModel(detail!.effect_value_3, detail.effect_value_2);
            var targets = ActorManager.MyActors.Alives.Select(b => b.MainActor).ToList();
            var effects = StatusEffectCreator.CreateEffect(effect, null, targets, SkillCategory.GimmickSkill, true);
            StatusEffectCreator.ApplyStatusEffect(effects, SkillCategory.GimmickSkill);
            UpdateStatus(0f, PassiveActiveFlag.Quest | PassiveActiveFlag.Wave, false);
            yield return BattleWait.Seconds(1f);
        }
        int waveId = model.Wave.Current?.wave_id ?? 0;
        yield return LoadAdvOf(AdvSituationType.GimmickEnd, row => row.situation_val_1 == waveId && row.situation_val_2 == 1);
        // Decided after the story scene, so the scene ends before the state changes. An undefined
        // type halts the quest and asks for no transition.
        switch ((GimmickFailedType)type)
        {
            case GimmickFailedType.Effect:
                model.TransitionState(QuestState.WaveEnd);
                break;
            case GimmickFailedType.Battle:
                model.BattleModel.Set(detail!.effect_value_2, BattleFactor.GimmickFailed);
                model.TransitionState(QuestState.BattleStart);
                break;
            default:
                QuestMasterDataError.Halt(Scene, $"ギミックタイプ{type}は定義されていません");
                break;
        }
    }

    protected override void OnEveryStateExit(State? to, ITransition? via)
    {
        base.OnEveryStateExit(to, via);
        view.GimmickProgress.Hide();
        model.InSneaking.Value = false;
    }
}
