using Zarne.Engine.Animation.Components;

namespace Zarne.Quest;

/// <summary>Sets the playback speed of an animator of the template at its time.</summary>
public sealed class SkillEffectAnimatorSpeed : SkillEventTimeTrigger
{
    public AnimatorComponent? targetAnimator;
    public float speed = 1f;

    public AnimatorComponent? TargetAnimator => targetAnimator;
    public float Speed => speed;

    public override void OnTrigger()
    {
        if (IsEventEnable && targetAnimator is { IsDestroyed: false }) targetAnimator.Speed = speed;
    }
}
