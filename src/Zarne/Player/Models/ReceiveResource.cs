namespace Zarne.Player.Models;

/// <summary>One received reward, with what it was turned into when the player already held it.</summary>
public sealed class ReceiveResource
{
    public bool isReplace { get; set; }
    public int resource_type { get; set; }
    public int resource_id { get; set; }
    public int resource_value_id { get; set; }
    public int amount { get; set; }
    public List<ResourcePair> repladedResourceList { get; set; } = new();
}
