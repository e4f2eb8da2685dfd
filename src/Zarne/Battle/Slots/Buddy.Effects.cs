using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.Slots;

public abstract partial class Buddy
{
    /// <summary>Takes out the finished effects, then advances the others by one frame.</summary>
    public void UpdateStatusEffects(float deltaTime, bool inBattleAction)
    {
        foreach (var effect in RemoveStatusEffects.ToArray())
            StatusEffects.Remove(effect);
        RemoveStatusEffects.Clear();
        foreach (var effect in StatusEffects.ToArray())
            effect.Update(deltaTime, inBattleAction);
    }

    public virtual void CheckPassiveSkillTrigger(float deltaTime, PassiveActiveFlag flag)
    {
        foreach (var passive in MainActor.PassiveSkillList) CheckPassiveSkillTrigger(passive, deltaTime, flag);
        if (subActor is not null)
            foreach (var passive in subActor.PassiveSkillList) CheckPassiveSkillTrigger(passive, deltaTime, flag);
    }

    public void CheckPassiveSkillTrigger(PassiveSkillModel? passiveSkill, float deltaTime, PassiveActiveFlag flag) =>
        passiveSkill?.CheckTrigger(deltaTime, flag, this);

    public virtual void InactivePassiveSkill(PassiveActiveFlag flag, bool reset)
    {
        foreach (var passive in MainActor.PassiveSkillList) passive.DisableEffect(flag, reset);
        if (subActor is not null)
            foreach (var passive in subActor.PassiveSkillList) passive.DisableEffect(flag, reset);
    }

    /// <summary>The ailment effect of a type that set the slot's flag, if any.</summary>
    public StatusEffect? FindAilmentEffect(StatusAilmentType type) =>
        StatusEffects.FirstOrDefault(e => e.EffectType == EffectType.StatusAilment && e.Effect.Type == (int)type);
}
