using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Quest;

/// <summary>Moves its object from where the window found it to a target along a curve, on the chosen axes.</summary>
public sealed class SkillEffectMovePosition : SkillEventTimeEnable
{
    public SkillEffect.TargetType targetType;
    public Vector3 offset;
    public SkillEffectTarget? target;
    public string targetBone = string.Empty;
    public AnimationCurve animationCurve = AnimationCurve.Linear(0, 0, 1, 1);
    public bool isX = true;
    public bool isY = true;
    private Vector3 targetPos;
    private Vector3 startPos;

    public bool IsX => isX;
    public bool IsY => isY;

    public Vector3 TargetPosition => (Effect?.GetPosition(targetType, target, targetBone) ?? Vector3.Zero) + offset;

    /// <summary>The position this move gives at a clock value, on its axes (the others kept as the object stands).</summary>
    public Vector3 GetPositionAt(float time)
    {
        float f = enableTime > 0f ? MathF.Min(1f, (time - TriggerTime) / enableTime) : 1f;
        var p = startPos + (targetPos - startPos) * animationCurve.Evaluate(f);
        var current = Transform.Position;
        return new Vector3(isX ? p.X : current.X, isY ? p.Y : current.Y, p.Z);
    }

    public override void OnTrigger()
    {
        startPos = Transform.Position;
        targetPos = TargetPosition;
        if (enableTime <= 0f) Transform.Position = GetPositionAt(TriggerTime);
    }

    public override void OnUpdate()
    {
        if (IsEventEnable && enableTime > 0f) Transform.Position = GetPositionAt(CurrentTime);
    }

    public override void OnEventDisable()
    {
        if (enableTime > 0f) Transform.Position = GetPositionAt(TriggerTime + enableTime);
    }
}
