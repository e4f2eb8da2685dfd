/*
 * Holds the changeable pose built from shared figure data: bones and slots are indexed as in that
 * data, and the draw order is a second array over the same slot objects. Timelines and callers
 * change local values first; UpdateWorldTransform must follow, as the setup-pose methods here do
 * not call it. Attachments are looked up by slot index and name through the current skin, then the
 * default one.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>A posed instance of a <see cref="SkeletonData"/>: bones, slots, draw order, skin, tint and the
/// root placement (X, Y, ScaleX, ScaleY; a negative scale mirrors).</summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly Slot[] _drawOrder;
    private readonly Dictionary<string, Bone> _boneByName = new(StringComparer.Ordinal);

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones)
        {
            // A parent has to come before its children in the data, because its entry is read here
            // while the array is still being filled.
            _bones[b.Index] = new Bone(b, this, b.Parent == null ? null : _bones[b.Parent.Index]);
            // With duplicate names the first bone keeps the name; the others can be reached by
            // index only.
            _boneByName.TryAdd(b.Name, _bones[b.Index]);
        }
        _slots = data.Slots.Select(s => new Slot(s, _bones[s.Bone.Index])).ToArray();
        _drawOrder = (Slot[])_slots.Clone();
        // Must be set before the setup pose, which looks up attachments through Skin.
        Skin = data.DefaultSkin;
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Slot> Slots => _slots;
    public IReadOnlyList<Slot> DrawOrder => _drawOrder;

    internal Slot[] DrawOrderArray => _drawOrder;
    public Skin Skin { get; private set; }

    /// <summary>Multiplies every slot's colour: the figure's tint.</summary>
    public Color Color { get; set; } = Color.White;

    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    public Bone? RootBone => _bones.Length > 0 ? _bones[0] : null;

    public Bone? FindBone(string name) => _boneByName.GetValueOrDefault(name);

    public Slot? FindSlot(string name) => Array.Find(_slots, s => s.Name == name);

    public void UpdateWorldTransform()
    {
        // Runs in index order, the order in which the data lists parents ahead of children.
        for (int i = 0; i < _bones.Length; i++) _bones[i].UpdateWorldTransform();
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            var s = _slots[i];
            s.Color = s.Data.Color;
            s.Attachment = s.Data.AttachmentName == null ? null : GetAttachment(i, s.Data.AttachmentName);
        }
        SetDrawOrder(null);
    }

    /// <summary>Changes the skin; slots whose attachment the new skin also has show the new one.</summary>
    public bool SetSkin(string skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin == null) return false;
        Skin = skin;
        // A slot whose attachment name is in neither the new skin nor the default one keeps the
        // picture it shows; empty slots stay empty.
        for (int i = 0; i < _slots.Length; i++)
            if (_slots[i].Attachment is { } a && GetAttachment(i, a.Name) is { } replaced) _slots[i].Attachment = replaced;
        return true;
    }

    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin.Get(slotIndex, name) ?? (Skin == Data.DefaultSkin ? null : Data.DefaultSkin.Get(slotIndex, name));

    /// <summary>Shows the named attachment in the slot (null: nothing). An unknown name shows nothing.</summary>
    public void SetAttachment(int slotIndex, string? name) =>
        _slots[slotIndex].Attachment = name == null ? null : GetAttachment(slotIndex, name);

    public void SetAttachment(string slotName, string? name)
    {
        var slot = FindSlot(slotName) ?? throw new KeyNotFoundException($"Figure '{Data.Name}' has no slot '{slotName}'.");
        SetAttachment(slot.Data.Index, name);
    }

    /// <summary>
    /// Each entry is the index of the slot drawn at that position: [2, 0, 1] draws slot 2 first.
    /// Null restores data order. An array shorter than the slot list leaves the remaining positions
    /// as they were.
    /// </summary>
    internal void SetDrawOrder(int[]? order)
    {
        if (order == null)
        {
            Array.Copy(_slots, _drawOrder, _slots.Length);
            return;
        }
        for (int i = 0; i < order.Length; i++) _drawOrder[i] = _slots[order[i]];
    }
}
