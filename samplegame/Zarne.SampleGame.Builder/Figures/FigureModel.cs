namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// A figure before it is written: bones (setup positions, no rotation), slots back to front, the drawn
/// attachments of each slot and the animations. <see cref="FigureFile"/> writes it in the engine's
/// figure format; <see cref="FigureComposer"/> paints its setup pose into a picture.
/// </summary>
public sealed class FigureModel(string name)
{
    public string Name { get; } = name;
    public List<(string Name, string? Parent, float X, float Y)> Bones { get; } = [];
    public List<(string Name, string Bone, string? Attachment, string Color)> Slots { get; } = [];
    public Dictionary<string, List<(string Name, PartPainter Part)>> Attachments { get; } = new(StringComparer.Ordinal);
    public List<FigureAnimation> Animations { get; } = [];
    public List<string> Events { get; } = [];

    public FigureModel Bone(string bone, string? parent, float x, float y)
    {
        Bones.Add((bone, parent, x, y));
        return this;
    }

    public FigureModel Slot(string slot, string bone, string? attachment, string color = "ffffffff")
    {
        Slots.Add((slot, bone, attachment, color));
        return this;
    }

    public FigureModel Attach(string slot, string attachment, PartPainter part)
    {
        if (!Attachments.TryGetValue(slot, out var list)) Attachments[slot] = list = [];
        list.Add((attachment, part));
        return this;
    }

    public bool HasSlot(string slot) => Slots.Any(s => s.Name == slot);

    /// <summary>The setup world position of a bone: bones carry no rotation, so offsets add up.</summary>
    public (float X, float Y) WorldOf(string bone)
    {
        var b = Bones.First(x => x.Name == bone);
        if (b.Parent is null) return (b.X, b.Y);
        var (px, py) = WorldOf(b.Parent);
        return (px + b.X, py + b.Y);
    }
}
