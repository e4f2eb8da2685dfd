/*
 * Turns a choice of direction into the next wave. The enter routine preselects a destination,
 * shows the buttons and waits on the branch model's timer, while the frame update counts that
 * timer down or, in auto play, finishes the model. A button click overwrites the preselected
 * destination and finishes the model as well. After the wait the routine records the wave's
 * result, sets the next wave, plays the party's animation and moves to WaveEnd.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.Engine;
using Zarne.FSM;
using Zarne.Player;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// A branch wave: the party chooses up or down within the time limit (real time), or auto play and the time-out
/// choose for it; the success path is open only to a party with enough Search.
/// </summary>
public sealed class BranchStartPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public const float AFTER_SELECT_TIME = 0.5f;

    private StageBranchDestination selectedDestination;

    public override QuestState State => QuestState.BranchStart;

    public StageBranchDestination SelectedDestination => selectedDestination;

    protected override void OnFirstStateEnter(State? from, ITransition? via)
    {
        base.OnFirstStateEnter(from, via);
        // Subscribed on the first visit only, because the subscriptions last as long as the
        // presenter; repeating this per visit would make one click fire several times.
        SetDestSelectButton();
    }

    public void SetDestSelectButton()
    {
        LifecycleDisposable.Add(view.Branch.UpButtonOnClickAsObservable.Subscribe(_ =>
        {
            selectedDestination = StageBranchDestination.Up;
            model.BranchModel.Finish();
        }));
        LifecycleDisposable.Add(view.Branch.DownButtonOnClickAsObservable.Subscribe(_ =>
        {
            selectedDestination = StageBranchDestination.Down;
            model.BranchModel.Finish();
        }));
    }

    public StageBranchDestination GetAutoDestination()
    {
        // With success at Down, a branchable party gets Down and any other gets Up, which leads to
        // the failed wave.
        var branch = model.BranchModel;
        if (branch.IsBranchable) return branch.SuccessDestination;
        return branch.SuccessDestination == StageBranchDestination.Up ? StageBranchDestination.Down : StageBranchDestination.Up;
    }

    protected override IEnumerator StateEnterCore()
    {
        updateTime = true;
        updateStatus = true;
        passiveActiveFlag = PassiveActiveFlag.Quest | PassiveActiveFlag.Wave;
        var branch = model.BranchModel;
        int branchType = model.CurrentStage?.BranchType ?? 0;
        view.Branch.SetArrowRotation(branchType);
        view.Branch.SetActive(true);
        view.Branch.SetButtonInteractable(branch.SuccessDestination, branch.IsBranchable);
        // Set before the wait, so a time-out without a click keeps this choice and not the one
        // from an earlier visit.
        selectedDestination = GetAutoDestination();
        while (branch.SelectLimitTimer > 0f) yield return null;
        view.Branch.SetActive(false);

        // The direction alone decides: with success at Up, choosing Down marks the wave failed and
        // leads to FailedWaveId, even for a branchable party.
        bool success = selectedDestination == branch.SuccessDestination;
        model.Wave.IsClear = success ? Quest.Constants.IS_WAVE_CLEAR : Quest.Constants.IS_WAVE_FAILED;
        model.Wave.OverrideNextWave(success ? branch.SuccessWaveId : branch.FailedWaveId);
        if (model.Wave.IsEndWave) Log.Error("最終waveに分岐が設定されている.");

        model.CurrentStage?.ChangeLayersForBranch(selectedDestination);
        var party = ActorManager.MyActors.AlivesAfterDeads;
        // The name joins branch type, destination number and place in the list: type 2,
        // destination 1 and the first member give "Branch_2_1_0".
        for (int i = 0; i < party.Count; i++) party[i].SetAnimatorState($"Branch_{branchType}_{(int)selectedDestination}_{i}");
        yield return BattleWait.Seconds(AFTER_SELECT_TIME);
        model.TransitionState(QuestState.WaveEnd);
    }

    protected override void OnStateUpdate(float deltaTime)
    {
        base.OnStateUpdate(deltaTime);
        // The choice counts real time: rapid speed and the pause do not change it.
        if (model.IsAuto.Value) model.BranchModel.Finish();
        else model.BranchModel.SelectLimitTimer -= TimeEx.unscaledDeltaTime;
    }
}
