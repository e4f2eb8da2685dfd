/*
 * Follows status effects through their life on a slot: creation, application, timed ticks,
 * stacking, replacement and removal. Most tests define their skills through Setup, which returns a
 * world with one party slot and one enemy. Use creates the effects of a skill and applies them at
 * once, and the tests then advance time by hand with UpdateStatusEffects. Effects that ran out,
 * were cured or sit on a fallen unit are gone after the next update, so a call with 0 seconds
 * often precedes the final checks.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Tests.Master;
using static Zarne.Quest.StatusEffectCreator;

namespace Zarne.Tests.Battle;

public sealed class StatusEffectTests
{
    private const int Skill = 30;
    // 1000 in 1/10000 of 1000 HP: 99 a tick in single precision, where 0.0001 is a little under a ten-thousandth.
    private const int Tick = 99;
    private const int Second = 31;

    private static (BattleWorld World, MyBuddy Party, EnemyBuddy Enemy) Setup(Action<BattleMaster> skills, int enemyHp = 1000,
        int invalidAilmentId = 0)
    {
        var master = new BattleMaster();
        // The callback runs before Install so that its skills are part of the installed master.
        skills(master);
        master.Enemy(1, 1, hp: enemyHp, invalidAilmentId: invalidAilmentId);
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 1000, attack: 1000)));
        return (world, party, world.AddEnemies()[0]);
    }

    /// <summary>
    /// The keys are row numbers from 1, so [1][0] in the tests is the effect of the first row on
    /// its first target.
    /// </summary>
    private static Dictionary<int, List<StatusEffect>> Use(int skillId, Actor user, SkillCategory category = SkillCategory.ItemSkill) =>
        CreateSkill(new QuestSkillModel(skillId, category, user), user, true);

    [Fact]
    public void Poison_ticks_every_three_seconds_and_a_tick_due_at_the_end_comes_before_it_finishes()
    {
        var (_, _, enemy) = Setup(m => m.Skill(Skill, [m.Ailment(StatusAilmentType.Poison, value: 1000, activeTime: 9)]));
        Use(Skill, enemy.Context.ActorManager.MyActors.MainActors[0]);
        Assert.True(enemy.HasAilment(StatusAilmentType.Poison));

        // Ticks fall at 3, 6 and 9 s. The last coincides with the end of the 9 s duration and
        // still counts, leaving 703 HP.
        for (int i = 0; i < 3; i++) enemy.UpdateStatusEffects(3f, false);

        Assert.Equal(1000 - 3 * Tick, enemy.CurrentHp);
        enemy.UpdateStatusEffects(0f, false);
        Assert.Empty(enemy.StatusEffects);
        Assert.False(enemy.HasAilment(StatusAilmentType.Poison));
    }

    [Fact]
    public void Poison_waits_through_a_battle_action_and_restarts_its_interval_at_zero()
    {
        var (_, _, enemy) = Setup(m => m.Skill(Skill, [m.Ailment(StatusAilmentType.Poison, value: 1000, activeTime: 9)]));
        Use(Skill, enemy.Context.ActorManager.MyActors.MainActors[0]);

        enemy.UpdateStatusEffects(2f, false);
        // Passing true marks a battle action in progress: the interval clock goes on to 4 s, but
        // the tick that is due is held back.
        enemy.UpdateStatusEffects(2f, true);
        Assert.Equal(1000, enemy.CurrentHp);
        // The held tick comes out here, once. The interval then starts from zero and does not keep
        // the 1.5 s overrun, so 2.9 s bring nothing and 0.1 s more completes the 3 s.
        enemy.UpdateStatusEffects(0.5f, false);
        Assert.Equal(1000 - Tick, enemy.CurrentHp);
        enemy.UpdateStatusEffects(2.9f, false);
        Assert.Equal(1000 - Tick, enemy.CurrentHp);
        enemy.UpdateStatusEffects(0.1f, false);
        Assert.Equal(1000 - 2 * Tick, enemy.CurrentHp);
        Assert.Equal(1000 - 2 * Tick, enemy.DisplayHp.Value);
    }

    [Fact]
    public void A_second_releasable_poison_replaces_the_first_and_restarts_the_duration()
    {
        var (_, party, enemy) = Setup(m => m.Skill(Skill, [m.Ailment(StatusAilmentType.Poison, value: 1000, activeTime: 9)]));
        var first = Use(Skill, party.MainActor)[1][0];
        enemy.UpdateStatusEffects(2f, false);

        var second = Use(Skill, party.MainActor)[1][0];

        Assert.Equal([second], enemy.StatusEffects);
        Assert.True(enemy.HasAilment(StatusAilmentType.Poison));
        // The replacement is a new object with its own timer, so the 2 s already spent on the
        // first poison do not shorten it.
        Assert.Equal(0f, second.ActiveTimer);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_poison_on_an_unreleasable_one_finishes_at_once_and_shows_nothing()
    {
        var (world, party, enemy) = Setup(m =>
        {
            m.Trigger(5, PassiveTriggerType.Default, 0, releasable: 0);
            m.Skill(Skill, [m.Ailment(StatusAilmentType.Poison, value: 1000, activeTime: 9)], triggerId: 5);
            m.Skill(Second, [m.Ailment(StatusAilmentType.Poison, value: 1000, activeTime: 9)]);
        });
        var first = Use(Skill, party.MainActor)[1][0];
        enemy.PlayBattleEffect();
        // The display of the first poison is played and cleared beforehand, so anything found in
        // Played later would come from the second.
        world.Presentation.Played.Clear();

        var second = (StatusEffectAilment)Use(Second, party.MainActor)[1][0];
        enemy.UpdateStatusEffects(0f, false);

        Assert.True(second.Exist);
        Assert.Equal([first], enemy.StatusEffects);
        Assert.True(enemy.HasAilment(StatusAilmentType.Poison));
        enemy.PlayBattleEffect();
        Assert.Empty(world.Presentation.Played);
    }

    [Fact]
    public void An_ailment_on_an_immune_target_is_not_applied_but_shows_a_miss()
    {
        var (world, party, enemy) = Setup(m =>
        {
            m.Immunity(3, poison: true);
            m.Skill(Skill, [m.Ailment(StatusAilmentType.Poison, value: 1000)], alwaysHit: true);
        }, invalidAilmentId: 3);
        var skill = new QuestSkillModel(Skill, SkillCategory.NormalAttack, party.MainActor);
        // Passing false holds the effects back. CreateSkillEffect hands them to the actor, and the
        // hit event then plays them out, which brings up the miss popup. The skill is set to hit
        // always, so the failure comes from the immunity.
        var effects = CreateSkill(skill, party.MainActor, false);
        party.MainActor.CreateSkillEffect(skill, effects);
        party.MainActor.OnSkillEffectEvent(new SkillHitEvent(1));

        Assert.False(effects[1][0].IsSuccess);
        Assert.False(enemy.HasAilment(StatusAilmentType.Poison));
        Assert.Equal(BattlePopupKind.Miss, Assert.Single(world.Presentation.PopupsOn(enemy)).Kind);
    }

    [Fact]
    public void Buffs_stack_on_the_unbuffed_base_and_an_ended_one_is_taken_back_exactly()
    {
        var (_, party, _) = Setup(m => m.Skill(Skill, [m.Buff(ParameterType.Attack, 20, activeTime: 5)]));
        var first = Use(Skill, party.MainActor)[1][0];
        party.UpdateStatusEffects(2f, false);
        Use(Skill, party.MainActor);
        // Each buff is 20 % of the base 1000, hence 200 + 200. Taken from the buffed attack, the
        // second would be 240 and the sum 440.
        Assert.Equal(400, party.Buff[ParameterType.Attack]);
        Assert.Equal(1400, party.MainActor.GetParameter(ParameterType.Attack));

        // This brings the first buff to its 5 s and the second to 3 s, so the following update
        // takes back 200 and leaves 200.
        party.UpdateStatusEffects(3f, false);
        party.UpdateStatusEffects(0f, false);

        Assert.DoesNotContain(first, party.StatusEffects);
        Assert.Equal(200, party.Buff[ParameterType.Attack]);
    }

    [Fact]
    public void A_proportional_buff_follows_the_targets_hp()
    {
        var (_, party, _) = Setup(m => m.Skill(Skill, [m.Buff(ParameterType.Attack, 20, EffectValueType.TargetStatusProportionalToHp)]));
        party.HpDamage(500);
        Use(Skill, party.MainActor);
        // 20 % of 1000, scaled by 500 of 1000 HP, is 100; at 750 HP it is 150. The new value is
        // there right after HpRecover, without an update.
        Assert.Equal(100, party.Buff[ParameterType.Attack]);
        party.HpRecover(250);
        Assert.Equal(150, party.Buff[ParameterType.Attack]);
    }

    [Fact]
    public void A_lasting_recovery_shows_as_regeneration_while_it_lasts()
    {
        var (_, party, _) = Setup(m => m.Skill(Skill, [m.HpRecover(50, activeTime: 10, interval: 2)]));
        party.HpDamage(500);
        Use(Skill, party.MainActor);
        Assert.Equal(550, party.CurrentHp);
        Assert.Equal(50, party.HpRegene.Value);
        Assert.Equal([Zarne.Quest.EffectType.HpRecover], party.CurrentOtherEffects());

        for (int i = 0; i < 5; i++) party.UpdateStatusEffects(2f, false);
        party.UpdateStatusEffects(0f, false);

        // The first 50 HP came on use. Five more heals follow at 2 s steps, the one at 10 s
        // included: 550 + 5 * 50 = 800.
        Assert.Equal(800, party.CurrentHp);
        Assert.Equal(0, party.HpRegene.Value);
    }

    [Fact]
    public void A_heal_is_capped_at_the_maximum()
    {
        var (_, party, _) = Setup(m => m.Skill(Skill, [m.HpRecover(50, EffectValueType.TargetStatus, (int)EffectStatusType.MaxHp)]));
        // The heal is half of the maximum, 500, and meets 900 HP.
        party.HpDamage(100);
        Use(Skill, party.MainActor);
        Assert.Equal(1000, party.CurrentHp);
        Assert.Equal(1000, party.DisplayHp.Value);
    }

    /// <summary>
    /// The value is the HP to be left with, not the amount to take. 30 % of the maximum 1000 is
    /// 300, which leaves a target at 200 HP as it is; a fixed 0 still leaves 1. DisplayValue holds
    /// the loss: 700 in the first case, 0 in the second.
    /// </summary>
    [Theory]
    [InlineData(EffectValueType.TargetStatus, 30, 1000, 300)]
    [InlineData(EffectValueType.TargetStatus, 30, 200, 200)]
    [InlineData(EffectValueType.Fixed, 0, 1000, 1)]
    [InlineData(EffectValueType.Fixed, 5000, 400, 400)]
    public void An_hp_reduction_never_raises_hp_and_never_kills(EffectValueType type, int value, int hpBefore, int expected)
    {
        var (world, party, enemy) = Setup(m => m.Skill(Skill, [m.HpReduce(value, type)]));
        enemy.SetHp(hpBefore);
        var reduce = (StatusEffectHpReduce)Use(Skill, party.MainActor)[1][0];
        Assert.Equal(expected, enemy.CurrentHp);
        Assert.Equal(hpBefore - expected, reduce.DisplayValue);
    }

    [Fact]
    public void An_hp_reduction_of_an_undefined_value_type_leaves_hp_unchanged_and_is_logged()
    {
        var (world, party, enemy) = Setup(m => m.Skill(Skill, [m.HpReduce(30, (EffectValueType)9)]));
        using var log = new LogCapture();

        var reduce = (StatusEffectHpReduce)Use(Skill, party.MainActor)[1][0];
        // The performance step is run as well, so that the displayed HP is checked along with the
        // stored HP.
        reduce.ApplyPerformance(null);

        Assert.Equal(1000, enemy.CurrentHp);
        Assert.Equal(1000, enemy.DisplayHp.Value);
        Assert.Equal(0, reduce.DisplayValue);
        Assert.Contains(log.Lines, l => l.Line.Contains("hp_reduce_type9", StringComparison.Ordinal));
    }

    [Fact]
    public void Sp_won_by_a_normal_attack_adds_the_bonus_and_shows_no_popup()
    {
        var master = new BattleMaster();
        int id = 1;
        master.Install();
        var world = new BattleWorld();
        var stats = BattleWorld.Stats(sp: 100);
        stats.sp_up = 7;
        var party = world.AddParty(BattleWorld.Unit(stats));
        // The row is built by hand and needs no skill in the master. Its 10 SP plus the sp_up of 7
        // make the 17 below.
        var row = new EffectModel(id, (int)Zarne.Quest.EffectType.SpRecover, 100, 0, 0, (int)EffectValueType.Fixed, 0, 10, 0);

        var effects = CreateEffect(row, party.MainActor, [party.MainActor], SkillCategory.NormalAttack, true);
        ApplyStatusEffect(effects, SkillCategory.NormalAttack);
        // Pending popups are played here; without this call, finding none would prove nothing.
        party.PlayBattleEffect();

        Assert.Equal(17f, party.CurrentSp);
        Assert.Empty(world.Presentation.PopupsOn(party));
    }

    [Fact]
    public void A_resurrection_raises_a_fallen_unit_and_stands_it_up()
    {
        var master = new BattleMaster();
        master.Skill(Skill, [master.Resurrection(50, EffectValueType.TargetStatus)]);
        master.Install();
        var world = new BattleWorld();
        var healer = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 1000)));
        var fallen = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 800), unitId: 2));
        fallen.HpDamage(800);
        // The down flag and the gauge are set by hand so that the test can see the raise reset
        // both.
        fallen.IsDown.Value = true;
        fallen.SetBattleGauge(0.7f);

        Use(Skill, healer.MainActor);

        // Half of the fallen unit's 800 HP; half of the healer's 1000 would be 500.
        Assert.Equal(400, fallen.CurrentHp);
        Assert.False(fallen.IsDown.Value);
        Assert.Equal(0f, fallen.BattleGauge);
        Assert.Equal("Battle_Idle", world.Views[fallen.MainActor].CurrentStateName);
    }

    [Fact]
    public void A_cure_ends_the_ailment_at_the_slots_next_update()
    {
        var master = new BattleMaster();
        master.Skill(Skill, [master.Ailment(StatusAilmentType.Paralysis, value: 100) with { Area = TargetArea.User }]);
        master.Skill(Second, [master.AilmentRecover(StatusEffectAilmentRecover.ALL_RECOVER_VALUE)]);
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        Use(Skill, party.MainActor);
        Assert.True(party.HasAilment(StatusAilmentType.Paralysis));

        Use(Second, party.MainActor);
        // No time passes in this update, so the ailment ends through the cure and not by running
        // out.
        party.UpdateStatusEffects(0f, false);

        Assert.False(party.HasAilment(StatusAilmentType.Paralysis));
    }

    [Fact]
    public void A_death_finishes_every_effect_on_the_slot()
    {
        var (_, party, enemy) = Setup(m => m.Skill(Skill, [m.Ailment(StatusAilmentType.Poison, value: 1000)]));
        Use(Skill, party.MainActor);
        enemy.HpDamage(5000);
        // Again 0 seconds: the list empties because of the death, not because the poison expired.
        enemy.UpdateStatusEffects(0f, false);
        Assert.Empty(enemy.StatusEffects);
        Assert.False(enemy.HasAilment(StatusAilmentType.Poison));
    }
}
