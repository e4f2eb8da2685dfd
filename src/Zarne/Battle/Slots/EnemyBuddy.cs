/*
 * Runs an enemy slot from its placement data to its skill casts. Create builds the actor and calls
 * Initialize. After that CheckEnemySkillTrigger picks a standby skill by the rules and starts its
 * cast, UpdateStandbySkill counts the cast time down and raises IsSkillStandby, and
 * ExecuteEnemySkill queues the skill. The queued item's finish callback calls ResetSkill, which
 * opens the rules again. The Lock ailment holds back the start of a cast, its countdown and the
 * queueing.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Battle.Slots;

/// <summary>An enemy slot: one enemy that attacks from its gauge and casts skills it chooses by its rules.</summary>
public sealed class EnemyBuddy : Buddy
{
    private EnemySkillModel? standbySkill;

    private EnemyBuddy(BattleContext context) : base(context) { }

    public new EnemyActor MainActor => (EnemyActor)base.MainActor;
    public EnemySkillModel? StandbySkill => standbySkill;
    /// <summary>
    /// True from the start of a cast until ResetSkill; meanwhile no rule is checked and the rule
    /// timers stand still.
    /// </summary>
    public ReactiveProperty<bool> IsSkillCast { get; } = new(false);

    public override Actor? SubActor
    {
        get
        {
            Log.Error("敵がサブキャラを持つ仕様は無い。必要になったら実装。");
            return null;
        }
    }

    /// <summary>The slot of one placement; none when the placement's master rows are missing (logged).</summary>
    public static EnemyBuddy? Create(BattleContext context, int index, QuestBattle questBattle, int penaltyLv)
    {
        var position = QuestBattlePosition.Get(questBattle.position_id);
        if (position is null)
        {
            Log.Error($"m_quest_battle_positionにposition_id:{questBattle.position_id}が存在しない");
            return null;
        }
        var positionIndex = new PositionIndex(position.position_id, position.row_index, position.col_index);
        var buddy = new EnemyBuddy(context);
        var actor = EnemyActor.Create(buddy, index, positionIndex, questBattle, penaltyLv);
        if (actor is null) return null;
        // Must be set before Initialize, which reads the actor's base parameters.
        buddy.mainActor = actor;
        // Positions are stored in hundredths: a pos_x of 250 becomes 2.5.
        buddy.LocalPosition = new Vector3(position.pos_x * 0.01f, position.pos_y * 0.01f, 0f);
        buddy.Initialize(index, positionIndex);
        return buddy;
    }

    public override void Initialize(int index, PositionIndex positionIndex)
    {
        MaxHp.Value = base.MainActor.BaseParameter[ParameterType.Hp];
        MaxSp.Value = base.MainActor.BaseParameter[ParameterType.Sp];
        // Copies the maximum HP just set and makes the ailment flags; the base Initialize then
        // subscribes to the Lock flag, so the order matters.
        ResetParameter();
        base.Initialize(index, positionIndex);
    }

    /// <summary>Checks every rule once; the best candidate becomes the standby skill and starts its cast time.</summary>
    public void CheckEnemySkillTrigger(float deltaTime)
    {
        if (IsSkillCast.Value) return;
        // Under Lock the rules still run and may pick a standby skill, but one-time rules are not
        // marked finished and no cast starts; a pick waits for Lock to end.
        bool allowed = !HasAilment(StatusAilmentType.Lock);
        foreach (var rule in MainActor.EnemySkills)
        {
            int v = rule.ConditionValue;
            switch (rule.ConditionType)
            {
                case EnemySkillConditionType.RemainHp:
                    if (rule.IsFinish) break;
                    // The condition value is a percentage: with MaxHp 2000 and v 30 the rule fires
                    // at 600 HP or less.
                    if (CurrentHp <= MaxHp.Value * v * 0.01f)
                    {
                        SetStandbySkill(rule);
                        rule.IsFinish = allowed;
                    }
                    break;
                case EnemySkillConditionType.ElapsedTime:
                    if (rule.IsFinish) break;
                    rule.Timer += deltaTime;
                    if (rule.Timer >= v)
                    {
                        SetStandbySkill(rule);
                        rule.IsFinish = allowed;
                    }
                    break;
                case EnemySkillConditionType.ElapsedTimeInterval:
                    rule.Timer += deltaTime;
                    if (rule.Timer >= v)
                    {
                        SetStandbySkill(rule);
                        // Restarts from 0 and drops the overshoot, and does so under Lock as well.
                        rule.Timer = 0f;
                    }
                    break;
                case EnemySkillConditionType.Sp:
                    // The threshold is the skill's own UseSp; ConditionValue plays no part.
                    if (CurrentSp >= rule.SkillModel.UseSp) SetStandbySkill(rule);
                    break;
                default:
                    Log.Error($"EnemyAiType:{(int)rule.ConditionType}は定義されていません");
                    break;
            }
        }
        if (standbySkill is not null && allowed)
        {
            standbySkill.SkillModel.Recast();
            IsSkillCast.Value = true;
        }
    }

    /// <summary>Keeps the rule of lower priority; at equal priority the later one.</summary>
    public void SetStandbySkill(EnemySkillModel skill)
    {
        if (standbySkill is null || standbySkill.Priority >= skill.Priority) standbySkill = skill;
    }

    public void UpdateStandbySkill(float deltaTime)
    {
        if (HasAilment(StatusAilmentType.Lock) || IsSkillStandby.Value || standbySkill is null) return;
        standbySkill.SkillModel.UpdateRecastTimer(deltaTime);
        if (standbySkill.SkillModel.RecastTimer.Value <= 0f) IsSkillStandby.Value = true;
    }

    public void ExecuteEnemySkill(Action? onSkillExecute)
    {
        if (HasAilment(StatusAilmentType.Lock)) return;
        var rule = standbySkill ?? throw new InvalidOperationException($"Enemy slot {Index} has no standby skill to execute");
        // SP is emptied when the action executes, not when it is queued, and ResetSkill waits for
        // the finish callback.
        Context.SkillQueue.Enqueue(new SkillQueueItem(rule.SkillModel, MainActor, () => SetSp(0), () =>
        {
            ResetSkill();
            onSkillExecute?.Invoke();
        }, rule.Sequence));
    }

    public void ResetSkill()
    {
        IsSkillCast.Value = false;
        IsSkillStandby.Value = false;
        standbySkill = null;
    }

    /// <summary>A tap on the enemy: selects it as the party's target, or clears the selection if it was selected.</summary>
    public void OnPointerClick()
    {
        if (!IsAlive) return;
        var selected = Context.ActorManager.EnemyActors.Selected;
        selected.Value = selected.Value == this ? null : this;
    }

    public override void Dispose()
    {
        // Ends the base watches before the actor they use goes away; the field is read below
        // because the property throws when no actor was set.
        base.Dispose();
        mainActor?.Dispose();
        IsSkillCast.Dispose();
    }
}
