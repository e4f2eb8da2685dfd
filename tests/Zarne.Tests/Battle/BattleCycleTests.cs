/*
 * Checks two steps of the battle flow by calling them directly on a BattleFlowPresenter, without a
 * driver: the choice of skills in auto mode and the upkeep done by UpdateStatus. Setup builds a
 * world in auto mode with one party slot that could use either of its skills, and each auto test
 * then takes something away. The results are read from the skill queue and the slots.
 */
using Zarne.Battle;
using Zarne.Quest;

namespace Zarne.Tests.Battle;

public sealed class BattleCycleTests
{
    private const int Active = 1, Burst = 2, Passive = 3, Poisoning = 4;

    private static (BattleWorld World, MyBuddy Party, BattleFlowPresenter Flow) Setup(bool autoActive = true, bool autoBurst = true)
    {
        var m = new BattleMaster();
        m.Skill(Active, [m.Damage(10)], sp: 20);
        m.Skill(Burst, [m.Damage(10)], sp: 30, burst: true);
        m.Trigger(1, PassiveTriggerType.Default, 0);
        m.Skill(Passive, [m.Buff(ParameterType.Attack, 10)], triggerId: 1);
        m.Skill(Poisoning, [m.Ailment(StatusAilmentType.Poison, value: 1000, activeTime: 30)]);
        m.Enemy(1, 1, hp: 1000);
        m.Install();
        var world = new BattleWorld();
        // Auto mode as a whole and the choice of each kind of skill are separate switches; the
        // last two come from Setup's parameters.
        world.Run.IsAuto = true;
        world.Run.AutoActiveSkill = autoActive;
        world.Run.AutoZarneBurst = autoBurst;
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(), active: Active, burst: Burst));
        world.AddEnemies();
        // Set by hand because no flow frame has run that could make the buttons usable. Without it
        // auto mode would queue nothing and the negative tests would prove nothing.
        party.MainActor.ActiveSkillOrNone!.Interactable.Value = true;
        party.MainActor.ZarneBurstOrNone!.Interactable.Value = true;
        // 50 SP pays for the active skill at 20 or the burst at 30, so a lack of SP does not
        // decide any of the auto tests.
        party.SpRecover(50);
        return (world, party, new BattleFlowPresenter(world.Context));
    }

    [Fact]
    public void Auto_mode_prefers_the_active_skill_when_both_can_be_paid()
    {
        var (world, party, flow) = Setup();

        flow.ExecuteUserSkillAuto(party);

        var item = Assert.Single(world.Context.SkillQueue.Items);
        Assert.Same(party.MainActor.ActiveSkillOrNone, item.Skill);
        Assert.Equal(QueueSequence.PlayerSkill, item.Sequence);
        Assert.True(party.IsSkillStandby.Value);
        Assert.True(item.Skill.IsWait.Value);
    }

    [Fact]
    public void Auto_mode_presses_no_button_that_is_not_interactable()
    {
        // The active skill is ruled out by its switch and the burst, although switched on and
        // affordable, by its button, so nothing is left to queue.
        var (world, party, flow) = Setup(autoActive: false);
        party.MainActor.ZarneBurstOrNone!.Interactable.Value = false;

        flow.ExecuteUserSkillAuto(party);

        Assert.False(world.Context.SkillQueue.Exist());
    }

    /// <summary>
    /// Each row sets exactly one of the three obstacles. The same Setup without them queues the
    /// active skill, so the empty queue is due to that one obstacle.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Auto_mode_skips_a_locked_slot_one_whose_skill_is_already_queued_and_a_fallen_one(bool locked, bool standby, bool fallen)
    {
        var (world, party, flow) = Setup();
        party.StatusAilment[StatusAilmentType.Lock].Value = locked;
        party.IsSkillStandby.Value = standby;
        if (fallen) party.HpDamage(5000);

        flow.ExecuteUserSkillAuto(party);

        Assert.False(world.Context.SkillQueue.Exist());
    }

    [Fact]
    public void A_dead_enemy_keeps_its_passives_and_effects_but_neither_regenerates_nor_chooses()
    {
        // Builds its own master data, because the enemy needs a passive triggered by HpZero and a
        // skill rule, which Setup does not give it.
        var m = new BattleMaster();
        m.Trigger(1, PassiveTriggerType.HpZero, 1);
        m.Skill(Passive, [m.Buff(ParameterType.Defense, 10)], triggerId: 1);
        m.Skill(Poisoning, [m.Ailment(StatusAilmentType.Poison, value: 1000, activeTime: 30) with { Area = Zarne.Quest.StatusEffectCreator.TargetArea.User }]);
        m.Enemy(1, 1, hp: 1000, passive: Passive);
        m.EnemyRule(1, 1, EnemySkillConditionType.ElapsedTimeInterval, 1, Poisoning);
        m.Install();
        var world = new BattleWorld();
        world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        world.AddEnemies();
        var enemy = world.Enemy();
        // The enemy poisons itself with its own skill while it is alive, so there is an effect
        // left for the upkeep to remove after its death.
        Zarne.Quest.StatusEffectCreator.CreateSkill(enemy.MainActor.EnemySkills[0].SkillModel, enemy.MainActor, true);
        Assert.True(enemy.HasAilment(StatusAilmentType.Poison));
        var flow = new BattleFlowPresenter(world.Context);
        enemy.HpDamage(5000);

        flow.UpdateStatus(2f, PassiveActiveFlag.All, false);

        // The death finished the poison; the dead slot's own upkeep took it out and its fall switched the passive on.
        Assert.False(enemy.HasAilment(StatusAilmentType.Poison));
        Assert.True(enemy.MainActor.PassiveSkillList[0].IsActive);
        // A living enemy would have gained 2 SP in these 2 seconds, and the rule's timer would not
        // have stayed at 0.
        Assert.Equal(0f, enemy.CurrentSp);
        Assert.False(enemy.IsSkillCast.Value);
        Assert.Equal(0f, enemy.MainActor.EnemySkills[0].Timer);
    }

    [Fact]
    public void A_living_enemy_regenerates_one_sp_a_second_and_the_warning_grows_with_battle_time()
    {
        var (world, _, flow) = Setup();
        world.Run.WarningRate = 3f;

        flow.UpdateStatus(2f, PassiveActiveFlag.All, false);

        Assert.Equal(2f, world.Enemy().CurrentSp);
        // The rate is per second of battle time: 3 times 2 seconds gives 6.
        Assert.Equal(6f, world.Run.Warning);
    }
}
