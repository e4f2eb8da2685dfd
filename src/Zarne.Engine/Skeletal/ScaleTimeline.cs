/*
 * Mixes a bone's two scale axes from the captured base towards setup scale times sampled factor;
 * the first write after a capture restores the base, and later ones add to it.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>Bone scale, multiplying the setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, float[] times, float[] x, float[] y, CurveType[] curves) : Timeline(times, curves)
{
    public int BoneIndex { get; } = boneIndex;
    public float[] X { get; } = x;
    public float[] Y { get; } = y;

    internal override void ResetToSetup(Skeleton skeleton)
    {
        var b = skeleton.Bones[BoneIndex];
        b.ScaleX = b.Data.ScaleX;
        b.ScaleY = b.Data.ScaleY;
    }

    internal override void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose)
    {
        var bone = skeleton.Bones[BoneIndex];
        float bx = pose.ScaleX[BoneIndex], by = pose.ScaleY[BoneIndex];
        if (pose.ScaleStamp[BoneIndex] != pose.Stamp)
        {
            pose.ScaleStamp[BoneIndex] = pose.Stamp;
            bone.ScaleX = bx;
            bone.ScaleY = by;
        }
        // With setup 2, sample 1.5, base 1 and weight 0.5, the target is 3 and the scale becomes 1
        // + 0.5 * (3 - 1) = 2.
        bone.ScaleX += weight * (bone.Data.ScaleX * Sample(X, time) - bx);
        bone.ScaleY += weight * (bone.Data.ScaleY * Sample(Y, time) - by);
    }
}
