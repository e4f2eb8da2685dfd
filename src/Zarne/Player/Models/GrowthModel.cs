using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>The exp tables of a growth row, cached process-wide by growth type.</summary>
public sealed class GrowthModel
{
    private static readonly Dictionary<int, GrowthModel> UnitCache = new();
    private static readonly Dictionary<int, GrowthModel> FriendlyCache = new();

    private GrowthModel(int[] valueSections, int[] totalValueSections)
    {
        ValueSections = valueSections;
        TotalValueSections = totalValueSections;
    }

    /// <summary>Index i: the exp from level i to level i + 1.</summary>
    public int[] ValueSections { get; }
    /// <summary>Index i: the total exp at which level i + 1 starts.</summary>
    public int[] TotalValueSections { get; }

    public static GrowthModel GetUnitExp(UnitGrowth growth)
    {
        if (!UnitCache.TryGetValue(growth.level_growth_type, out var model))
        {
            model = new GrowthModel(
                Calculator.CalcExpSections(growth.exp_min, growth.exp_max, growth.exp),
                Calculator.CalcTotalExpSections(growth.exp_min, growth.exp_max, growth.exp));
            UnitCache[growth.level_growth_type] = model;
        }
        return model;
    }

    public static GrowthModel GetCharacterFriendly(CharacterFriendlyGrowth growth)
    {
        if (!FriendlyCache.TryGetValue(growth.growth_type, out var model))
        {
            model = new GrowthModel(
                Calculator.CalcExpSections(growth.exp_min, growth.exp_max, growth.exp),
                Calculator.CalcTotalExpSectionsSetMaxLv(growth.max_lv, growth.exp_min, growth.exp_max, growth.exp));
            FriendlyCache[growth.growth_type] = model;
        }
        return model;
    }

    /// <summary>Forgets the cached tables (tests that install other master data).</summary>
    internal static void ClearCaches()
    {
        UnitCache.Clear();
        FriendlyCache.Clear();
    }
}
