/*
 * Collects bonus fractions for the six main stats, starting at 0 (no bonus), until
 * Parameter.CalcRateValue multiplies them with a fighter's stats.
 */
namespace Zarne.Player.Models;

/// <summary>Percentage bonuses of the six main stats as fractions: 0.1 is +10 %.</summary>
public sealed class RateParameter
{
    public float hp_rate { get; set; }
    public float sp_rate { get; set; }
    public float attack_rate { get; set; }
    public float defense_rate { get; set; }
    public float speed_rate { get; set; }
    public float search_rate { get; set; }

    /// <summary>
    /// Values are fractions, not percent: pass 0.1 for 10 %, as 10 would add ten times the stat.
    /// </summary>
    public void AddHP(float value) => hp_rate += value;
    public void AddSP(float value) => sp_rate += value;
    public void AddAttack(float value) => attack_rate += value;
    public void AddDefense(float value) => defense_rate += value;
    public void AddSpeed(float value) => speed_rate += value;
    public void AddSearch(float value) => search_rate += value;

    /// <summary>
    /// Rates add up rather than compound: 0.1 and 0.2 make about 0.3, not 0.32.
    /// </summary>
    public void Add(RateParameter other)
    {
        hp_rate += other.hp_rate;
        sp_rate += other.sp_rate;
        attack_rate += other.attack_rate;
        defense_rate += other.defense_rate;
        speed_rate += other.speed_rate;
        search_rate += other.search_rate;
    }
}
