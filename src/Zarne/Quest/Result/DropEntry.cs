using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Quest.Result;

/// <summary>
/// One entry of the result's drop list: the drop, and for a unit or recipe the player already holds, the items it
/// turns into instead. The list marks duplicates against what was owned before the clear and grows that set as it
/// goes, so a second copy of something new within the same result is a duplicate too.
/// </summary>
public sealed record DropEntry(ClearResourceDTO Drop, bool IsReplaced, IReadOnlyList<(int ItemId, int Amount)> Replacements)
{
    public static List<DropEntry> List(IEnumerable<ClearResourceDTO> resources, IEnumerable<int> existUnitIds, IEnumerable<int> existRecipeIds,
        Func<int, int, IReadOnlyList<(int ItemId, int Amount)>>? replace = null)
    {
        replace ??= ResourceReplacer.Replace;
        var units = new HashSet<int>(existUnitIds);
        var recipes = new HashSet<int>(existRecipeIds);
        var list = new List<DropEntry>();
        foreach (var drop in resources)
        {
            var owned = (ResourceType)drop.resourceType switch
            {
                ResourceType.Unit => units,
                ResourceType.Recipe => recipes,
                _ => null,
            };
            bool replaced = owned is not null && !owned.Add(drop.resourceId);
            list.Add(new DropEntry(drop, replaced, replaced ? replace(drop.resourceType, drop.resourceId) : []));
        }
        return list;
    }
}
