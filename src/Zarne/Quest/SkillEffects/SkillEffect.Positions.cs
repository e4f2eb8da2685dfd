using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Quest.Stage;

namespace Zarne.Quest;

public sealed partial class SkillEffect
{
    /// <summary>Where a component aims: its targets' mean, one target or the user (at a bone when named), else the origin.</summary>
    public Vector3 GetPosition(TargetType type, SkillEffectTarget? slot, string? bone)
    {
        switch (type)
        {
            case TargetType.TargetActors:
                if (slot?.battleEvent is not { } e || GetTargetActors(e) is not { Length: > 0 } snapshot) return Vector3.Zero;
                var sum = Vector3.Zero;
                foreach (var actor in snapshot) sum += ActorPosition(actor, null);
                return sum / snapshot.Length;
            case TargetType.TargetActor:
                return GetTargetActor(slot) is { } target ? ActorPosition(target, bone) : Vector3.Zero;
            case TargetType.User:
                return User is not null ? ActorPosition(User, bone) : Vector3.Zero;
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>An actor's world position, or that of one of its figure's bones.</summary>
    public static Vector3 ActorPosition(Actor actor, string? bone)
    {
        return actor.View switch
        {
            ActorFigure { IsDestroyed: false } figure => string.IsNullOrEmpty(bone) ? figure.Transform.Position : figure.GetBoneWorldPosition(bone),
            // A figure without named points answers at its own place.
            Component { IsDestroyed: false } other => other.Transform.Position,
            _ => Vector3.Zero,
        };
    }

    /// <summary>Where an object would stand at a clock value by its own position moves (for authoring).</summary>
    public static Vector3 GetPosition(GameObject target, float time)
    {
        var p = target.Transform.Position;
        foreach (var move in target.GetComponents<SkillEffectMovePosition>())
        {
            var at = move.GetPositionAt(time);
            if (move.IsX) p.X = at.X;
            if (move.IsY) p.Y = at.Y;
        }
        return p;
    }
}
