/*
 * Mixes a bone's rotation from the captured base towards the sampled angle, restoring the base on
 * the first write after a capture so later writes add up.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>Bone rotation in degrees, added to the setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex, float[] times, float[] angles, CurveType[] curves) : Timeline(times, curves)
{
    public int BoneIndex { get; } = boneIndex;
    public float[] Angles { get; } = angles;

    internal override void ResetToSetup(Skeleton skeleton) => skeleton.Bones[BoneIndex].Rotation = skeleton.Bones[BoneIndex].Data.Rotation;

    internal override void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose)
    {
        var bone = skeleton.Bones[BoneIndex];
        float baseValue = pose.Rotation[BoneIndex];
        if (pose.RotateStamp[BoneIndex] != pose.Stamp)
        {
            pose.RotateStamp[BoneIndex] = pose.Stamp;
            bone.Rotation = baseValue;
        }
        float target = bone.Data.Rotation + SampleAngle(Angles, time);
        // With setup 10, sampled angle 30, base 0 and weight 0.5, the target is 40 and the bone
        // gains 20.
        bone.Rotation += weight * WrapAngle(target - baseValue);
    }
}
