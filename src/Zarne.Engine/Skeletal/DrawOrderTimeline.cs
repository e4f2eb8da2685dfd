namespace Zarne.Engine.Skeletal;

/// <summary>The draw order from each key on, as slot indexes (null: the setup order).</summary>
public sealed class DrawOrderTimeline(float[] times, int[]?[] orders) : Timeline(times, new CurveType[times.Length])
{
    public int[]?[] Orders { get; } = orders;

    internal override void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose)
    {
        if (!discrete) return;
        int i = FrameAt(time);
        skeleton.SetDrawOrder(i < 0 ? null : Orders[i]);
    }
}
