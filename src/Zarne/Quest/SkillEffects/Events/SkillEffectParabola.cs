/*
 * On each update in its window, places its object on the line from the parent to the end point and
 * lifts y by the curve.
 */
using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Quest;

/// <summary>Throws its object in an arc from its parent's position to an end point.</summary>
public sealed class SkillEffectParabola : SkillEventTimeEnable
{
    public float height = 1f;
    public AnimationCurve palabolaCurve = new(new Keyframe(0, 0, KeyInterpolation.Hermite), new Keyframe(0.5f, 1, KeyInterpolation.Hermite), new Keyframe(1,
        0));
    public SkillEffect.TargetType endTargetType = SkillEffect.TargetType.TargetBattleField;
    public SkillEffectTarget? endTarget;
    public Vector3 offset;

    public override void OnUpdate()
    {
        if (!IsEventEnable || enableTime <= 0f) return;
        // Both ends are read again each time, so the arc follows a moving parent or target.
        var p0 = Transform.Parent?.Position ?? Vector3.Zero;
        var end = (Effect?.GetPosition(endTargetType, endTarget, null) ?? Vector3.Zero) + offset;
        float u = TimeSinceEventStarted / enableTime;
        // With the defaults, halfway from (0, 0) to (4, 2) gives (2, 2): 1 from the line plus 1 of
        // lift.
        Transform.Position = new Vector3(p0.X + (end.X - p0.X) * u, p0.Y + (end.Y - p0.Y) * u + palabolaCurve.Evaluate(u) * height, p0.Z);
    }
}
