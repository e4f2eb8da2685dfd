using System.Numerics;

namespace Zarne.Quest;

/// <summary>Moves its object at a constant speed that reaches the target after the move time, and beyond while the window lasts.</summary>
public sealed class SkillEffectMoveObject : SkillEventTimeEnable
{
    public SkillEffect.TargetType targetType;
    public SkillEffectTarget? target;
    public string targetBone = string.Empty;
    public Vector3 offset;
    public float moveTime = 0.5f;
    private Vector3 moveValue;
    private Vector3 startPos;

    public Vector3 TargetPosition => (Effect?.GetPosition(targetType, target, targetBone) ?? Vector3.Zero) + offset;

    public override void OnTrigger()
    {
        startPos = Transform.Position;
        moveValue = TargetPosition - startPos;
    }

    public override void OnUpdate()
    {
        if (IsEventEnable) Place(TimeSinceTrigger);
    }

    public override void OnEventDisable() => Place(enableTime);

    private void Place(float s) => Transform.Position = startPos + moveValue * (moveTime > 0f ? s / moveTime : 1f);
}
