using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest.Stage;

/// <summary>A figure's ground shadow: after every update it takes the place, turn and scale of the figure's "shadow" bone.</summary>
public sealed class SpineShadow : MonoBehaviour
{
    public static string Bone => Constants.SPINE_BORN_SHADOW_POINT;

    public static readonly Color GroundColor = new(0, 0, 0, 0.3f);

    /// <summary>
    /// A ground shadow under a figure of a skill effect, placed at the figure's origin and following its "shadow" bone
    /// once the figure has a skeleton.
    /// </summary>
    public static SpineShadow Create(SkeletonGraphic figure)
    {
        ArgumentNullException.ThrowIfNull(figure);
        var go = Zarne.Quest.Hud.HudParts.Box(figure.Transform, "Shadow", 0, 0, 70, 10, GroundColor);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        var shadow = go.AddComponent<SpineShadow>();
        Skeleton? seen = null;
        SpineBonePosition? bones = null;
        shadow.Bones = () =>
        {
            if (figure.IsDestroyed || figure.Skeleton is not { } skeleton) return null;
            if (!ReferenceEquals(skeleton, seen)) (seen, bones) = (skeleton, new SpineBonePosition(figure.Transform, skeleton));
            return bones;
        };
        return shadow;
    }

    /// <summary>The figure's bones; without them, or without the bone, the shadow stays where it was.</summary>
    public Func<SpineBonePosition?> Bones { get; set; } = () => null;

    protected override void Start() => Follow();

    protected override void AfterUpdate() => Follow();

    public void Follow()
    {
        if (Bones() is not { } bones || !bones.HasBone(Bone)) return;
        var p = bones.GetWorldPosition(Bone);
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        Transform.Rotation = bones.GetWorldRotation(Bone);
        var s = bones.GetWorldScale(Bone);
        Transform.LocalScale = new Vector3(s.X, s.Y, 1f);
    }
}
