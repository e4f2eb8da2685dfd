using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>
/// The exp tables of a growth row, cached process-wide by growth type and curve: a master-data reload
/// that changes a row's curve gets tables made from the new values, never the old ones.
/// </summary>
public sealed class GrowthModel
{
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<(int Type, int Min, int Max, int Exp, int MaxLv),
        GrowthModel>> UnitCacheSlot = new(() => new Dictionary<(int Type, int Min, int Max, int Exp, int MaxLv), GrowthModel>());
    private static Dictionary<(int Type, int Min, int Max, int Exp, int MaxLv), GrowthModel> UnitCache => UnitCacheSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<(int Type, int Min, int Max, int Exp, int MaxLv),
        GrowthModel>> FriendlyCacheSlot = new(() => new Dictionary<(int Type, int Min, int Max, int Exp, int MaxLv), GrowthModel>());
    private static Dictionary<(int Type, int Min, int Max, int Exp, int MaxLv), GrowthModel> FriendlyCache => FriendlyCacheSlot.Value;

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
        var key = (growth.level_growth_type, growth.exp_min, growth.exp_max, growth.exp, 0);
        if (!UnitCache.TryGetValue(key, out var model))
        {
            model = new GrowthModel(
                Calculator.CalcExpSections(growth.exp_min, growth.exp_max, growth.exp),
                Calculator.CalcTotalExpSections(growth.exp_min, growth.exp_max, growth.exp));
            UnitCache[key] = model;
        }
        return model;
    }

    public static GrowthModel GetCharacterFriendly(CharacterFriendlyGrowth growth)
    {
        var key = (growth.growth_type, growth.exp_min, growth.exp_max, growth.exp, growth.max_lv);
        if (!FriendlyCache.TryGetValue(key, out var model))
        {
            model = new GrowthModel(
                Calculator.CalcExpSections(growth.exp_min, growth.exp_max, growth.exp),
                Calculator.CalcTotalExpSectionsSetMaxLv(growth.max_lv, growth.exp_min, growth.exp_max, growth.exp));
            FriendlyCache[key] = model;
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
