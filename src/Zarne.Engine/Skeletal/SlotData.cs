namespace Zarne.Engine.Skeletal;

/// <summary>A slot's setup: the bone it follows, its colour, the attachment it shows and its blend mode.
/// Slots are drawn in their declared order unless a draw-order key changes it.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    public Color Color { get; init; } = Color.White;
    public string? AttachmentName { get; init; }
    public BlendMode BlendMode { get; init; }
}
