using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.Slots;

public abstract partial class Buddy
{
    /// <summary>Takes out the finished effects, then advances the others by one frame.</summary>
    public void UpdateStatusEffects(float deltaTime, bool inBattleAction)
    {
        if (RemoveStatusEffects.Count > 0)
        {
            foreach (var effect in RemoveStatusEffects.ToArray())
                StatusEffects.Remove(effect);
            RemoveStatusEffects.Clear();
        }
        if (StatusEffects.Count == 0) return;
        // An effect's update may add or end effects: the frame walks a copy, kept in a buffer between frames.
        for (int i = 0; i < StatusEffects.Count; i++) effectsThisFrame.Add(StatusEffects[i]);
        try
        {
            foreach (var effect in effectsThisFrame) effect.Update(deltaTime, inBattleAction);
        }
        finally
        {
            effectsThisFrame.Clear();
        }
    }

    private readonly List<StatusEffect> effectsThisFrame = new();

    public virtual void CheckPassiveSkillTrigger(float deltaTime, PassiveActiveFlag flag)
    {
        CheckPassiveSkillTriggers(MainActor.PassiveSkillList, deltaTime, flag);
        if (subActor is not null) CheckPassiveSkillTriggers(subActor.PassiveSkillList, deltaTime, flag);
    }

    /// <summary>By index: a foreach over the read-only list would box its enumerator every frame.</summary>
    protected void CheckPassiveSkillTriggers(IReadOnlyList<PassiveSkillModel> skills, float deltaTime, PassiveActiveFlag flag)
    {
        for (int i = 0; i < skills.Count; i++) CheckPassiveSkillTrigger(skills[i], deltaTime, flag);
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
