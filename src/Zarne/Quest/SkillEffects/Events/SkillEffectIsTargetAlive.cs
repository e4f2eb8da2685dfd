namespace Zarne.Quest;

/// <summary>Shows its object when whether the slot holds an actor matches <see cref="isActive"/>.</summary>
public sealed class SkillEffectIsTargetAlive : SkillEventTimeTrigger
{
    public bool isActive = true;
    public SkillEffectTarget? target;

    public override void OnTrigger() => GameObject.SetActive((Effect?.GetTargetActor(target) is not null) == isActive);
}
