namespace Zarne.UI.Images.RenderTextures;

/// <summary>The process-wide pool of render contents; it only grows, and frees are reused first.</summary>
public sealed class SpineUnitRenderContentManager
{
    private static readonly Zarne.Engine.Core.Ambient<SpineUnitRenderContentManager?> InstanceSlot = new();
    private static SpineUnitRenderContentManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    internal readonly List<SpineUnitRenderContent> pools = new();

    public static SpineUnitRenderContentManager Instance => instance ??= new SpineUnitRenderContentManager();

    public IReadOnlyList<SpineUnitRenderContent> Pools => pools;

    /// <summary>A free content already showing the avatar, else the first free one, else a new one. Not marked as used.</summary>
    public SpineUnitRenderContent Get(string avatarName)
    {
        var free = pools.Where(c => !c.IsUse).ToList();
        if (free.Count > 0) return free.FirstOrDefault(c => c.AvatarName == avatarName) ?? free[0];
        var content = new SpineUnitRenderContent();
        pools.Add(content);
        return content;
    }
}
