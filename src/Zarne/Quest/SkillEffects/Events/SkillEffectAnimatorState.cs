using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>
/// Sets a state of its object's animator: corrected for a late start (it resumes where the state would be), or from
/// its start; with a skeleton on the object, the new pose can be shown in this very frame.
/// </summary>
public sealed class SkillEffectAnimatorState : SkillEffectAnimator
{
    public bool isCorrectionTime = true;
    public bool isUpdateSkeleton;

    public override void OnTrigger()
    {
        if (animator is not { Animator: not null } a) return;
        Play(a, isCorrectionTime && animationLength > 0f ? MathF.Max(0f, TimeSinceTrigger) / animationLength : 0f);
        if (isUpdateSkeleton && GameObject.GetComponent<SkeletonGraphic>() is { } skeleton) skeleton.Update(0f);
    }
}
