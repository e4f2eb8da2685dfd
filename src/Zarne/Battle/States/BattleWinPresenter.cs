/*
 * Runs as one enter routine: it settles the wave's result, frees the party's waiting skills,
 * empties the queue, then waits for the victory motion and for each scenario in turn before it
 * asks the run for WaveEnd. Leaving the state early stops the routine, so the steps after the
 * current wait are not reached.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.Quest;

namespace Zarne.Battle.States;

/// <summary>Closes a won battle: the wave's result, the party's battle-only state, the queue, the victory motion and scenarios.</summary>
public sealed class BattleWinPresenter : BattleStateBase
{
    public const int IS_WAVE_CLEAR = 1;

    public BattleWinPresenter(BattleContext context) : base(context) { }

    public BattleWinPresenter(Zarne.FSM.FiniteStateMachine fsm, BattleContext context) : base(fsm, context) { }

    public override Zarne.Quest.Model.QuestState State => Zarne.Quest.Model.QuestState.BattleWin;

    protected override IEnumerator StateEnterCore()
    {
        // Exit switches the clock off, so on the last wave it stays still here; on earlier waves
        // it counts through the victory motion.
        if (!Run.IsLastWave) updateTime = true;
        Run.InBattle = false;
        // A result that is already set is kept; only null becomes 1.
        Run.WaveResult ??= IS_WAVE_CLEAR;
        foreach (var buddy in ActorManager.MyActors.ToList())
        {
            if (buddy is not MyBuddy my) continue;
            my.IsChange.Value = false;
            if (my.MainActor.ActiveSkillOrNone is { } active) active.IsWait.Value = false;
            if (my.MainActor.ZarneBurstOrNone is { } burst) burst.IsWait.Value = false;
            my.InactivePassiveSkill(PassiveActiveFlag.Battle, true);
        }
        Context.SkillQueue.Clear();
        Context.Presentation.SetActiveTimeLine(false);
        Context.TimeLine?.DestroyPinAll();
        Run.UnRegisterItems();
        yield return ActorManager.MyActors.SetSpineAnimatorStateObservable(SpineAnimatorState.Win);
        foreach (var scenario in ScenariosOf(AdvSituationType.BattleWin).ToList())
        {
            // ScenariosOf filters by situation and wave only, so this check is what stops a
            // replay.
            if (scenario.IsPlayed) continue;
            yield return LoadAdv(scenario.Row.script_file);
            scenario.IsPlayed = true;
        }
        Run.DisposeBattleSubscriptions();
        TransitionState(BattleStateId.WaveEnd);
    }
}
