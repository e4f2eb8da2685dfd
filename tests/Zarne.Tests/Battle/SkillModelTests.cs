/*
 * Checks the skill models by themselves: recast and cost, effect durations, weapon skill numbers,
 * the triggers of passives and two enum lookups. Setup installs a few skills plus whatever a test
 * adds and returns a world with one party slot. Tests then build a QuestSkillModel or
 * PassiveSkillModel for the slot's main actor. Passives are driven by CheckTrigger, which takes
 * the elapsed time, the scopes now running and the slot whose state is tested.
 */
using Zarne.Battle;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Tests.Master;

namespace Zarne.Tests.Battle;

public sealed class SkillModelTests
{
    private const int Active = 1, Passive = 2, Heal = 3, Hit = 4;

    private static (BattleWorld World, MyBuddy Party) Setup(Action<BattleMaster>? more = null, MyActorSource? sub = null)
    {
        var m = new BattleMaster();
        m.Skill(Active, [m.Damage(10)], sp: 40, recast: 10);
        m.Skill(Heal, [m.HpRecover(10, activeTime: 5, interval: 1)]);
        m.Skill(Hit, [m.Damage(10)]);
        // Extra rows have to be added before Install, or the models built later would not find
        // them.
        more?.Invoke(m);
        m.Install();
        var world = new BattleWorld();
        return (world, world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 1001), characterId: 7), sub));
    }

    /// <summary>
    /// The reduction is a percentage: 10 seconds less 30 % is 7. At 120 % the result is -2 and
    /// stays negative, which counts as ready just like 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(30, 7f)]
    [InlineData(100, 0f)]
    [InlineData(120, -2f)]
    public void A_recast_is_shortened_by_the_users_reduction_without_a_clamp(int reduction, float expected)
    {
        var (_, party) = Setup();
        party.Buff[ParameterType.ActiveSkillRecastTimeDown] = reduction;
        var skill = new QuestSkillModel(Active, SkillCategory.ActiveSkill, party.MainActor);

        skill.Recast();

        Assert.Equal(expected, skill.RecastTime, 4);
        Assert.Equal(expected, skill.RecastTimer.Value, 4);
        // 40 SP is exactly the skill's cost, so only the recast can decide the answer.
        Assert.Equal(expected <= 0f, skill.Usable(40f));
    }

    /// <summary>
    /// Both borders are exact: SP equal to the cost is enough, and any recast above zero blocks the
    /// skill however much SP there is.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, true)]
    [InlineData(0f, 39.99f, false)]
    [InlineData(0.0001f, 100f, false)]
    public void A_skill_is_usable_when_its_recast_is_over_and_its_cost_can_be_paid(float timer, float sp, bool usable)
    {
        var (_, party) = Setup();
        var skill = new QuestSkillModel(Active, SkillCategory.ActiveSkill, party.MainActor);
        skill.RecastTimer.Value = timer;

        Assert.Equal(usable, skill.Usable(sp));
    }

    /// <summary>
    /// 9999 is the first duration treated as endless and becomes int.MaxValue; 9998 is still taken
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(9998, 9998)]
    [InlineData(9999, int.MaxValue)]
    [InlineData(20000, int.MaxValue)]
    public void Durations_from_the_longest_on_last_until_removed(int activeTime, int expected) =>
        Assert.Equal(expected, new EffectModel(1, 1, 100, activeTime, 0, 1, 1, 1, 0).ActiveTime);

    [Fact]
    public void A_weapon_skill_takes_its_own_numbers_for_recoveries_and_keeps_the_master_ones_otherwise()
    {
        var (_, party) = Setup();
        using var log = new LogCapture();

        // The numbers 8, 2 and 50 are the weapon's own duration, interval and value. The recovery
        // takes them in place of its master row's 5, 1 and 10.
        var heal = new QuestSkillModel(Heal, SkillCategory.EquipSkill, 8, 2, 50, party.MainActor);
        var hit = new QuestSkillModel(Hit, SkillCategory.EquipSkill, 8, 2, 50, party.MainActor);

        var healEffect = heal.SkillEffectModels[0].EffectModel;
        Assert.Equal((8, 2, 50), (healEffect.ActiveTime, healEffect.ActiveInterval, healEffect.Value));
        // A damage effect does not take the weapon's numbers: it keeps the master value of 10 and
        // a line is logged.
        Assert.Equal(10, hit.SkillEffectModels[0].EffectModel.Value);
        Assert.Contains(log.Lines, l => l.Line == "定義されてない武器スキルタイプ");
    }

    [Fact]
    public void An_hp_more_passive_follows_its_threshold_of_the_maximum()
    {
        var (_, party) = Setup(m => m.Trigger(1, PassiveTriggerType.HpMore, 50)
            .Skill(Passive, [m.Buff(ParameterType.Attack, 10)], triggerId: 1));
        var passive = new PassiveSkillModel(Passive, SkillCategory.PassiveSkill, party.MainActor);
        // Half of 1001 is 500.5. After 500 damage 501 HP remain and the passive is on; one more
        // point leaves 500 and turns it off.
        party.HpDamage(500);

        passive.CheckTrigger(0f, PassiveActiveFlag.All, party);
        Assert.True(passive.IsActive);
        Assert.True(party.Buff[ParameterType.Attack] > 0);

        party.HpDamage(1);
        passive.CheckTrigger(0f, PassiveActiveFlag.All, party);
        Assert.False(passive.IsActive);
        // The buff is read only after this update, which recalculates the slot's totals once the
        // passive has gone off.
        party.UpdateStatusEffects(0f, false);
        Assert.Equal(0, party.Buff[ParameterType.Attack]);
    }

    [Fact]
    public void A_passive_outside_the_running_scopes_is_neither_tested_nor_switched_off()
    {
        var (_, party) = Setup(m => m.Trigger(1, PassiveTriggerType.Default, 0, activeType: 3)
            .Skill(Passive, [m.Buff(ParameterType.Attack, 10)], triggerId: 1));
        var passive = new PassiveSkillModel(Passive, SkillCategory.PassiveSkill, party.MainActor);

        // The trigger's scope is Battle, so a check for Quest and Wave passes it by even though
        // its condition is met.
        passive.CheckTrigger(0f, PassiveActiveFlag.Quest | PassiveActiveFlag.Wave, party);
        Assert.False(passive.IsActive);
        passive.CheckTrigger(0f, PassiveActiveFlag.Battle, party);
        // Ending the Wave scope must leave a Battle passive running, so it is still on afterwards.
        passive.DisableEffect(PassiveActiveFlag.Wave, true);
        Assert.True(passive.IsActive);
    }

    [Fact]
    public void An_hp_zero_passive_turns_on_once_per_reset()
    {
        var (_, party) = Setup(m => m.Trigger(1, PassiveTriggerType.HpZero, 1)
            .Skill(Passive, [m.Buff(ParameterType.Attack, 10)], triggerId: 1));
        var passive = new PassiveSkillModel(Passive, SkillCategory.PassiveSkill, party.MainActor);

        // The first fall uses the trigger up. Recovering turns the passive off, and the second
        // fall cannot turn it on again until Reset.
        party.HpDamage(5000);
        passive.CheckTrigger(0f, PassiveActiveFlag.All, party);
        Assert.True(passive.IsActive);
        party.HpRecover(100);
        passive.CheckTrigger(0f, PassiveActiveFlag.All, party);
        Assert.False(passive.IsActive);
        party.HpDamage(5000);
        passive.CheckTrigger(0f, PassiveActiveFlag.All, party);
        Assert.False(passive.IsActive);

        // The slot is still at zero HP, so the next check after the reset turns the passive on
        // without another fall.
        passive.Reset();
        passive.CheckTrigger(0f, PassiveActiveFlag.All, party);
        Assert.True(passive.IsActive);
    }

    [Fact]
    public void A_time_elapsed_passive_counts_down_only_while_the_slot_stands()
    {
        var (_, party) = Setup(m => m.Trigger(1, PassiveTriggerType.TimeElapsed, 5)
            .Skill(Passive, [m.Buff(ParameterType.Attack, 10)], triggerId: 1));
        var passive = new PassiveSkillModel(Passive, SkillCategory.PassiveSkill, party.MainActor);

        // Time adds up over the calls: 4 seconds leave 1 of the 5, and the next second reaches the
        // limit exactly and turns the passive on.
        passive.CheckTrigger(4f, PassiveActiveFlag.All, party);
        Assert.False(passive.IsActive);
        passive.CheckTrigger(1f, PassiveActiveFlag.All, party);
        Assert.True(passive.IsActive);
    }

    /// <summary>
    /// The slot holds characters 7 and 8. The pair matches whichever is named first, while 7 with 9
    /// fails because 9 is not in the slot.
    /// </summary>
    [Theory]
    [InlineData(7, 8, true)]
    [InlineData(8, 7, true)]
    [InlineData(7, 9, false)]
    public void A_bond_passive_turns_on_for_its_pair_in_either_order(int character1, int character2, bool on)
    {
        var (world, party) = Setup(m => m.Friendly(60, character1, character2).Trigger(1, PassiveTriggerType.Friendly, 60, value2: 1)
            .Skill(Passive, [m.Buff(ParameterType.Attack, 10)], triggerId: 1),
            sub: BattleWorld.Unit(BattleWorld.Stats(), unitId: 2, characterId: 8));
        var passive = new PassiveSkillModel(Passive, SkillCategory.PassiveSkill, party.MainActor);

        passive.CheckTrigger(0f, PassiveActiveFlag.All, party);

        Assert.Equal(on, passive.IsActive);
    }

    [Fact]
    public void Enumeration_lookups_give_empty_for_an_unknown_state_and_refuse_an_unknown_sound()
    {
        Assert.Equal("Battle_Damage", Zarne.Quest.EnumsExtension.GetString(SpineAnimatorState.BattleDamage));
        // The two lookups treat a value they do not know differently: the state name comes back
        // empty, while the sound throws and names the value in its message.
        Assert.Equal(string.Empty, Zarne.Quest.EnumsExtension.GetString((SpineAnimatorState)15));
        Assert.Equal("Tolva", Zarne.Quest.EnumsExtension.GetCueName(CutInSE.SkillCutInAwake));
        var error = Assert.Throws<System.Diagnostics.UnreachableException>(() => Zarne.Quest.EnumsExtension.GetCueName((CutInSE)8));
        Assert.Contains("8", error.Message);
    }
}
