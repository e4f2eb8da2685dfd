using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

/// <summary>Marks received things the player already holds as turned into their replacement items.</summary>
public static class ResourceReplacer
{
    /// <summary>
    /// A unit, recipe or home background already owned, or met earlier in the same list, is replaced
    /// by the items of its replacement rows; judged against the possessions as they are now.
    /// </summary>
    public static void CheckAndReplace(LocalUser user, IEnumerable<ReceiveResource> entries)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(entries);
        var seen = new HashSet<(int, int)>();
        foreach (var entry in entries)
        {
            var type = (ResourceType)entry.resource_type;
            // an entry of id 0 names nothing to own: never replaced
            if (type is not (ResourceType.Unit or ResourceType.Recipe or ResourceType.HomeBackground) || entry.resource_id == 0) continue;
            var owned = type switch
            {
                ResourceType.Unit => user.IsHaveUnit(entry.resource_id),
                ResourceType.Recipe => user.HasRecipe(entry.resource_id),
                _ => user.HasHomeBackground(entry.resource_id),
            };
            if (!seen.Add((entry.resource_type, entry.resource_id))) owned = true;
            if (owned) Replace(entry);
        }
    }

    /// <summary>Replaces one resource by the items of its replacement rows, whatever the player holds.</summary>
    public static void Replace(ReceiveResource resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        resource.Replace(ResourceReplace.Gets(resource.resource_type, resource.resource_id));
    }

    /// <summary>The replacement of a resource as (item id, amount) pairs, in row order.</summary>
    public static IReadOnlyList<(int ItemId, int Amount)> Replace(int resource_type, int resource_id) =>
        ResourceReplace.Gets(resource_type, resource_id).Select(r => (r.replace_item_id, r.replace_amount)).ToList();

    /// <summary>A new replaced resource of amount 1.</summary>
    public static ReceiveResource GetReplacedResource(int orig_resource_type, int orig_resource_id)
    {
        var resource = new ReceiveResource(orig_resource_type, orig_resource_id, 0, 1);
        Replace(resource);
        return resource;
    }

    /// <summary>What the server says it replaced: the units, then the recipes, then the home backgrounds.</summary>
    public static List<ReceiveResource> GetReplacedResources(IEnumerable<int>? unitIds, IEnumerable<int>? recipeIds, IEnumerable<int>? backgroundIds)
    {
        var list = new List<ReceiveResource>();
        foreach (var id in unitIds ?? []) list.Add(GetReplacedResource((int)ResourceType.Unit, id));
        foreach (var id in recipeIds ?? []) list.Add(GetReplacedResource((int)ResourceType.Recipe, id));
        foreach (var id in backgroundIds ?? []) list.Add(GetReplacedResource((int)ResourceType.HomeBackground, id));
        return list;
    }
}
