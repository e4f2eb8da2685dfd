/*
 * Carries the party from one wave to the next in two phases. StateEnterCore plays the scenarios,
 * starts the action motions and works out actionTimer from the longest one. Once its fixed wait is
 * over it sets updateStatus, which lets OnStateUpdate raise the warning gauge, move the floor and
 * count the timer down to WaveStart. OnEveryStateExit gives the buddies back the motion and depth
 * settings that entry switched off.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// Between two waves: the wave-start scenarios, then the party's stage action motion; the wave starts one motion
/// length later, while the warning gauge rises with the move.
/// </summary>
public sealed class ToNextWavePresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public const float OUT_SIDE_SCREEN_TIME = 0.75f;

    private float actionTimer;

    public override QuestState State => QuestState.ToNextWave;

    public float ActionTimer => actionTimer;

    protected override IEnumerator StateEnterCore()
    {
        updateTime = true;
        yield return LoadAdvAtWaveStart();
        int actionId = model.Wave.Current?.action_id ?? 0;
        var party = ActorManager.MyActors.AlivesAfterDeads;
        for (int i = 0; i < party.Count; i++)
        {
            var buddy = party[i];
            buddy.IsNoDead = true;
            buddy.IsOverrideMotion = false;
            buddy.MainActor.View.SetDepthUpdate(false);
            // The state name joins the wave's action and the place in the party list, so action 2
            // gives "Action_2_0" to the first buddy and "Action_2_1" to the second.
            string state = $"Action_{actionId}_{i}";
            buddy.SetAnimatorState(state);
            (buddy as Zarne.Battle.Slots.MyBuddy)?.WireObject?.SetTarget(model.CurrentStage?.ActionType ?? (ActorActionType)actionId);
            float length = buddy.MainActor.View.GetStateLength(state);
            // Keeps the longest motion, less the wait that follows the loop. Lengths of 2 and 3
            // seconds give 1.25 and 2.25, so the timer becomes 2.25 and the whole move lasts 0.75
            // + 2.25 = 3 seconds.
            if (length - OUT_SIDE_SCREEN_TIME > actionTimer) actionTimer = length - OUT_SIDE_SCREEN_TIME;
        }
        yield return BattleWait.Seconds(OUT_SIDE_SCREEN_TIME);
        updateStatus = true;
        passiveActiveFlag = PassiveActiveFlag.Quest | PassiveActiveFlag.Wave;
    }

    public IEnumerator LoadAdvAtWaveStart()
    {
        int waveId = model.Wave.Current?.wave_id ?? 0;
        return LoadAdvOf(AdvSituationType.WaveStart, row => row.situation_val_1 == waveId);
    }

    protected override void OnStateUpdate(float deltaTime)
    {
        base.OnStateUpdate(deltaTime);
        // StateEnterCore sets this flag after its wait; counting down earlier would take the 0.75
        // seconds off twice.
        if (!updateStatus) return;
        model.WarningModel.UpdateGauge(deltaTime * (model.WarningModel.Current?.increase_value_move ?? 0));
        actionTimer -= deltaTime;
        if (actionTimer < 0f)
        {
            // The frame that hands over to the wave start no longer belongs to the way: the floor rests on it.
            model.TransitionState(QuestState.WaveStart);
            return;
        }
        model.CurrentStage?.Floor?.UpdateFloor(deltaTime, QuestFloor.Targets(ActorManager));
    }

    protected override void OnEveryStateExit(State? to, ITransition? via)
    {
        base.OnEveryStateExit(to, via);
        // Walks MyActors itself rather than the ordered list used on entry, and runs whichever
        // state comes next.
        foreach (var buddy in ActorManager.MyActors)
        {
            buddy.IsOverrideMotion = true;
            buddy.MainActor.View.SetDepthUpdate(true);
        }
    }
}
