/*
 * Carries a resource's kind, id and amount, given one by one or converted from a Resource message.
 */
using System.Globalization;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>One resource amount: a cost, a reward, a drop.</summary>
[Serializable]
public sealed class ResourcePair
{
    public ResourcePair() { }

    /// <summary>
    /// The amount comes before the value id, the reverse of ReceiveResource's constructor; both are
    /// int, so a swap compiles.
    /// </summary>
    public ResourcePair(ResourceType resource_type, int resource_id, int amount, int resource_value_id)
    {
        this.resource_type = resource_type;
        this.resource_id = resource_id;
        this.amount = amount;
        this.resource_value_id = resource_value_id;
    }

    /// <summary>
    /// The cast does not check the number: a kind the enum lacks is kept as it is.
    /// </summary>
    public ResourcePair(Resource resource)
        : this((ResourceType)resource.ResourceType, resource.ResourceId, resource.Amount, resource.ResourceValueId)
    {
    }

    public ResourceType resource_type { get; set; }
    public int resource_id { get; set; }
    /// <summary>Carried along with the resource; not resolved here.</summary>
    public int resource_value_id { get; set; }
    public int amount { get; set; }

    public string ResourceIDToString => resource_id.ToString(CultureInfo.InvariantCulture);
    public string AmountToString => amount.ToString(CultureInfo.InvariantCulture);
}
