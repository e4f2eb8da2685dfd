namespace Zarne.Engine.Skeletal;

/// <summary>Attachments by slot and name. A skin other than the default falls back to the default skin.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> _attachments = [];

    public string Name { get; } = name;

    public int Count => _attachments.Count;

    public void Add(int slotIndex, RegionAttachment attachment) => _attachments[(slotIndex, attachment.Name)] = attachment;

    public RegionAttachment? Get(int slotIndex, string name) => _attachments.GetValueOrDefault((slotIndex, name));
}
