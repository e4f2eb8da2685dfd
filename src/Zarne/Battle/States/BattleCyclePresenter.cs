using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>The status step of a running battle: the party's upkeep, the warning gauge and the enemies' upkeep and skill choice.</summary>
public abstract class BattleCyclePresenter : BattleStateBase
{
    protected BattleCyclePresenter(BattleContext context) : base(context) { }

    protected BattleCyclePresenter(Zarne.FSM.FiniteStateMachine fsm, BattleContext context) : base(fsm, context) { }

    public override void UpdateStatus(float deltaTime, PassiveActiveFlag flag, bool inBattleAction)
    {
        base.UpdateStatus(deltaTime, flag, inBattleAction);
        UpdateWarning(deltaTime);
        var enemies = ActorManager.EnemyActors.InOrder;
        for (int i = 0; i < enemies.Count; i++)
        {
            var buddy = enemies[i];
            buddy.CheckPassiveSkillTrigger(deltaTime, flag);
            buddy.UpdateStatusEffects(deltaTime, inBattleAction);
            if (!buddy.IsAlive || buddy is not EnemyBuddy enemy) continue;
            enemy.SpRecover(deltaTime);
            if (!enemy.IsSkillCast.Value) enemy.CheckEnemySkillTrigger(deltaTime);
            else if (!enemy.HasAilment(StatusAilmentType.Lock)) enemy.UpdateStandbySkill(deltaTime);
        }
    }

    public void UpdateWarning(float deltaTime) => Run.UpdateWarning(deltaTime);

    /// <summary>Auto mode: the active skill when usable, else the burst, each if its switch allows it.</summary>
    public void ExecuteUserSkillAuto(MyBuddy buddy)
    {
        // The action state asks every slot, fallen ones too; a fallen unit never acts.
        if (!Run.IsAuto || buddy.IsDead || buddy.HasAilment(StatusAilmentType.Lock) || buddy.IsSkillStandby.Value) return;
        QuestSkillModel? candidate = null;
        var main = buddy.MainActor;
        if (Run.AutoZarneBurst && main.ZarneBurstOrNone is { } burst && burst.Usable(buddy.CurrentSp)) candidate = burst;
        if (Run.AutoActiveSkill && main.ActiveSkillOrNone is { } active && active.Usable(buddy.CurrentSp)) candidate = active;
        if (candidate is not null && candidate.Interactable.Value) ExecuteUserSkill(buddy, candidate);
    }
}
