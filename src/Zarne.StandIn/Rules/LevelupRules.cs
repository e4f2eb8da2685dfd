using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.StandIn.Rules;

/// <summary>
/// What a level-up with exp items does to a unit: exp by item and style, the new level on the
/// unit's exp curve (held at its level cap) and the gold it costs at the current level.
/// </summary>
public sealed class LevelupRules(MasterRows master)
{
    public const int AllStyles = 99;

    /// <summary>The exp rate of the level-up campaign in force at <paramref name="japanNow"/> (150 gives 1.5), else 1.</summary>
    public float CampaignRate(DateTime japanNow)
    {
        var details = master.Rows(CampaignDetail.Table).ToDictionary(d => d.campaign_detail_id);
        return RunningCampaign.Rate(RunningCampaign.Find(master.Rows(Campaign.Table), details.GetValueOrDefault, RunningCampaign.LevelupExp, japanNow));
    }

    public sealed record Outcome(int Lv, int Exp, int Gold);

    /// <summary>Null with a reason when the unit or an item is unknown to the master data.</summary>
    public Outcome? Apply(int unitId, int lv, int maxLv, int exp, IReadOnlyList<(int ItemId, int Amount)> items, float rate, out string? refusal)
    {
        refusal = null;
        var unit = master.Rows(Unit.Table).FirstOrDefault(u => u.unit_id == unitId);
        var growth = unit is null ? null : master.Rows(UnitGrowth.Table).FirstOrDefault(g => g.level_growth_type == unit.level_growth_type);
        if (unit is null || growth is null)
        {
            refusal = $"unit {unitId} has no master row or growth row";
            return null;
        }
        int gained = 0;
        foreach (var (itemId, amount) in items)
        {
            var row = master.Rows(ItemUnitExp.Table).FirstOrDefault(i => i.item_id == itemId);
            if (row is null)
            {
                refusal = $"item {itemId} is no exp item";
                return null;
            }
            // The campaign rate is rounded up per kind, its amount included, as the client previews it.
            gained += (int)MathF.Ceiling(rate * (ItemExp(row, unit.style) * amount));
        }
        var totals = Calculator.CalcTotalExpSections(growth.exp_min, growth.exp_max, growth.exp);
        int capExp = totals[Math.Clamp(maxLv, 1, totals.Length) - 1];
        int newExp = (int)Math.Min((long)exp + gained, capExp);
        int newLv = 1;
        while (newLv < maxLv && newLv < totals.Length && totals[newLv] <= newExp) newLv++;
        int count = items.Sum(i => i.Amount);
        int gold = count * Calculator.CalcGold(lv, growth.lvup_coin_min, growth.lvup_coin_max, growth.lvup_coin);
        return new Outcome(Math.Max(newLv, lv), newExp, gold);
    }

    public static int ItemExp(ItemUnitExp row, int style) =>
        row.effective_style == style || row.effective_style == AllStyles
            ? (int)MathF.Round(row.effect_rate / 100f * row.add_exp, MidpointRounding.ToEven)
            : row.add_exp;
}
