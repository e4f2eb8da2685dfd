/*
 * Reads the current wave and routes the quest to the state that plays it. StateEnterCore changes
 * the music if needed, sets the party idle and fills the model for the wave's type before the
 * transition, so the next state finds its data ready. Missing gimmick rows and unknown wave types
 * go to QuestMasterDataError.Halt and request no transition.
 */
using System.Collections;
using Zarne.FSM;
using Zarne.Master;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>Starts the current wave by its type: a battle, a gimmick or a branch; its music changes only when the cue does.</summary>
public sealed class WaveStartPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public override QuestState State => QuestState.WaveStart;

    protected override IEnumerator StateEnterCore()
    {
        updateTime = true;
        var wave = model.Wave.Current ?? throw new InvalidOperationException("The wave cursor has no current wave");
        // An empty cue keeps the music playing, and an equal cue is skipped so that the track does
        // not start over.
        if (!string.IsNullOrEmpty(wave.cue_name) && wave.cue_name != Scene.Sound.GetCurrentBGMCueName()) Scene.Sound.PlayBGM(wave.cue_name);
        foreach (var actor in ActorManager.MyActors.MainActors) actor.SetSpineAnimatorState(SpineAnimatorState.Idle);
        var party = ActorManager.MyActors.ToList();
        switch ((WaveType)wave.wave_type)
        {
            case WaveType.Branch:
                // The arguments are not in column order: value_id_3 goes before value_id_2.
                model.BranchModel.Set(wave.value_id_1, wave.value_id_3, wave.value_id_2, wave.next_wave_id, party);
                model.TransitionState(QuestState.BranchStart);
                break;
            case WaveType.Battle:
                model.BattleModel.Set(wave.value_id_1, BattleFactor.Default);
                model.TransitionState(QuestState.BattleStart);
                break;
            case WaveType.Gimmick:
                var gimmick = QuestGimmick.Get(wave.value_id_1);
                var detail = QuestGimmickDetail.Get(wave.value_id_1, wave.value_id_2);
                // Both rows are needed, since the detail is looked up by the gimmick id together
                // with value_id_2.
                if (gimmick is null || detail is null)
                {
                    QuestMasterDataError.Halt(Scene, $"m_quest_gimmickにgimmick_id:{wave.value_id_1}, gimmick_detail_id:{wave.value_id_2}が存在しない");
                    break;
                }
                model.SneakingModel.Set(gimmick, detail, model.WarningModel, model.Quest.quest_gimmick_need_value_id, party, Battle.Random);
                model.TransitionState(QuestState.SneakingStart);
                break;
            default:
                QuestMasterDataError.Halt(Scene, $"WaveType{wave.wave_type}は定義されていません");
                break;
        }
        // Nothing here waits; this statement makes the method an iterator, so its body runs when
        // the coroutine is first advanced, not when it is called.
        yield break;
    }
}
