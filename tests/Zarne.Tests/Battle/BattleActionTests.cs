/*
 * Plays single visits to the battle action state and checks what they leave behind in HP, SP,
 * gauges, recasts, callbacks and recorded presentation calls. Setup installs the skills and builds
 * a world with one party slot and some enemies, Queue puts a skill in the world's queue, and Act
 * steps a BattleActionPresenter until it asks for the next state. Results are read after Act, from
 * the world and from the Calls object that Queue returned. Ailments that a test needs are put on
 * directly with CreateSkill, outside the queue.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Quest.Model;
using static Zarne.Quest.StatusEffectCreator;

namespace Zarne.Tests.Battle;

public sealed class BattleActionTests
{
    /// <summary>
    /// Ids under which Setup installs the skills; a test names a skill by its id, and Setup's
    /// enemyCounter takes one of them too.
    /// </summary>
    private const int Attack = 1, Paralyse = 2, Costly = 3, Nothing = 4, Burst = 5, Sweep = 6, Counter = 7, Item = 8, CounterOn = 9, BurstCounter = 10;

    private static BattleWorld Setup(int enemies = 1, int enemyHp = 100000, int enemyCounter = 0)
    {
        var m = new BattleMaster();
        m.Skill(Attack, [m.Damage(100)]);
        // Area is User, so a test can put the ailment on an actor by having that actor cast it on
        // itself. The value 30 is the threshold that the paralysis rolls are compared with.
        m.Skill(Paralyse, [m.Ailment(StatusAilmentType.Paralysis, value: 30, activeTime: 60) with { Area = TargetArea.User }]);
        m.Skill(CounterOn, [m.Ailment(StatusAilmentType.Counter, activeTime: 60) with { Area = TargetArea.User }]);
        m.Skill(Costly, [m.Damage(100)], sp: 40, recast: 10);
        // Aims only at the dead, so while the enemies stand it finds no target.
        m.Skill(Nothing, [m.Damage(100) with { Targeting = TargetType.DeadAll }], recast: 10);
        m.Skill(Burst, [m.Damage(100) with { Targeting = TargetType.All }], recast: 20, burst: true);
        m.Skill(Sweep, [m.Damage(100) with { Targeting = TargetType.All }]);
        m.Skill(Counter, [m.Damage(100)], name: "counter");
        m.Skill(BurstCounter, [m.Damage(100)], name: "burst counter", burst: true);
        m.Skill(Item, [m.Damage(100)]);
        // Each enemy gets its own column, with ids from 101 and positions from 1.
        for (int i = 0; i < enemies; i++) m.Enemy(101 + i, 1 + i, hp: enemyHp, counter: enemyCounter, col: i);
        m.Install();
        var world = new BattleWorld();
        // The tests cast Context.Score back to RecordingScore to read kills and bursts, so those
        // casts depend on this assignment.
        world.Context.Score = new RecordingScore();
        world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 100000, attack: 10000), normalAttack: Attack));
        world.AddEnemies();
        return world;
    }

    private static MyBuddy Party(BattleWorld world) => (MyBuddy)world.Context.ActorManager.MyActors.Buddys[0];

    /// <summary>
    /// A class and not a struct, so the queued callbacks and the test share one pair of counters.
    /// </summary>
    private sealed class Calls
    {
        public int Executed, Finished;
    }

    /// <summary>
    /// The counters are still 0 on return and move only while the action plays, so read them after
    /// Act. Normal attacks must pass their own sequence, as the default marks a skill the player
    /// pressed.
    /// </summary>
    private static Calls Queue(BattleWorld world, QuestSkillModel skill, Actor user, QueueSequence sequence = QueueSequence.PlayerSkill)
    {
        var calls = new Calls();
        world.Context.SkillQueue.Enqueue(new SkillQueueItem(skill, user, () => calls.Executed++, () => calls.Finished++, sequence));
        return calls;
    }

    /// <summary>Plays the visit to its end; the frames it took.</summary>
    private static int Act(BattleWorld world, float step = 0.1f)
    {
        var action = new BattleActionPresenter(world.Context);
        action.Enter();
        int frames = 0;
        // Runs until the presenter asks for a state. Each frame calls Update before StepRoutine
        // with the same step, and the limit of 1000 frames turns an action that hangs into a
        // failed test instead of an endless loop.
        while (action.RequestedState is null)
        {
            Assert.True(frames++ < 1000, "the action did not end");
            action.Update(step);
            action.StepRoutine(step);
        }
        Assert.Equal(BattleStateId.BattleFlow, action.RequestedState);
        action.Exit();
        return frames;
    }

    /// <summary>
    /// The rolls sit on both sides of the value 30: 29 is below it and the attack fails, 30 is not
    /// below it and the attack goes ahead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(29, true)]
    [InlineData(30, false)]
    [InlineData(99, false)]
    public void A_paralysed_normal_attack_fails_below_the_paralysis_value(int roll, bool fails)
    {
        var world = Setup();
        var party = Party(world);
        CreateSkill(new QuestSkillModel(Paralyse, SkillCategory.ItemSkill, party.MainActor), party.MainActor, true);
        // The full gauge is what tells the two outcomes apart at the end: 0 after a failure, still
        // 1 after an attack whose finish callback only counts.
        party.SetBattleGauge(1f);
        var calls = Queue(world, party.MainActor.NormalAttack!, party.MainActor, QueueSequence.NormalAttack);
        world.Random.Roll(roll);

        Act(world);

        var enemy = world.Enemy();
        Assert.Equal(fails, enemy.CurrentHp == enemy.MaxHp.Value);
        Assert.Equal(fails ? 0 : 1, calls.Finished);
        // A failed attack empties the gauge itself; one that goes ahead leaves that to its finish callback.
        Assert.Equal(fails ? 0f : 1f, party.BattleGauge);
        Assert.Equal(fails, world.Presentation.Played.Any(p => p.Slot == party && p.Entry.EffectName == "State_Paralysis"));
    }

    [Fact]
    public void Too_little_sp_shows_its_message_drops_the_item_and_starts_no_recast()
    {
        var world = Setup();
        var party = Party(world);
        var skill = new QuestSkillModel(Costly, SkillCategory.ActiveSkill, party.MainActor);
        // 0.1 short of the cost of 40, the closest case that must still be refused.
        party.SpRecover(39.9f);
        // Both flags are set by hand, as they would be for a queued skill. The refusal has to
        // clear them, because a slot left on standby is passed over by auto mode.
        skill.IsWait.Value = true;
        party.IsSkillStandby.Value = true;
        var calls = Queue(world, skill, party.MainActor);

        Act(world);

        Assert.Equal(39.9f, party.CurrentSp, 3);
        Assert.False(skill.IsWait.Value);
        Assert.False(party.IsSkillStandby.Value);
        Assert.Equal(0f, skill.RecastTimer.Value);
        // Neither counter can go below 0, so a sum of 0 means that neither callback ran.
        Assert.Equal(0, calls.Executed + calls.Finished);
        var popup = Assert.Single(world.Presentation.PopupsOn(party));
        Assert.Equal(["battle_message_less_sp"], popup.WordKeys);
    }

    [Fact]
    public void A_skill_without_targets_misses_starts_its_recast_and_calls_back_nothing()
    {
        var world = Setup();
        var party = Party(world);
        var skill = new QuestSkillModel(Nothing, SkillCategory.ActiveSkill, party.MainActor);
        var calls = Queue(world, skill, party.MainActor);

        Act(world);

        // The timer still reads the full 10 at the end, so the miss started the recast and the
        // frames of the action took nothing off it.
        Assert.Equal(10f, skill.RecastTimer.Value);
        Assert.Equal(0, calls.Executed + calls.Finished);
        Assert.Equal(BattlePopupKind.Miss, Assert.Single(world.Presentation.PopupsOn(party)).Kind);
    }

    /// <summary>
    /// With 1000 maximum HP the steps lie at 10% and 50%: 99 damage is 9.9% and gives 5, 100 to 499
    /// give 15, and 500 gives 25.
    /// </summary>
    [Theory]
    [InlineData(99, 5)]
    [InlineData(100, 15)]
    [InlineData(499, 15)]
    [InlineData(500, 25)]
    public void A_hit_slot_gains_sp_by_the_share_of_its_maximum_hp_it_lost(int damage, int sp)
    {
        var world = Setup(enemyHp: 1000);
        var enemy = world.Enemy();
        // The SpUp buff is added as a flat amount after the step is chosen, so 99 damage gives 5 +
        // 3 = 8.
        enemy.Buff[ParameterType.SpUp] = 3;

        BattleActionPresenter.RecoverTargetSp(enemy, damage);

        Assert.Equal(sp + 3, enemy.CurrentSp);
    }

    [Fact]
    public void A_burst_skipped_by_the_setting_still_lands_finishes_recasts_and_shows_its_total()
    {
        var world = Setup(enemies: 2);
        world.Presentation.SkipBursts = true;
        var party = Party(world);
        var skill = new QuestSkillModel(Burst, SkillCategory.ZarneBurst, party.MainActor);
        var calls = Queue(world, skill, party.MainActor);

        Act(world);

        Assert.Equal(1, calls.Executed);
        Assert.Equal(1, calls.Finished);
        Assert.Equal(20f, skill.RecastTimer.Value);
        var enemies = world.Context.ActorManager.EnemyActors.ToList();
        // No performance ran to show the hits, so the displayed HP must be brought level with the
        // real HP by the skip itself.
        Assert.All(enemies, e => Assert.Equal(e.CurrentHp, e.DisplayHp.Value));
        // Computed from the HP both enemies lost, which makes the expected total independent of
        // the damage formula.
        int total = enemies.Sum(e => e.MaxHp.Value - e.CurrentHp);
        Assert.Equal([total], world.Presentation.BurstTotals);
        Assert.Equal([(Burst, 1)], ((RecordingScore)world.Context.Score).Bursts);
    }

    /// <summary>
    /// Of the two cut-in types tried, 2 speaks and 1 does not. The cue carries the character id 50,
    /// not the unit id 5, and the two ids differ so that a mix-up would show.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_played_burst_speaks_for_a_speaking_cut_in_and_puts_every_figure_back_afterwards(int cutInType, bool speaks)
    {
        var world = Setup();
        var m = world.Context.ActorManager;
        var unit = BattleWorld.Unit(BattleWorld.Stats(attack: 100), unitId: 5, characterId: 50) with { SkillCutInType = cutInType };
        var slot = MyBuddy.Create(world.Context, 1, new PositionIndex(1, 0, 1), unit, null);
        m.MyActors.Join(slot);
        Queue(world, new QuestSkillModel(Burst, SkillCategory.ZarneBurst, slot.MainActor), slot.MainActor);

        Act(world);

        var voices = ((RecordingActorView)slot.MainActor.View).Voices;
        Assert.Equal(speaks, voices.Contains("Battle_c_50_sp_01"));
        // Covers the actors of both sides, not just the caster: each view must have been reset at
        // least once.
        Assert.All(m.AllActor, a => Assert.True(((RecordingActorView)a.View).Resets > 0));
        Assert.Equal(1f, world.Context.TimeManager.TimeScale);
    }

    [Fact]
    public void The_skip_button_ends_a_burst_performance_at_once_with_every_effect_landed()
    {
        var world = Setup(enemies: 2);
        // A performance of 30 seconds cannot end by itself here: the test steps 3 frames before
        // the click and at most 30 after it, 3.3 seconds in all.
        world.Context.Performer = new TimedSkillPerformer(30f);
        var party = Party(world);
        var skill = new QuestSkillModel(Burst, SkillCategory.ZarneBurst, party.MainActor);
        var calls = Queue(world, skill, party.MainActor);
        var action = new BattleActionPresenter(world.Context);
        action.Enter();
        // Stepped by hand instead of through Act, because the click has to come while the
        // performance is running. The finish callback must not have run by then.
        for (int i = 0; i < 3; i++)
        {
            action.Update(0.1f);
            action.StepRoutine(0.1f);
        }
        Assert.Equal(0, calls.Finished);

        world.Presentation.Skip.OnNext(System.Reactive.Unit.Default);
        for (int i = 0; i < 30 && action.RequestedState is null; i++)
        {
            action.Update(0.1f);
            action.StepRoutine(0.1f);
        }

        Assert.Equal(BattleStateId.BattleFlow, action.RequestedState);
        Assert.Equal(1, calls.Finished);
        Assert.Equal(20f, skill.RecastTimer.Value);
        Assert.All(world.Context.ActorManager.EnemyActors, e => Assert.Equal(e.CurrentHp, e.DisplayHp.Value));
        Assert.All(world.Context.ActorManager.EnemyActors, e => Assert.True(e.CurrentHp < e.MaxHp.Value));
        // The order counts as well as the content: the aspect is put back before the skip is
        // reported, and the button goes last.
        Assert.Equal(["aspect True", "skip button True", "aspect False", "skipped", "skip button False"], world.Presentation.Calls);
        // A later click belongs to no performance.
        world.Presentation.Skip.OnNext(System.Reactive.Unit.Default);
    }

    [Fact]
    public void One_action_that_fells_three_enemies_reports_three_at_once()
    {
        // With 10 HP each, one sweep over all targets fells the three enemies within a single
        // action, so the score must receive 3 and not three reports of 1.
        var world = Setup(enemies: 3, enemyHp: 10);
        var party = Party(world);
        Queue(world, new QuestSkillModel(Sweep, SkillCategory.ActiveSkill, party.MainActor), party.MainActor);

        Act(world);

        Assert.Equal(3, ((RecordingScore)world.Context.Score).KillSameTime);
        Assert.All(world.Context.ActorManager.EnemyActors, e => Assert.True(e.IsDown.Value));
    }

    [Fact]
    public void A_countering_enemy_answers_the_hit_but_never_an_item()
    {
        // The counter skill alone is not enough for the tests here; the enemy also gets the
        // Counter ailment from CounterOn before it is attacked.
        var world = Setup(enemyCounter: Counter);
        var party = Party(world);
        var enemy = world.Enemy();
        CreateSkill(new QuestSkillModel(CounterOn, SkillCategory.ItemSkill, enemy.MainActor), enemy.MainActor, true);
        Queue(world, party.MainActor.NormalAttack!, party.MainActor, QueueSequence.NormalAttack);

        Act(world);
        // Kept as the baseline for the item: the first visit proves that the counter works, so
        // unchanged HP after the second one means that the item drew no answer.
        int afterAttack = party.CurrentHp;
        Assert.True(afterAttack < party.MaxHp.Value);
        Assert.Contains("counter", world.Presentation.SkillNames);

        Queue(world, new QuestSkillModel(Item, SkillCategory.ItemSkill, party.MainActor), party.MainActor);
        Act(world);
        Assert.Equal(afterAttack, party.CurrentHp);
    }

    [Fact]
    public void A_burst_counter_whose_performance_is_skipped_still_shows_its_result()
    {
        var world = Setup(enemyCounter: BurstCounter);
        world.Presentation.SkipBursts = true;
        var party = Party(world);
        var enemy = world.Enemy();
        CreateSkill(new QuestSkillModel(CounterOn, SkillCategory.ItemSkill, enemy.MainActor), enemy.MainActor, true);
        Queue(world, party.MainActor.NormalAttack!, party.MainActor, QueueSequence.NormalAttack);

        Act(world);

        Assert.True(party.CurrentHp < party.MaxHp.Value);
        // The skipped performance shows no hit, so this fails if the counter's damage reaches the
        // real HP but not the displayed one.
        Assert.Equal(party.CurrentHp, party.DisplayHp.Value);
    }

    [Fact]
    public void A_counter_is_not_played_on_an_attacker_that_has_fallen()
    {
        var world = Setup(enemyCounter: Counter);
        var party = Party(world);
        var enemy = world.Enemy();
        CreateSkill(new QuestSkillModel(CounterOn, SkillCategory.ItemSkill, enemy.MainActor), enemy.MainActor, true);
        Queue(world, party.MainActor.NormalAttack!, party.MainActor, QueueSequence.NormalAttack);
        // Leaves 1 HP, so the attacker is alive when its action starts and the 10 damage dealt
        // from the enemy's OnDamage then fells it.
        party.HpDamage(party.MaxHp.Value - 1);
        // The attacker falls to something else during its own action: its slot's HP goes to 0 before the counters.
        using var fall = enemy.OnDamage.Subscribe(_ => party.HpDamage(10));

        Act(world);

        Assert.DoesNotContain("counter", world.Presentation.SkillNames);
    }
}
