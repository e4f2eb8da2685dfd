/*
 * Checks the order of work inside a battle flow frame: defeat, victory, swaps, scenarios, tutorial
 * popups, gauges and recasts. Setup installs the skills and enemies, the tests add party slots,
 * and FlowDriver starts a BattleDriver directly in the flow state. Each test then brings about a
 * situation and calls Tick with a chosen step, counting frames where the order matters. The
 * results are read from world.Run, the skill queue and the driver.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Master;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Battle;

public sealed class BattleFlowTests
{
    private const int Attack = 1;
    private const int Follow = 2;
    private const int Active = 3;

    private static BattleWorld Setup(int enemies = 1, int followRecast = 1)
    {
        var m = new BattleMaster();
        m.Skill(Attack, [m.Damage(100)]);
        m.Skill(Follow, [m.Damage(10)], recast: followRecast);
        m.Skill(Active, [m.Damage(10)], sp: 10);
        // Positions count from 1, so the first enemy is the one that a scenario for position 1
        // watches.
        for (int i = 0; i < enemies; i++) m.Enemy(101 + i, 1 + i, hp: 1000, normalAttack: Attack, col: i);
        m.Install();
        var world = new BattleWorld();
        world.AddEnemies();
        return world;
    }

    /// <summary>
    /// The id serves as both unit and character id, so units in one test get different ids. The
    /// follow skill is tested on the sub actor of a slot, which is the second unit given to
    /// AddParty.
    /// </summary>
    private static MyActorSource Unit(int speed = 100, int id = 1) =>
        BattleWorld.Unit(BattleWorld.Stats(speed: speed), normalAttack: Attack, active: Active, follow: Follow, unitId: id, characterId: id);

    private static BattleDriver FlowDriver(BattleWorld world)
    {
        var driver = new BattleDriver(world.Context);
        driver.Begin(BattleStateId.BattleFlow);
        return driver;
    }

    [Fact]
    public void A_frame_in_which_both_sides_fall_fails_the_run_rather_than_winning()
    {
        var world = Setup();
        var party = world.AddParty(Unit());
        var driver = FlowDriver(world);
        // Both sides are down before the first tick, so the flow meets defeat and victory in the
        // same frame and has to let defeat decide.
        party.HpDamage(5000);
        world.Enemy().HpDamage(5000);

        driver.Tick(0.1f);
        // The second tick gives a wrongly requested win the chance to show itself in WaveResult or
        // IsWaveEnd.
        driver.Tick(0.1f);

        Assert.True(world.Run.IsFailed);
        Assert.Null(world.Run.WaveResult);
        Assert.False(driver.IsWaveEnd);
    }

    [Fact]
    public void No_enemy_left_wins_the_battle()
    {
        var world = Setup();
        world.AddParty(Unit());
        var driver = FlowDriver(world);
        world.Enemy().HpDamage(5000);

        for (int i = 0; i < 3; i++) driver.Tick(0.1f);

        Assert.True(driver.IsWaveEnd);
        Assert.Equal(BattleWinPresenter.IS_WAVE_CLEAR, world.Run.WaveResult);
        Assert.False(world.Run.IsFailed);
    }

    [Fact]
    public void While_anything_is_queued_no_gauge_recast_or_clock_moves_and_the_action_state_takes_over()
    {
        var world = Setup();
        var party = world.AddParty(Unit(), Unit(id: 2));
        var driver = FlowDriver(world);
        // Runs battle time once first, so the values compared below are those of a battle under
        // way and not just starting values.
        driver.Tick(0.5f);
        float gauge = party.BattleGauge, elapsed = world.Run.ElapsedTime, warning = world.Run.Warning;
        float follow = party.SubMyActor!.FollowSkillOrNone!.RecastTimer.Value;
        // Both callbacks are null, since the test only needs something in the queue and does not
        // play it.
        world.Context.SkillQueue.Enqueue(new SkillQueueItem(party.MainActor.NormalAttack!, party.MainActor, null, null, QueueSequence.NormalAttack));

        driver.Tick(0.5f);

        Assert.Equal(gauge, party.BattleGauge);
        Assert.Equal(elapsed, world.Run.ElapsedTime);
        Assert.Equal(warning, world.Run.Warning);
        Assert.Equal(follow, party.SubMyActor.FollowSkillOrNone.RecastTimer.Value);
        Assert.Equal(BattleStateId.BattleAction, driver.Flow.RequestedState);
    }

    [Fact]
    public void Gauges_full_in_one_frame_queue_the_party_in_side_order_before_the_enemies()
    {
        var world = Setup(enemies: 1);
        var first = world.AddParty(Unit());
        var second = world.AddParty(Unit(id: 2));
        var enemy = world.Enemy();
        // The gauges are set with the second slot before the first, so the expected order can only
        // come from the sides. At 0.99 one tick of 0.5 seconds fills all three in the same frame.
        foreach (var slot in new Buddy[] { second, first, enemy }) slot.SetBattleGauge(0.99f);
        var driver = FlowDriver(world);

        driver.Tick(0.5f);

        var users = world.Context.SkillQueue.Items.Select(i => i.User).ToList();
        Assert.Equal([first.MainActor, second.MainActor, enemy.MainActor], users);
        Assert.All(world.Context.SkillQueue.Items, i => Assert.Equal(QueueSequence.NormalAttack, i.Sequence));
    }

    [Fact]
    public void A_follow_skill_is_queued_in_the_frame_its_recast_runs_out()
    {
        var world = Setup(followRecast: 1);
        // The speed of 60 fills the leader's gauge more slowly than the default, so no normal
        // attack joins the queue within the 1.2 seconds and Single finds the follow skill alone.
        var party = world.AddParty(Unit(speed: 60), Unit(id: 2));
        party.SubMyActor!.FollowSkillOrNone!.Recast();
        var driver = FlowDriver(world);

        // The recast lasts 1 second: 0.6 leaves 0.4, and the next 0.6 uses it up, so the skill
        // must be queued in that very tick.
        driver.Tick(0.6f);
        Assert.False(world.Context.SkillQueue.Exist());
        driver.Tick(0.6f);

        var item = Assert.Single(world.Context.SkillQueue.Items);
        Assert.Same(party.SubActor, item.User);
        Assert.Equal(QueueSequence.Skill, item.Sequence);
    }

    [Fact]
    public void Two_swaps_asked_for_happen_in_one_frame_and_stop_battle_time_for_their_shared_wait()
    {
        var world = Setup();
        var a = world.AddParty(Unit(), Unit(id: 2));
        var b = world.AddParty(Unit(id: 3), Unit(id: 4));
        // Kept before the swap, because MainActor refers to the other unit afterwards.
        var (aMain, bMain) = (a.MainActor, b.MainActor);
        a.IsChange.Value = true;
        b.IsChange.Value = true;
        var driver = FlowDriver(world);

        driver.Tick(0.1f);
        Assert.NotSame(aMain, a.MainActor);
        Assert.NotSame(bMain, b.MainActor);
        Assert.True(driver.Flow.PlayingChange);
        // Still the full time after the frame of the swap, so no battle time has been taken off it
        // yet.
        Assert.Equal(MyBuddy.ACTOR_CHANGE_RECAST_TIME, a.ChangeRecastTimer.Value);

        // These two ticks lie inside the wait, so the gauge and the clock must still be at 0. The
        // fourth tick ends the wait and already runs battle time, as the gauge has moved after it.
        driver.Tick(0.1f);
        driver.Tick(0.1f);
        Assert.Equal(0f, a.BattleGauge);
        Assert.Equal(0f, world.Run.ElapsedTime);

        driver.Tick(0.1f);
        Assert.False(driver.Flow.PlayingChange);
        Assert.True(a.BattleGauge > 0f);
        Assert.Equal(aMain, a.SubActor);
    }

    /// <summary>
    /// The scenario is due when the enemy at positionId has no more than the given percentage of
    /// its HP left.
    /// </summary>
    private static BattleScenario EnemyHpScenario(string file, int priority, int positionId, int percent) =>
        new(new QuestAdv
        {
            situation_type = (int)AdvSituationType.EnemyHp, priority = priority, situation_val_1 = 1,
            situation_val_2 = positionId, situation_val_3 = percent, script_file = file,
        });

    [Fact]
    public void Enemy_hp_scenarios_of_equal_priority_play_the_higher_threshold_first_and_a_missing_position_never()
    {
        var world = Setup();
        world.AddParty(Unit());
        world.Run.ScenarioList.AddRange([
            EnemyHpScenario("half", 1, 1, 50), EnemyHpScenario("most", 1, 1, 80), EnemyHpScenario("nobody", 0, 9, 100),
            EnemyHpScenario("later", 2, 1, 10),
        ]);
        // Leaves 400 of 1000 HP, or 40%. That is under the thresholds of 80 and 50, which makes
        // both due at once, but over the 10 of the last scenario, which stays unplayed.
        world.Enemy().HpDamage(600);
        var driver = FlowDriver(world);

        for (int i = 0; i < 3; i++) driver.Tick(0.1f);

        Assert.Equal(["most", "half"], world.Run.PlayedScenarios);
        Assert.All(world.Run.ScenarioList.Take(2), s => Assert.True(s.IsPlayed));
        // This is the scenario for position 9. Its threshold of 100% would always be met, so only
        // the missing enemy holds it back.
        Assert.False(world.Run.ScenarioList[2].IsPlayed);
    }

    [Fact]
    public void A_tutorial_kill_event_opens_its_popup_in_the_first_frame_enough_enemies_are_down()
    {
        var world = Setup(enemies: 3);
        world.AddParty(Unit());
        world.Run.IsTutorial = true;
        // The first event asks for 0 kills and would open at once, but it belongs to wave 2 and
        // must stay shut. The second needs two enemies down in the current wave.
        world.Run.WaveEvents.AddRange([
            new TutorialQuestWave { WaveId = 2, HowToPlayType = QuestHowToPlayType.BattleKillEnemy, HowToPlayValue1 = 0, HowToPlayId = 70 },
            new TutorialQuestWave { WaveId = 1, HowToPlayType = QuestHowToPlayType.BattleKillEnemy, HowToPlayValue1 = 2, HowToPlayId = 71 },
        ]);
        var driver = FlowDriver(world);
        world.Enemy(0).HpDamage(5000);
        driver.Tick(0.1f);
        driver.Tick(0.1f);
        Assert.Empty(world.Run.HowToPlayOpened);
        // Read after the ticks with one enemy down, as the reference for how much battle time the
        // next two frames run.
        float elapsed = world.Run.ElapsedTime;

        world.Enemy(1).HpDamage(5000);
        driver.Tick(0.1f);
        driver.Tick(0.1f);

        // One entry after two ticks: the event is marked as playing when it opens, and the second
        // frame does not open it again.
        Assert.Equal([71], world.Run.HowToPlayOpened);
        Assert.True(world.Run.WaveEvents[1].IsAlreadyPlaying);
        // The frame that opened it ran no battle time; the next one did.
        Assert.Equal(elapsed + 0.1f, world.Run.ElapsedTime, 4);
    }

    [Fact]
    public void A_tutorial_skill_event_opens_when_a_leaders_active_skill_can_be_paid()
    {
        var world = Setup();
        var party = world.AddParty(Unit());
        world.Run.IsTutorial = true;
        world.Run.WaveEvents.Add(new TutorialQuestWave { WaveId = 1, HowToPlayType = QuestHowToPlayType.UsableSkill, HowToPlayId = 5 });
        var driver = FlowDriver(world);
        driver.Tick(0.1f);
        Assert.Empty(world.Run.HowToPlayOpened);

        // The active skill costs 10 SP. The first tick, with less than that, opened nothing, and
        // 20 SP is enough, so the popup comes in the next frame.
        party.SpRecover(20);
        driver.Tick(0.1f);

        Assert.Equal([5], world.Run.HowToPlayOpened);
    }
}
