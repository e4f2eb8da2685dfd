/*
 * Gathers the parts of one figure's definition and answers lookups by name, with null for an
 * unknown name. Animations are also indexed in a dictionary at construction, while bones, slots
 * and skins are searched in list order.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>The shared, read-only definition of a figure: bones (parents before children), slots, skins,
/// events, animations and the atlas. Figures are built from it.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletalAnimation> _animations;

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IReadOnlyList<Skin> skins,
        IReadOnlyList<EventData> events, IReadOnlyList<SkeletalAnimation> animations, SkeletonAtlas atlas)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Events = events;
        Animations = animations;
        Atlas = atlas;
        DefaultSkin = skins.FirstOrDefault(s => s.Name == "default") ?? new Skin("default");
        // Throws on a repeated name; SkeletonJson rejects those earlier with a message naming the
        // file.
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<Skin> Skins { get; }
    public Skin DefaultSkin { get; }
    public IReadOnlyList<EventData> Events { get; }
    public IReadOnlyList<SkeletalAnimation> Animations { get; }
    public SkeletonAtlas Atlas { get; }

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);
    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);
    public Skin? FindSkin(string name) => Skins.FirstOrDefault(s => s.Name == name);
    public SkeletalAnimation? FindAnimation(string name) => _animations.GetValueOrDefault(name);
    public bool HasAnimation(string name) => _animations.ContainsKey(name);
}
