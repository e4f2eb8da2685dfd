using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Quest.Stage;

/// <summary>A figure's ground shadow: after every update it takes the place, turn and scale of the figure's "shadow" bone.</summary>
public sealed class SpineShadow : MonoBehaviour
{
    public static string Bone => Constants.SPINE_BORN_SHADOW_POINT;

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
