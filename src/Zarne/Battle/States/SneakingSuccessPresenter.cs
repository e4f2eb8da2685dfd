/*
 * Runs the quest state that rewards a released gimmick and ends its wave. StateEnterCore is a
 * coroutine: the wave is marked clear first, then the cut-in, the rewards, the motions and the
 * closing scenario follow in order, because each yield holds back the steps after it. The change
 * to WaveEnd comes last, so the scenario is over before the wave's result is recorded.
 * OnEveryStateExit takes down the gimmick display and ends sneaking.
 */
using System.Collections;
using System.Reactive.Linq;
using Zarne.Battle.Flow;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>A released gimmick: the warning falls, the party regains SP, the wave's gimmick drops count, then the wave ends.</summary>
public sealed class SneakingSuccessPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public const string JINGLE_SUCCESS = "Jingle_Success";

    public override QuestState State => QuestState.SneakingSuccess;

    protected override IEnumerator StateEnterCore()
    {
        // On the last wave this line leaves updateTime as it was.
        if (!model.Wave.IsEndWave) updateTime = true;
        model.Wave.IsClear = Quest.Constants.IS_WAVE_CLEAR;
        Scene.Sound.PlaySE(JINGLE_SUCCESS);
        if (model.SneakingModel.IsReleasedByItem) yield return PlayCutIn();
        foreach (var actor in ActorManager.MyActors.MainActors) actor.SetSpineAnimatorState(SpineAnimatorState.Idle);
        var detail = model.SneakingModel.QuestGimmickDetail;
        // The bonus is negated to lower the gauge: a bonus of 10 passes -10, and a missing detail
        // passes 0.
        model.WarningModel.UpdateGauge(-(detail?.success_warning_value_bonus ?? 0));
        // Without a gimmick detail the flat bonus is 0, but the SpUp parameter of the main actor
        // is still recovered.
        foreach (var buddy in ActorManager.MyActors.Alives)
            buddy.SpRecover((detail?.success_sp_bonus ?? 0) + buddy.MainActor.GetParameter(ParameterType.SpUp));
        int waveId = model.Wave.Current?.wave_id ?? 0;
        model.ItemDropModel.SetItemDropCount(waveId);
        Scene.Score.SetGimmickResult(true);
        var gimmick = model.CurrentStage?.PlayGimmickSuccess() ?? BattleWait.Done;
        yield return BattleWait.All([gimmick, ActorManager.MyActors.SetSpineAnimatorStateObservable(SpineAnimatorState.Win)]);
        yield return LoadAdvOf(AdvSituationType.GimmickEnd, row => row.situation_val_1 == waveId && row.situation_val_2 == 0);
        model.TransitionState(QuestState.WaveEnd);
    }

    /// <summary>The release cut-in after an item use, with the footer and the item menu out of its way.</summary>
    public IEnumerator PlayCutIn()
    {
        view.Footer.SetActive(false);
        view.ItemUI.SetActive(false);
        var leader = ActorManager.MyActors.Alives.FirstOrDefault()?.MainActor as MyActor;
        bool disguised = model.SneakingModel.QuestGimmick?.release_motion_id == 1;
        bool ended = false;
        // The wait below ends on the first value of the cut-in, not on its completion.
        // OnStateDisposable must be set by now, so call this from within the running state.
        OnStateDisposable!.Add(Scene.Effects.GimmickReleaseCutIn(leader?.CharacterId ?? 0, disguised).Take(1).Subscribe(_ => ended = true));
        while (!ended) yield return null;
        view.Footer.SetActive(true);
        view.ItemUI.SetActive(true);
    }

    protected override void OnEveryStateExit(State? to, ITransition? via)
    {
        base.OnEveryStateExit(to, via);
        view.GimmickProgress.Hide();
        model.InSneaking.Value = false;
    }
}
