using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.StandIn.Rules;

/// <summary>
/// How a character pair's friendship grows: each quest cleared with the pair as a deck member's main and sub
/// unit adds the quest's friendly_point; the level follows the growth row's table and stops at its max_lv.
/// </summary>
public sealed class FriendshipRules(MasterRows master)
{
    /// <summary>The friendship row of two units' characters, in either order, or none.</summary>
    public CharacterFriendly? Pair(int mainUnitId, int subUnitId)
    {
        var units = master.Rows(Zarne.Master.Unit.Table).ToList();
        if (units.FirstOrDefault(u => u.unit_id == mainUnitId) is not { } main || units.FirstOrDefault(u => u.unit_id == subUnitId) is not { } sub
            || main.character_id == sub.character_id)
        {
            return null;
        }
        var (low, high) = (Math.Min(main.character_id, sub.character_id), Math.Max(main.character_id, sub.character_id));
        return master.Rows(CharacterFriendly.Table)
            .FirstOrDefault(f => Math.Min(f.character_id_1, f.character_id_2) == low && Math.Max(f.character_id_1, f.character_id_2) == high);
    }

    /// <summary>The level and experience after adding <paramref name="added"/>, and the level cap; none without a growth row.</summary>
    public (int Lv, int Exp, int MaxLv)? After(CharacterFriendly pair, int exp, int added)
    {
        if (master.Rows(CharacterFriendlyGrowth.Table).FirstOrDefault(g => g.growth_type == pair.growth_type) is not { } growth
            || growth.max_lv < 2)
        {
            return null;
        }

        var totals = Calculator.CalcTotalExpSectionsSetMaxLv(growth.max_lv, growth.exp_min, growth.exp_max, growth.exp);
        var total = Math.Min(exp + Math.Max(added, 0), totals[^1]);
        var lv = Math.Clamp(Calculator.LevelExpInfo(total, totals).Level, 1, growth.max_lv);
        return (lv, total, growth.max_lv);
    }
}
