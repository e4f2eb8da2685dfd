/*
 * Tests the number rules of a single battle slot: gauge, HP, SP and clamped parameters. Slot
 * installs a master without skills, puts one unit or a pair into a new world and returns the slot,
 * which the tests then drive directly instead of running a battle.
 */
using Zarne.Battle;

namespace Zarne.Tests.Battle;

public sealed class SlotRulesTests
{
    private static MyBuddy Slot(Zarne.Player.Models.Parameter stats, Zarne.Player.Models.Parameter? sub = null)
    {
        new BattleMaster().Install();
        var world = new BattleWorld();
        return world.AddParty(BattleWorld.Unit(stats), sub is null ? null : BattleWorld.Unit(sub, unitId: 2));
    }

    /// <summary>
    /// Speed is held within 60 to 250, so 400 fills as fast as 250 (0.85 s) and 10 as slowly as 60
    /// (241/60, about 4.02 s).
    /// </summary>
    [Theory]
    [InlineData(250, 0.85f)]
    [InlineData(60, 241f / 60f)]
    [InlineData(400, 0.85f)]
    [InlineData(10, 241f / 60f)]
    public void The_gauge_fills_in_the_time_its_clamped_speed_gives(int speed, float fillTime)
    {
        var slot = Slot(BattleWorld.Stats(speed: speed));
        slot.IncreaseBattleGauge(fillTime * 0.5f);
        Assert.Equal(0.5f, slot.BattleGauge, 3);
        Assert.False(slot.IsStandby);
        slot.IncreaseBattleGauge(fillTime * 0.5f);
        Assert.True(slot.IsStandby);
    }

    [Fact]
    public void One_long_frame_adds_exactly_one_and_a_full_gauge_stops_growing()
    {
        var slot = Slot(BattleWorld.Stats(speed: 250));
        // At 0.85 s per fill, 10 s would be worth more than eleven gauges, but the call adds no
        // more than 1.
        slot.IncreaseBattleGauge(10f);
        Assert.Equal(1f, slot.BattleGauge);
        slot.SetBattleGauge(0.98f);
        // This step is worth 0.05, so a gauge still below 1 may overshoot to 1.03; from there on,
        // further time adds nothing.
        slot.IncreaseBattleGauge(0.05f * 0.85f);
        Assert.Equal(1.03f, slot.BattleGauge, 4);
        slot.IncreaseBattleGauge(0.5f);
        Assert.Equal(1.03f, slot.BattleGauge, 4);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Damage_beyond_hp_stops_at_zero_or_one_and_still_reports_the_amount(bool noDead, int expected)
    {
        var slot = Slot(BattleWorld.Stats(hp: 300));
        slot.IsNoDead = noDead;
        var reported = new List<int>();
        using var _ = slot.OnDamage.Subscribe(reported.Add);
        // Subscribers get the full 500, although the slot has just 300 HP to lose, or 299 with
        // IsNoDead.
        slot.HpDamage(500);
        Assert.Equal(expected, slot.CurrentHp);
        Assert.Equal(expected, slot.DisplayHp.Value);
        Assert.Equal([500], reported);
    }

    [Fact]
    public void Recovery_never_exceeds_the_maximum_and_sp_damage_or_a_negative_recovery_is_floored_at_zero()
    {
        var slot = Slot(BattleWorld.Stats(hp: 1000, sp: 100, initialSp: 50));
        slot.HpDamage(100);
        slot.HpRecover(5000);
        Assert.Equal(1000, slot.CurrentHp);
        slot.SpRecover(70);
        Assert.Equal(100f, slot.CurrentSp);
        slot.SpDamage(150);
        Assert.Equal(0f, slot.CurrentSp);
        slot.SpRecover(-10);
        Assert.Equal(0f, slot.CurrentSp);
    }

    [Fact]
    public void A_two_unit_slot_averages_its_maxima_and_sums_its_initial_sp()
    {
        var slot = Slot(BattleWorld.Stats(hp: 1001, sp: 100, initialSp: 80), BattleWorld.Stats(hp: 1000, sp: 100, initialSp: 80));
        // (1001 + 1000) / 2 is 1000.5 and reads 1000. The starting SP of 80 + 80 may lie above the
        // maximum of 100 until the next recovery clamps it: 160 + 1 becomes 100.
        Assert.Equal(1000, slot.MaxHp.Value);
        Assert.Equal(160f, slot.CurrentSp);
        slot.SpRecover(1);
        Assert.Equal(100f, slot.CurrentSp);
    }

    /// <summary>
    /// The limits differ by type: attack stops at 1, critical at 100, style attack at 50 (100 - 80
    /// would be 20), style defense and SpUp at 0, while the recast value may go negative and reads
    /// -30.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Attack, 10, 0, 50, 1)]
    [InlineData(ParameterType.CriticalPer, 5, 200, 0, 100)]
    [InlineData(ParameterType.Speed, 100, 500, 0, 250)]
    [InlineData(ParameterType.Speed, 100, 0, 90, 60)]
    [InlineData(ParameterType.StyleAttack, 100, 0, 80, 50)]
    [InlineData(ParameterType.StyleDefense, 100, 0, 150, 0)]
    [InlineData(ParameterType.SpUp, 0, 0, 5, 0)]
    [InlineData(ParameterType.ZarneBurstRecastTimeDown, 0, 0, 30, -30)]
    public void Parameters_read_base_plus_buff_minus_debuff_clamped(ParameterType type, int baseValue, int buff, int debuff, int expected)
    {
        var stats = BattleWorld.Stats(speed: 100);
        // Speed takes its base of 100 from the Stats call above, so it needs no case here.
        switch (type)
        {
            case ParameterType.Attack: stats.attack = baseValue; break;
            case ParameterType.CriticalPer: stats.critical_per = baseValue; break;
            case ParameterType.StyleAttack: stats.style_attack = baseValue; break;
            case ParameterType.StyleDefense: stats.style_defense = baseValue; break;
        }
        var slot = Slot(stats);
        slot.Buff[type] = buff;
        slot.Debuff[type] = debuff;
        Assert.Equal(expected, slot.GetParameter(slot.MainActor, type));
    }
}
