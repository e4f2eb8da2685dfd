/*
 * Holds a fighter's stats as plain mutable integers that start at zero, so records from different
 * sources can be summed field by field. Constructors fill a record from loose numbers or from a
 * unit, weapon or enemy row; Add then merges another record in place, while the + operator leaves
 * both operands alone and builds a third. CalcRate layers percentage bonuses from a RateParameter
 * on the six main stats, and ByCode lists the result under numeric codes. A new stat has to be
 * entered in the long constructor, Add and ByCode as well, or it is silently lost there.
 */
namespace Zarne.Player.Models;

/// <summary>
/// The 36 stats of a fighter: a unit or an enemy at a level, a weapon, board squares, friendship.
/// Nothing here clamps; the battle applies its own limits when it reads a value.
/// </summary>
public sealed partial class Parameter
{
    /// <summary>
    /// The six main stats, hp to search, are the ones CalcRateValue scales; the stats below them
    /// pass through CalcRate unchanged.
    /// </summary>
    public int hp { get; set; }
    public int sp { get; set; }
    public int attack { get; set; }
    public int defense { get; set; }
    public int speed { get; set; }
    public int search { get; set; }
    public int critical_per { get; set; }
    public int resist_paralysis_per { get; set; }
    public int resist_faint_per { get; set; }
    public int resist_dark_per { get; set; }
    public int resist_poison_per { get; set; }
    public int resist_lock_per { get; set; }
    public int resist_taunt_per { get; set; }
    public int resist_counter_per { get; set; }
    public int give_paralysis_per { get; set; }
    public int give_faint_per { get; set; }
    public int give_dark_per { get; set; }
    public int give_poison_per { get; set; }
    public int give_lock_per { get; set; }
    public int give_taunt_per { get; set; }
    public int give_counter_per { get; set; }
    /// <summary>
    /// A unit starts with the default weight and an enemy with its row's value, while a weapon
    /// record keeps 0. Summing two records that both carry a weight adds the weights: 100 + 100
    /// gives 200.
    /// </summary>
    public int style_attack { get; set; }
    public int style_defense { get; set; }
    public int active_skill_damage_up { get; set; }
    public int zarne_burst_damage_up { get; set; }
    public int follow_skill_damage_up { get; set; }
    public int active_skill_recast_time_down { get; set; }
    public int zarne_burst_recast_time_down { get; set; }
    public int initial_sp { get; set; }
    public int sp_up { get; set; }
    /// <summary>
    /// The immunities are numbers, not flags, because Add sums them like any other stat: two
    /// sources holding 1 each give 2, so a test for exactly 1 would miss that case.
    /// SetInvalidAilment overwrites them instead of adding.
    /// </summary>
    public int invalid_paralysis { get; set; }
    public int invalid_dark { get; set; }
    public int invalid_poison { get; set; }
    public int invalid_lock { get; set; }
    public int invalid_taunt { get; set; }
    public int invalid_counter { get; set; }

    /// <summary>
    /// The all-zero record is the neutral element of Add, which is why the + operator can start
    /// from it.
    /// </summary>
    public Parameter() { }

    /// <summary>
    /// Builds a new record on each call; a shared instance would not do, since the first Add into
    /// it would change the zero for its other holders.
    /// </summary>
    public static Parameter ZeroParameter() => new();

    /// <summary>
    /// The remaining thirty stats stay 0, the style weights included, so the result suits a bonus
    /// to be added to a fighter. CalcRateValue relies on this.
    /// </summary>
    public Parameter(int hp, int sp, int attack, int defense, int speed, int search)
    {
        Update(hp, sp, attack, defense, speed, search);
    }

    /// <summary>
    /// Arguments follow the order of the properties. All are int, so two swapped arguments still
    /// compile and only show up as wrong stats; named arguments are the safer way to call this.
    /// </summary>
    public Parameter(int hp, int sp, int attack, int defense, int speed, int search, int critical_per, int resist_paralysis_per, int resist_faint_per,
        int resist_dark_per, int resist_poison_per, int resist_lock_per, int resist_taunt_per, int resist_counter_per, int give_paralysis_per,
            int give_faint_per, int give_dark_per, int give_poison_per, int give_lock_per, int give_taunt_per, int give_counter_per, int style_attack,
                int style_defense, int active_skill_damage_up, int zarne_burst_damage_up, int follow_skill_damage_up, int active_skill_recast_time_down,
                    int zarne_burst_recast_time_down, int initial_sp, int sp_up, int invalid_paralysis, int invalid_dark, int invalid_poison, int invalid_lock,
                        int invalid_taunt, int invalid_counter)
    {
        // The parameters hide the properties of the same name; without "this." a line would assign
        // the parameter to itself and leave the stat at 0.
        this.hp = hp;
        this.sp = sp;
        this.attack = attack;
        this.defense = defense;
        this.speed = speed;
        this.search = search;
        this.critical_per = critical_per;
        this.resist_paralysis_per = resist_paralysis_per;
        this.resist_faint_per = resist_faint_per;
        this.resist_dark_per = resist_dark_per;
        this.resist_poison_per = resist_poison_per;
        this.resist_lock_per = resist_lock_per;
        this.resist_taunt_per = resist_taunt_per;
        this.resist_counter_per = resist_counter_per;
        this.give_paralysis_per = give_paralysis_per;
        this.give_faint_per = give_faint_per;
        this.give_dark_per = give_dark_per;
        this.give_poison_per = give_poison_per;
        this.give_lock_per = give_lock_per;
        this.give_taunt_per = give_taunt_per;
        this.give_counter_per = give_counter_per;
        this.style_attack = style_attack;
        this.style_defense = style_defense;
        this.active_skill_damage_up = active_skill_damage_up;
        this.zarne_burst_damage_up = zarne_burst_damage_up;
        this.follow_skill_damage_up = follow_skill_damage_up;
        this.active_skill_recast_time_down = active_skill_recast_time_down;
        this.zarne_burst_recast_time_down = zarne_burst_recast_time_down;
        this.initial_sp = initial_sp;
        this.sp_up = sp_up;
        this.invalid_paralysis = invalid_paralysis;
        this.invalid_dark = invalid_dark;
        this.invalid_poison = invalid_poison;
        this.invalid_lock = invalid_lock;
        this.invalid_taunt = invalid_taunt;
        this.invalid_counter = invalid_counter;
    }

    /// <summary>
    /// Overwrites the six main stats and leaves the other thirty as they were. The overload is
    /// picked by argument count alone: six integers land here, eight in the one below.
    /// </summary>
    public void Update(int hp, int sp, int attack, int defense, int speed, int search)
    {
        this.hp = hp;
        this.sp = sp;
        this.attack = attack;
        this.defense = defense;
        this.speed = speed;
        this.search = search;
    }

    /// <summary>
    /// Replaces the critical rate and the seven resistances, not touching the main stats;
    /// critical_per comes first, so a list of resistances alone does not fit.
    /// </summary>
    public void Update(int critical_per, int resist_paralysis_per, int resist_faint_per, int resist_dark_per,
        int resist_poison_per, int resist_lock_per, int resist_taunt_per, int resist_counter_per)
    {
        this.critical_per = critical_per;
        this.resist_paralysis_per = resist_paralysis_per;
        this.resist_faint_per = resist_faint_per;
        this.resist_dark_per = resist_dark_per;
        this.resist_poison_per = resist_poison_per;
        this.resist_lock_per = resist_lock_per;
        this.resist_taunt_per = resist_taunt_per;
        this.resist_counter_per = resist_counter_per;
    }

    /// <summary>
    /// The single-stat adders change this record in place, and a negative value lowers the stat,
    /// below zero if it is large enough. They return nothing, so unlike Add they cannot be chained.
    /// </summary>
    public void AddHP(int value) => hp += value;
    public void AddSP(int value) => sp += value;
    public void AddAttack(int value) => attack += value;
    public void AddDefense(int value) => defense += value;
    public void AddSpeed(int value) => speed += value;
    public void AddSearch(int value) => search += value;
    public void AddCritical(int value) => critical_per += value;
    public void AddResistParalysis(int value) => resist_paralysis_per += value;
    public void AddResistDark(int value) => resist_dark_per += value;
    public void AddResistPoison(int value) => resist_poison_per += value;
    public void AddResistLock(int value) => resist_lock_per += value;
    public void AddResistCounter(int value) => resist_counter_per += value;
    public void AddGiveParalysis(int value) => give_paralysis_per += value;
    public void AddGiveFaint(int value) => give_faint_per += value;
    public void AddGiveDark(int value) => give_dark_per += value;
    public void AddGivePoison(int value) => give_poison_per += value;
    public void AddGiveLock(int value) => give_lock_per += value;
    public void AddGiveTaunt(int value) => give_taunt_per += value;
    public void AddGiveCounter(int value) => give_counter_per += value;
    public void AddStyleAttack(int value) => style_attack += value;
    public void AddStyleDefense(int value) => style_defense += value;
    public void AddActiveSkillDamageUp(int value) => active_skill_damage_up += value;
    public void AddZarneBurstDamageUp(int value) => zarne_burst_damage_up += value;
    public void AddFollowSkillDamageUp(int value) => follow_skill_damage_up += value;
    public void AddActiveSkillRecastTimeDown(int value) => active_skill_recast_time_down += value;
    public void AddZarneBurstRecastTimeDown(int value) => zarne_burst_recast_time_down += value;
    public void AddInitialSp(int value) => initial_sp += value;
    public void AddSpUp(int value) => sp_up += value;

    /// <summary>Adds every field of <paramref name="other"/> into this record.</summary>
    public Parameter Add(Parameter other)
    {
        // A null argument throws on this first line, before any stat has changed, so the record is
        // not left half merged. Passing the record to itself doubles each stat, as each line reads
        // and writes only its own field.
        hp += other.hp;
        sp += other.sp;
        attack += other.attack;
        defense += other.defense;
        speed += other.speed;
        search += other.search;
        critical_per += other.critical_per;
        resist_paralysis_per += other.resist_paralysis_per;
        resist_faint_per += other.resist_faint_per;
        resist_dark_per += other.resist_dark_per;
        resist_poison_per += other.resist_poison_per;
        resist_lock_per += other.resist_lock_per;
        resist_taunt_per += other.resist_taunt_per;
        resist_counter_per += other.resist_counter_per;
        give_paralysis_per += other.give_paralysis_per;
        give_faint_per += other.give_faint_per;
        give_dark_per += other.give_dark_per;
        give_poison_per += other.give_poison_per;
        give_lock_per += other.give_lock_per;
        give_taunt_per += other.give_taunt_per;
        give_counter_per += other.give_counter_per;
        style_attack += other.style_attack;
        style_defense += other.style_defense;
        active_skill_damage_up += other.active_skill_damage_up;
        zarne_burst_damage_up += other.zarne_burst_damage_up;
        follow_skill_damage_up += other.follow_skill_damage_up;
        active_skill_recast_time_down += other.active_skill_recast_time_down;
        zarne_burst_recast_time_down += other.zarne_burst_recast_time_down;
        initial_sp += other.initial_sp;
        sp_up += other.sp_up;
        invalid_paralysis += other.invalid_paralysis;
        invalid_dark += other.invalid_dark;
        invalid_poison += other.invalid_poison;
        invalid_lock += other.invalid_lock;
        invalid_taunt += other.invalid_taunt;
        invalid_counter += other.invalid_counter;
        // Returns this same object, not a copy, so calls can be chained; whoever keeps the result
        // also sees later changes to the record.
        return this;
    }

    /// <summary>
    /// Starts from a new zero record because Add mutates its target; a.Add(b) would alter a.
    /// Writing x += y with this operator therefore points x at a new object, and other holders of
    /// the old one do not see the sum.
    /// </summary>
    public static Parameter operator +(Parameter a, Parameter b) => new Parameter().Add(a).Add(b);

    /// <summary>The six main stats times the rate fractions, in single precision, cut toward zero; nothing else.</summary>
    public Parameter CalcRateValue(RateParameter rate) => new(
        (int)(rate.hp_rate * (float)hp),
        (int)(rate.sp_rate * (float)sp),
        (int)(rate.attack_rate * (float)attack),
        (int)(rate.defense_rate * (float)defense),
        (int)(rate.speed_rate * (float)speed),
        (int)(rate.search_rate * (float)search));

    /// <summary>
    /// Only the bonus is cut, then added to the untouched base: hp 1005 at rate 0.1 gives 100.5,
    /// cut to 100, so 1105. Sum several bonuses in one RateParameter before calling, because
    /// repeated calls compound: 1000 with 0.1 twice becomes 1100, then 1210, whereas a single 0.2
    /// gives 1200.
    /// </summary>
    public Parameter CalcRate(RateParameter rate) => this + CalcRateValue(rate);

    /// <summary>The fields with their battle codes, in record order.</summary>
    public IEnumerable<(int Code, int Value)> ByCode()
    {
        // Values are read lazily, one per step, so a stat changed during enumeration shows up if
        // its turn has not come yet; copy to a list for a fixed snapshot. Zero stats are yielded
        // too, so a consumer gets 36 pairs each time.
        yield return (801, hp);
        yield return (901, sp);
        yield return (101, attack);
        yield return (102, defense);
        yield return (103, speed);
        // The code jumps from 103 to 105; 104 is not yielded, so codes cannot be computed from a
        // field's position.
        yield return (105, search);
        yield return (108, critical_per);
        // In the 200, 300 and 400 groups the last digit marks the same ailment: 1 paralysis, 2
        // faint, 3 dark, 4 poison, 5 lock, 6 taunt, 7 counter. Poison, for example, is 204 to
        // resist, 304 to give and 404 for immunity.
        yield return (201, resist_paralysis_per);
        yield return (202, resist_faint_per);
        yield return (203, resist_dark_per);
        yield return (204, resist_poison_per);
        yield return (205, resist_lock_per);
        yield return (206, resist_taunt_per);
        yield return (207, resist_counter_per);
        yield return (301, give_paralysis_per);
        yield return (302, give_faint_per);
        yield return (303, give_dark_per);
        yield return (304, give_poison_per);
        yield return (305, give_lock_per);
        yield return (306, give_taunt_per);
        yield return (307, give_counter_per);
        yield return (109, style_attack);
        yield return (110, style_defense);
        // The codes of the active skill and the burst run against the record order here (502
        // before 501) and again in the recast pair (505 before 504); sorting the numbers without
        // their fields would swap the stats.
        yield return (502, active_skill_damage_up);
        yield return (501, zarne_burst_damage_up);
        yield return (503, follow_skill_damage_up);
        yield return (505, active_skill_recast_time_down);
        yield return (504, zarne_burst_recast_time_down);
        yield return (902, initial_sp);
        yield return (506, sp_up);
        // 402 is absent because the record has no faint immunity; the gap keeps the last digits in
        // step with the resistances.
        yield return (401, invalid_paralysis);
        yield return (403, invalid_dark);
        yield return (404, invalid_poison);
        yield return (405, invalid_lock);
        yield return (406, invalid_taunt);
        yield return (407, invalid_counter);
    }
}
