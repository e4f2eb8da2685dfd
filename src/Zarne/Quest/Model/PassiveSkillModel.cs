/*
 * Switches a skill's status effects on and off as its trigger condition changes. The constructors
 * load the trigger row and its scope flag, and CheckTrigger is then called repeatedly with the
 * elapsed time and the scopes being checked. It leads to EnableEffect, which creates the effects
 * and keeps them in ActiveEffects, or to DisableEffect, which finishes and drops them. IsActive
 * guards against creating the effects twice.
 */
using Zarne.Battle;
using Zarne.Engine;
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>A passive, weapon or friend skill: its effects stay on while its trigger holds within its scope.</summary>
public sealed class PassiveSkillModel : QuestSkillModel
{
    private readonly PassiveActiveFlag _activeFlag;
    /// <summary>
    /// Activations left for the HpZero trigger. It starts from the same type_value_1 as _timer, and
    /// the trigger type decides which of the two is used.
    /// </summary>
    private float _activeCount;
    private float _timer;

    public PassiveSkillModel(int skillId, SkillCategory category, Actor? user) : base(skillId, category, user)
    {
        (skillTrigger, _activeFlag) = LoadTrigger();
    }

    public PassiveSkillModel(int skillId, SkillCategory category, int value1, int value2, int value3, Actor? user)
        : base(skillId, category, value1, value2, value3, user)
    {
        (skillTrigger, _activeFlag) = LoadTrigger();
    }

    public readonly SkillTrigger? skillTrigger;
    public List<StatusEffect> ActiveEffects { get; } = new();
    public bool IsActive { get; private set; }
    public PassiveActiveFlag ActiveFlag => _activeFlag;

    /// <summary>
    /// Refills the count and the timer only; effects that are on stay on.
    /// </summary>
    public void Reset()
    {
        if (skillTrigger is null) return;
        _activeCount = skillTrigger.type_value_1;
        _timer = skillTrigger.type_value_1;
    }

    public void CheckTrigger(float deltaTime, PassiveActiveFlag flag, Buddy buddy)
    {
        // One shared bit is enough, so a caller may pass several scopes combined.
        if (skillTrigger is null || _activeFlag == PassiveActiveFlag.None || (flag & _activeFlag) == 0) return;
        int v1 = skillTrigger.type_value_1;
        switch ((PassiveTriggerType)skillTrigger.trigger_type)
        {
            case PassiveTriggerType.Default:
                if (!buddy.IsDead && !IsActive) EnableEffect(buddy);
                break;
            case PassiveTriggerType.TimeElapsed:
                if (buddy.IsDead || IsActive) return;
                // Time counts only while the buddy lives and the skill is off, and only on calls
                // whose flag matches the scope.
                _timer -= deltaTime;
                if (_timer <= 0f) EnableEffect(buddy);
                break;
            case PassiveTriggerType.HpMore:
            case PassiveTriggerType.HpLess:
            {
                if (buddy.IsDead) return;
                // type_value_1 is a percentage: 30 with a maximum of 2000 gives 600. Both
                // comparisons include the threshold, so at exactly 600 HpMore and HpLess both
                // hold.
                float threshold = buddy.MaxHp.Value * v1 * 0.01f;
                bool holds = skillTrigger.trigger_type == (int)PassiveTriggerType.HpMore
                    ? threshold <= buddy.CurrentHp
                    : threshold >= buddy.CurrentHp;
                // Runs on every check while the condition fails, which does nothing more once the
                // list is empty. Passing false keeps the count and timer.
                if (!holds) DisableEffect(flag, false);
                else if (!IsActive) EnableEffect(buddy);
                break;
            }
            case PassiveTriggerType.HpZero:
                // Being alive again ends the effects and arms the trigger for the next death. With
                // a count of 1, only the first death activates it until Reset.
                if (!buddy.IsDead)
                {
                    DisableEffect(flag, false);
                    return;
                }
                if (!IsActive && _activeCount > 0f)
                {
                    _activeCount -= 1f;
                    EnableEffect(buddy);
                }
                break;
            case PassiveTriggerType.Style:
                if (buddy.IsDead) return;
                if (buddy.MainActor.Style != v1) DisableEffect(flag, false);
                else if (!IsActive) EnableEffect(buddy);
                break;
            case PassiveTriggerType.Weapon:
                if (buddy.IsDead || buddy.MainActor is not MyActor my) return;
                if (my.WeaponId != v1) DisableEffect(flag, false);
                else if (!IsActive) EnableEffect(buddy);
                break;
            case PassiveTriggerType.Friendly:
                CheckFriendly(buddy);
                break;
        }
    }

    public void EnableEffect(Buddy buddy)
    {
        var effects = StatusEffectCreator.CreateSkill(this, buddy.MainActor, true);
        // Groups are added in key order, so ActiveEffects has a fixed group order. IsActive is set
        // even when no effect was created, which stops a new attempt on every check.
        foreach (var pair in effects.OrderBy(p => p.Key)) ActiveEffects.AddRange(pair.Value);
        IsActive = true;
    }

    public void DisableEffect(PassiveActiveFlag flag, bool reset)
    {
        // A skill of another scope is left alone, so ending a battle scope does not end a
        // quest-long effect.
        if ((flag & _activeFlag) == 0) return;
        if (reset) Reset();
        foreach (var effect in ActiveEffects) effect.Finish();
        ActiveEffects.Clear();
        IsActive = false;
    }

    /// <summary>Ends the effects without a scope check (the slot is going away).</summary>
    public void Clear()
    {
        foreach (var effect in ActiveEffects) effect.Finish();
        ActiveEffects.Clear();
        IsActive = false;
    }

    private void CheckFriendly(Buddy buddy)
    {
        if (buddy.MainActor is not MyActor main || buddy.SubActor is not MyActor sub || buddy.IsDead || IsActive) return;
        int bondId = skillTrigger!.type_value_1;
        var record = buddy.Context.FindFriendly(bondId);
        // Without a friendship record the master row still names the two characters, and the level
        // then counts as 1.
        var row = record?.Master ?? CharacterFriendly.Get(bondId);
        if (row is null) return;
        bool pair = (row.character_id_1 == main.CharacterId && row.character_id_2 == sub.CharacterId)
                    || (row.character_id_1 == sub.CharacterId && row.character_id_2 == main.CharacterId);
        // The pair matches in either order. If type_value_2 is 3, a record at level 3 passes, a
        // missing record gives 1 and fails, and a wrong pair gives -1.
        int level = pair ? record?.Level ?? 1 : -1;
        if (level >= skillTrigger.type_value_2) EnableEffect(buddy);
    }

    private (SkillTrigger?, PassiveActiveFlag) LoadTrigger()
    {
        if (Skill is null) return (null, PassiveActiveFlag.None);
        var trigger = SkillTrigger.Get(Skill.skill_trigger_id);
        if (trigger is null)
        {
            Log.Error($"m_skill{Skill.skill_id}に設定されているskill_trigger_idがm_skill_triggerに存在しない");
            return (null, PassiveActiveFlag.None);
        }
        var flag = (PassiveActiveType)trigger.active_type switch
        {
            PassiveActiveType.Quest => PassiveActiveFlag.Quest,
            PassiveActiveType.Wave => PassiveActiveFlag.Wave,
            PassiveActiveType.Battle => PassiveActiveFlag.Battle,
            _ => PassiveActiveFlag.None,
        };
        // The trigger is still returned, but with the None flag CheckTrigger and DisableEffect do
        // nothing for this skill.
        if (flag == PassiveActiveFlag.None)
            Log.Error($"m_skill_trigger {trigger.skill_trigger_id}に設定されているactive_typeの値が不正.");
        // Set here directly because skillTrigger is assigned only after this method returns, and
        // Reset would do nothing before that.
        _activeCount = trigger.type_value_1;
        _timer = trigger.type_value_1;
        return (trigger, flag);
    }
}
