using Zarne.Master;

namespace Zarne.Player.Models;

public sealed partial class Parameter
{
    /// <summary>A unit at a level: the growth curves of its row, sp 300, critical 5, style weights 100.</summary>
    public Parameter(Unit unit, int level)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var growth = UnitGrowth.Get(unit.level_growth_type)
            ?? throw new KeyNotFoundException($"mUnitGrowthに存在しないlevel_growth_type {unit.level_growth_type} (unit {unit.unit_id})");
        hp = Calculator.CalcParam(level, unit.hp, unit.hp_max, growth.hp);
        attack = Calculator.CalcParam(level, unit.attack, unit.attack_max, growth.attack);
        defense = Calculator.CalcParam(level, unit.defense, unit.defense_max, growth.defense);
        speed = Calculator.CalcParam(level, unit.speed, unit.speed_max, growth.speed);
        search = Calculator.CalcParam(level, unit.search, unit.search_max, growth.search);
        sp = Constants.UNIT_DEFAULT_SP;
        critical_per = Constants.UNIT_DEFAULT_CRITICAL_PER;
        style_attack = Constants.UNIT_DEFAULT_STYLE_VALUE;
        style_defense = Constants.UNIT_DEFAULT_STYLE_VALUE;
    }

    /// <summary>A weapon's flat stats; its style weights stay 0 so adding it never changes them.</summary>
    public Parameter(Weapon weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        Update(weapon.hp, weapon.sp, weapon.attack, weapon.defense, weapon.speed, weapon.search);
        critical_per = weapon.critical_per;
    }

    /// <summary>An enemy at a level: straight lines between its level-1 and level-100 values.</summary>
    public Parameter(EnemyDetail enemy, int level)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        const int Straight = 100;
        hp = Calculator.CalcParam(level, enemy.hp, enemy.max_hp, Straight);
        sp = Calculator.CalcParam(level, enemy.sp, enemy.max_sp, Straight);
        attack = Calculator.CalcParam(level, enemy.attack, enemy.max_attack, Straight);
        defense = Calculator.CalcParam(level, enemy.defense, enemy.max_defense, Straight);
        speed = Calculator.CalcParam(level, enemy.speed, enemy.max_speed, Straight);
        critical_per = enemy.critical_per;
        style_attack = enemy.style_attack;
        style_defense = enemy.style_defense;
        SetInvalidAilment(enemy.invalid_ailment_id);
    }

    /// <summary>Overwrites the six immunities from the row; no row leaves them.</summary>
    public void SetInvalidAilment(int id)
    {
        if (InvalidAilment.Get(id) is not { } row) return;
        invalid_paralysis = row.paralysis;
        invalid_dark = row.dark;
        invalid_poison = row.poison;
        invalid_lock = row._lock;
        invalid_taunt = row.taunt;
        invalid_counter = row.counter;
    }
}
