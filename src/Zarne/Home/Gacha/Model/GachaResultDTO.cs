using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Home.Gacha.Model;

/// <summary>
/// One draw as the client sees it: the units in draw order, each new or turned into its replacement
/// items, the extras and the animation's effect codes. Duplicates are judged here from the units
/// owned just before the draw.
/// </summary>
public sealed partial class GachaResultDTO
{
    public GachaResultDTO(IEnumerable<Resource> units, IEnumerable<Resource> omakes, int[] possessionUnitIdsBeforeGacha,
        int leverType, int effectType, IEnumerable<int> unitsEffectType)
    {
        ArgumentNullException.ThrowIfNull(units);
        ArgumentNullException.ThrowIfNull(omakes);
        ArgumentNullException.ThrowIfNull(possessionUnitIdsBeforeGacha);
        var effects = unitsEffectType.ToArray();
        var owned = new HashSet<int>(possessionUnitIdsBeforeGacha);
        var built = new List<Unit>();
        var i = 0;
        foreach (var reward in units)
        {
            // Fewer effect codes than rewards is an index error: the answer does not hold together.
            var effect = effects[i];
            if (reward.ResourceType != (int)ResourceType.Unit)
                throw new NotSupportedException("対応していないResourceType " + reward.ResourceType);
            var isReplaced = owned.Contains(reward.ResourceId) || built.Any(u => u.UnitId == reward.ResourceId);
            built.Add(new Unit(reward, isReplaced, effect));
            i++;
        }
        Units = built.ToArray();
        Omakes = omakes.Select(o => new ResourcePair(o)).ToArray();
        LeverType = leverType;
        EffectType = effectType;
    }

    public Unit[] Units { get; }
    public ResourcePair[] Omakes { get; }
    public int LeverType { get; }
    public int EffectType { get; }
}
