namespace Zarne.Engine.Skeletal;

/// <summary>The attachment a slot shows from each key on (null: none).</summary>
public sealed class AttachmentTimeline(int slotIndex, float[] times, string?[] names)
    : Timeline(times, new CurveType[times.Length])
{
    public int SlotIndex { get; } = slotIndex;
    public string?[] Names { get; } = names;

    internal override void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose)
    {
        if (!discrete) return;
        int i = FrameAt(time);
        skeleton.SetAttachment(SlotIndex, Names[Math.Max(0, i)]);
    }
}
