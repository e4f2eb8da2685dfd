namespace Zarne.Player.Models;

/// <summary>One received reward, with what it was turned into when the player already held it.</summary>
public sealed class ReceiveResource
{
    public ReceiveResource() { }

    public ReceiveResource(int resource_type, int resource_id, int resource_value_id, int amount)
    {
        this.resource_type = resource_type;
        this.resource_id = resource_id;
        this.resource_value_id = resource_value_id;
        this.amount = amount;
    }

    public bool isReplace { get; set; }
    public int resource_type { get; set; }
    public int resource_id { get; set; }
    public int resource_value_id { get; set; }
    public int amount { get; set; }
    public List<ResourcePair> repladedResourceList { get; set; } = new();

    /// <summary>Marks this resource replaced by one item per row, in row order; its own amount does not multiply them.</summary>
    public void Replace(IEnumerable<Zarne.Master.ResourceReplace> rows)
    {
        isReplace = true;
        repladedResourceList = rows.Select(r => new ResourcePair(ResourceType.Item, r.replace_item_id, r.replace_amount, 0)).ToList();
    }
}
