/*
 * Moves one bone towards its setup position plus a sampled offset, with the pose's stamp deciding
 * whether the bone first returns to the pose's base value.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>Bone translation, added to the setup position.</summary>
public sealed class TranslateTimeline(int boneIndex, float[] times, float[] x, float[] y, CurveType[] curves) : Timeline(times, curves)
{
    public int BoneIndex { get; } = boneIndex;
    public float[] X { get; } = x;
    public float[] Y { get; } = y;

    internal override void ResetToSetup(Skeleton skeleton)
    {
        var b = skeleton.Bones[BoneIndex];
        b.X = b.Data.X;
        b.Y = b.Data.Y;
    }

    internal override void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose)
    {
        var bone = skeleton.Bones[BoneIndex];
        float bx = pose.X[BoneIndex], by = pose.Y[BoneIndex];
        // The first timeline to reach this bone under the current stamp resets it to the base;
        // later ones add to what is there, so weights 0.25 and 0.75 sum to a full blend.
        if (pose.TranslateStamp[BoneIndex] != pose.Stamp)
        {
            pose.TranslateStamp[BoneIndex] = pose.Stamp;
            bone.X = bx;
            bone.Y = by;
        }
        bone.X += weight * (bone.Data.X + Sample(X, time) - bx);
        bone.Y += weight * (bone.Data.Y + Sample(Y, time) - by);
    }
}
