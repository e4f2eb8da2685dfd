/*
 * Pins this object to a bone's world position on trigger and again on each update while the window
 * is open. The bone is searched by name once and then kept; a trigger or a set through either
 * property drops it, so the next step searches again. Without a live figure or a matching bone the
 * object stays where it is.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>Keeps its object on a bone of a figure of the template through its window, turned and scaled with it if asked.</summary>
public sealed class SkillEffectSpineBoneAnchor : SkillEventTimeEnable
{
    public enum RotateType { None = 0, Local = 1, World = 2 }
    public enum ScaleType { None = 0, Local = 1, World = 2 }

    public string boneName = string.Empty;
    public SkeletonGraphic? skeleton;
    public RotateType rotationType;
    public ScaleType scaleType;
    private Bone? bone;
    private bool missingLogged;

    public string BoneName { get => boneName; set { boneName = value; bone = null; } }
    public SkeletonGraphic? Skeleton { get => skeleton; set { skeleton = value; bone = null; } }

    public override void OnTrigger()
    {
        bone = null;
        Follow();
    }

    public override void OnUpdate()
    {
        if (IsEventEnable) Follow();
    }

    private void Follow()
    {
        if (skeleton is not { IsDestroyed: false } figure || figure.Skeleton is not { } body) return;
        bone ??= body.Bones.FirstOrDefault(b => b.Data.Name == boneName);
        if (bone is null)
        {
            // The flag is not reset, so a missing bone warns once although the search repeats each
            // step.
            if (!missingLogged) Log.Warning($"スキルエフェクトのボーンがありません: {boneName} ({figure.GameObject.Path})");
            missingLogged = true;
            return;
        }
        // Bone coordinates are scaled into the figure's local space first: WorldX 200 at scale 0.5
        // is local 100.
        float s = figure.MeshScale;
        Transform.Position = figure.Transform.TransformPoint(new Vector3(bone.WorldX * s, bone.WorldY * s, 0f));
        // NaN stands for no rotation, because 0 is a real angle that must be applied.
        float degrees = rotationType switch { RotateType.World => bone.WorldRotation, RotateType.Local => bone.Rotation, _ => float.NaN };
        if (!float.IsNaN(degrees)) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        if (scaleType == ScaleType.World) Transform.LocalScale = new Vector3(bone.WorldScaleX, bone.WorldScaleY, 0f);
        else if (scaleType == ScaleType.Local) Transform.LocalScale = new Vector3(bone.ScaleX, bone.ScaleY, 0f);
    }
}
