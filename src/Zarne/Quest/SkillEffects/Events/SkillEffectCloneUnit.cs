using System.Numerics;
using Zarne.Engine;

namespace Zarne.Quest;

/// <summary>A still after-image of the user's or a target's figure, kept until the effect ends.</summary>
public sealed class SkillEffectCloneUnit : SkillEventTimeEnable
{
    public enum TargetType { User = 0, Target = 1 }

    public TargetType targetType;
    public SkillEffectTarget? target;

    public SkillEffectCloneRenderObject? Clone { get; private set; }

    public override void OnTrigger()
    {
        var actor = targetType == TargetType.User ? Effect?.User : Effect?.GetTargetActor(target);
        if (EffectFigures.Of(actor) is not { } figure) return;
        Clone = SkillEffectCloneRenderObject.Create(Transform, figure, enableTime, Color.White);
        if (Clone is null) return;
        // The template places the picture: it stands on this object.
        Clone.Transform.LocalPosition = Vector3.Zero;
        Clone.Transform.LocalRotation = Quaternion.Identity;
        Clone.Transform.LocalScale = Vector3.One;
    }
}
