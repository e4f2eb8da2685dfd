using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>The level-up page's automatic choice of exp items, one unit of an item per pass.</summary>
public static class LvupAutoSelector
{
    public const int MaxPasses = 10;

    /// <summary>Picks up to ten units through <paramref name="setMaterial"/>, re-reading the counts after each.</summary>
    public static void Auto(SimulateLvup simulate, SimulateUseExpItem useItem, int selectMax, Action<int> setMaterial)
    {
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            if (simulate.SelectMaterialCount.Value >= selectMax || simulate.IsExpMax.Value) return;
            var candidates = useItem.ItemUseModelList.Where(m => m.AvailableCount > 0).Select(m => m.ItemUnitExp).ToList();
            if (candidates.Count == 0) return;
            var pick = Pick(candidates, simulate.Style, simulate.MaxLevelExp - simulate.SimulateTotalExp.Value);
            setMaterial(pick.item_id);
        }
    }

    /// <summary>
    /// Most exp first; when the best already covers the need, the smallest item that covers it,
    /// preferring the unit's own style, then all-style items.
    /// </summary>
    public static ItemUnitExp Pick(IReadOnlyList<ItemUnitExp> candidates, int style, int remain)
    {
        int Exp(ItemUnitExp r) => Calculator.CalcExp(r.item_id, style);
        var ordered = candidates
            .OrderByDescending(Exp)
            .ThenByDescending(r => r.effective_style == style)
            .ThenBy(r => r.effective_style == ItemUnitExp.AllStyles)
            .ThenBy(r => r.effective_style)
            .ToList();
        var first = ordered[0];
        if (Exp(first) < remain) return first;
        var reaching = ordered.Where(r => Exp(r) >= remain).ToList();
        var group = reaching.Where(r => r.effective_style == style).ToList();
        if (group.Count == 0) group = reaching.Where(r => r.effective_style == ItemUnitExp.AllStyles).ToList();
        if (group.Count == 0) group = reaching.OrderBy(r => r.effective_style).ToList();
        return group.OrderBy(Exp).First();
    }
}
