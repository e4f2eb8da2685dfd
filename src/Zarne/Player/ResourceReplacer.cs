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
    public static void CheckAndReplace(IEnumerable<ReceiveResource> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var user = LocalUser.Instance;
        var seen = new HashSet<(int, int)>();
        foreach (var entry in entries)
        {
            var type = (ResourceType)entry.resource_type;
            if (type is not (ResourceType.Unit or ResourceType.Recipe or ResourceType.HomeBackground)) continue;
            var owned = type switch
            {
                ResourceType.Unit => user.IsHaveUnit(entry.resource_id),
                ResourceType.Recipe => user.HasRecipe(entry.resource_id),
                _ => user.HasHomeBackground(entry.resource_id),
            };
            if (!seen.Add((entry.resource_type, entry.resource_id))) owned = true;
            if (!owned) continue;
            entry.isReplace = true;
            entry.repladedResourceList.Clear();
            foreach (var row in ResourceReplace.Gets(entry.resource_type, entry.resource_id))
                entry.repladedResourceList.Add(new ResourcePair(ResourceType.Item, row.replace_item_id, row.replace_amount, 0));
        }
    }

    /// <summary>One replaced entry per id the server reports as converted, each with the items that replace it.</summary>
    public static List<ReceiveResource> GetReplacedResources(IEnumerable<int> units, IEnumerable<int> recipes, IEnumerable<int> backgrounds)
    {
        var entries = new List<ReceiveResource>();
        void Add(ResourceType type, IEnumerable<int> ids)
        {
            foreach (var id in ids)
            {
                var entry = new ReceiveResource { isReplace = true, resource_type = (int)type, resource_id = id, amount = 1 };
                foreach (var row in ResourceReplace.Gets((int)type, id))
                    entry.repladedResourceList.Add(new ResourcePair(ResourceType.Item, row.replace_item_id, row.replace_amount, 0));
                entries.Add(entry);
            }
        }
        Add(ResourceType.Unit, units);
        Add(ResourceType.Recipe, recipes);
        Add(ResourceType.HomeBackground, backgrounds);
        return entries;
    }
}
