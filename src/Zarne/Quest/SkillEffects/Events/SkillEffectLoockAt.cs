/*
 * Turns its object about z towards an aim point, once when triggered and again on each update
 * while its window is open.
 */
using System.Numerics;

namespace Zarne.Quest;

/// <summary>Turns its object about z to face a move's target or an aim point.</summary>
public sealed class SkillEffectLoockAt : SkillEventTimeEnable
{
    public SkillEffect.TargetType targetType;
    public SkillEffectTarget? target;
    public SkillEffectMovePosition? movePosition;
    public SkillEffectMoveObject? moveObject;

    public override void OnTrigger() => Turn();

    public override void OnUpdate()
    {
        if (IsEventEnable) Turn();
    }

    private void Turn()
    {
        if (enableTime <= 0f) return;
        // moveObject wins over movePosition; the target type counts only when neither is set.
        var aim = moveObject?.TargetPosition ?? movePosition?.TargetPosition ?? Effect?.GetPosition(targetType, target, null) ?? Vector3.Zero;
        var p = Transform.Position;
        if (aim == p) return;
        var euler = Transform.LocalEulerAngles;
        // Converts radians to degrees: an aim 1 right and 1 up gives 45.
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, MathF.Atan2(aim.Y - p.Y, aim.X - p.X) * 57.29578f);
    }
}
