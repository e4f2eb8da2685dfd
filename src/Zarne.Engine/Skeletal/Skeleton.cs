namespace Zarne.Engine.Skeletal;

/// <summary>A posed instance of a <see cref="SkeletonData"/>: bones, slots, draw order, skin, tint and the
/// root placement (X, Y, ScaleX, ScaleY; a negative scale mirrors).</summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Slot[] drawOrder;
    private readonly Dictionary<string, Bone> boneByName = new(StringComparer.Ordinal);

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones)
        {
            bones[b.Index] = new Bone(b, this, b.Parent == null ? null : bones[b.Parent.Index]);
            boneByName.TryAdd(b.Name, bones[b.Index]);
        }
        slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index])).ToArray();
        drawOrder = (Slot[])slots.Clone();
        Skin = data.DefaultSkin;
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Slot> Slots => slots;
    public IReadOnlyList<Slot> DrawOrder => drawOrder;

    internal Slot[] DrawOrderArray => drawOrder;
    public Skin Skin { get; private set; }

    /// <summary>Multiplies every slot's colour: the figure's tint.</summary>
    public Color Color { get; set; } = Color.White;

    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    public Bone? RootBone => bones.Length > 0 ? bones[0] : null;

    public Bone? FindBone(string name) => boneByName.GetValueOrDefault(name);

    public Slot? FindSlot(string name) => Array.Find(slots, s => s.Name == name);

    public void UpdateWorldTransform()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].UpdateWorldTransform();
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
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
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].Attachment is { } a && GetAttachment(i, a.Name) is { } replaced) slots[i].Attachment = replaced;
        return true;
    }

    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin.Get(slotIndex, name) ?? (Skin == Data.DefaultSkin ? null : Data.DefaultSkin.Get(slotIndex, name));

    /// <summary>Shows the named attachment in the slot (null: nothing). An unknown name shows nothing.</summary>
    public void SetAttachment(int slotIndex, string? name) =>
        slots[slotIndex].Attachment = name == null ? null : GetAttachment(slotIndex, name);

    public void SetAttachment(string slotName, string? name)
    {
        var slot = FindSlot(slotName) ?? throw new KeyNotFoundException($"Figure '{Data.Name}' has no slot '{slotName}'.");
        SetAttachment(slot.Data.Index, name);
    }

    internal void SetDrawOrder(int[]? order)
    {
        if (order == null)
        {
            Array.Copy(slots, drawOrder, slots.Length);
            return;
        }
        for (int i = 0; i < order.Length; i++) drawOrder[i] = slots[order[i]];
    }
}
