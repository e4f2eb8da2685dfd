using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Quest;

/// <summary>Moves its object in local space from where the window found it to a target, along a curve.</summary>
public sealed class SkillEffectMoveLocalPosition : SkillEventTimeEnable
{
    public Vector3 targetPos;
    public AnimationCurve animationCurve = AnimationCurve.Linear(0, 0, 1, 1);
    private Vector3 startPos;

    public override void OnTrigger() => startPos = Transform.LocalPosition;

    public override void OnUpdate()
    {
        if (!IsEventEnable) return;
        if (enableTime <= 0f)
        {
            Transform.LocalPosition = targetPos;
            return;
        }
        float f = MathF.Min(1f, TimeSinceTrigger / enableTime);
        Transform.LocalPosition = startPos + (targetPos - startPos) * animationCurve.Evaluate(f);
    }
}
