/*
 * Tints one slot as part of a weighted mix: each Apply adds its weighted distance from the colour
 * the track started with, so the entries of a mix add up in whatever order they come.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>Slot colour, absolute.</summary>
public sealed class ColorTimeline(int slotIndex, float[] times, Color[] colors, CurveType[] curves) : Timeline(times, curves)
{
    private readonly float[] _r = colors.Select(c => c.R).ToArray(), _g = colors.Select(c => c.G).ToArray(),
        _b = colors.Select(c => c.B).ToArray(), _a = colors.Select(c => c.A).ToArray();

    public int SlotIndex { get; } = slotIndex;
    public Color[] Colors { get; } = colors;

    internal override void ResetToSetup(Skeleton skeleton) => skeleton.Slots[SlotIndex].Color = skeleton.Slots[SlotIndex].Data.Color;

    internal override void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose)
    {
        var slot = skeleton.Slots[SlotIndex];
        var baseColor = pose.SlotColor[SlotIndex];
        // The first colour timeline to reach the slot under this stamp puts the base back; later
        // ones add to the running sum.
        if (pose.ColorStamp[SlotIndex] != pose.Stamp)
        {
            pose.ColorStamp[SlotIndex] = pose.Stamp;
            slot.Color = baseColor;
        }
        var target = new Color(Sample(_r, time), Sample(_g, time), Sample(_b, time), Sample(_a, time));
        // From a base red of 1, a target of 0 at weight 0.75 and one of 0.5 at 0.25 give 1 - 0.75
        // - 0.125 = 0.125.
        slot.Color += new Color(target.R - baseColor.R, target.G - baseColor.G, target.B - baseColor.B, target.A - baseColor.A) * weight;
    }
}
