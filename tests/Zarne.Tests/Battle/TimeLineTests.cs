/*
 * Tests the battle time line, where pins mark how near each fighter or skill is to acting, and the
 * time scale kept beside it. Setup installs a tiny master, gives a battle world a TimeLineManager
 * that makes its pins through a FakePinFactory, and puts that manager in the world's context so
 * that presenters reach it. Tests then move gauges, recast timers or skills and read the pins
 * back, by creation order from the factory or by list order from the manager. The last test needs
 * no time line and checks the TimeManager against the scale the engine received.
 */
using Zarne.Battle;
using Zarne.Battle.TimeLine;

namespace Zarne.Tests.Battle;

public sealed class TimeLineTests
{
    /// <summary>
    /// The length handed to the manager. A pin at value 0.5 therefore lies 200 units along it,
    /// which the layout test reads as x = -200.
    /// </summary>
    private const float Width = 400f;
    private const int Follow = 1, Cast = 2;

    private static (BattleWorld World, FakePinFactory Pins, TimeLineManager TimeLine) Setup()
    {
        var m = new BattleMaster();
        // The recast lengths are divisors in the tests: one second of a 4 second recast moves a
        // pin to 0.25, and two seconds complete the 2 second cast.
        m.Skill(Follow, [m.Damage(1)], recast: 4);
        m.Skill(Cast, [m.Damage(1)], recast: 2);
        m.Enemy(9, 1, hp: 100, sp: 100);
        // An elapsed-time rule with threshold 0 is met by the very first trigger check, so a test
        // can start the cast without advancing time.
        m.EnemyRule(9, 1, EnemySkillConditionType.ElapsedTime, 0, Cast);
        m.Install();
        var world = new BattleWorld();
        var pins = new FakePinFactory();
        var timeLine = new TimeLineManager(pins, Width);
        world.Context.TimeLine = timeLine;
        return (world, pins, timeLine);
    }

    [Fact]
    public void Pins_meeting_on_one_side_stack_by_priority_and_the_other_side_starts_again()
    {
        var (world, pins, timeLine) = Setup();
        var actor = world.AddParty(BattleWorld.Unit(BattleWorld.Stats())).MainActor;
        // The priorities are given out of order, so the offsets expected below can come from
        // sorting and not from creation order. The lone DownSide pin has the lowest value and the
        // same position, which shows that it does not take part in the other side's stack.
        var made = new[] { (3, TimeLineSide.UpSide), (1, TimeLineSide.UpSide), (2, TimeLineSide.UpSide), (0, TimeLineSide.DownSide) }
            .Select(p =>
            {
                var pin = timeLine.CreateTimeLineUnit(actor, p.Item2, QueueSequence.NormalAttack);
                pin.Priority = p.Item1;
                TimeLineManager.SetPinPosition(pin, 0.5f);
                return (FakePin)pin;
            }).ToList();

        timeLine.Layout();

        // Three UpSide pins share one position, so each is raised 5 above the pin of next lower
        // priority: 1 at 0, 2 at 5, 3 at 10. The DownSide pin is counted apart and gets 0 again.
        var byPriority = made.ToDictionary(p => p.Priority);
        Assert.Equal((-200f, 0f), byPriority[1].Position);
        Assert.Equal((-200f, 5f), byPriority[2].Position);
        Assert.Equal((-200f, 10f), byPriority[3].Position);
        Assert.Equal((-200f, 0f), byPriority[0].Position);
        // The largest priority is drawn first, behind; the smallest last, in front.
        Assert.Equal([3, 2, 1, 0], pins.Siblings.Select(p => p.Priority));
    }

    [Fact]
    public void A_pin_follows_its_gauge_up_to_the_end_and_hides_while_its_slot_has_fallen()
    {
        var (world, pins, timeLine) = Setup();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(), characterId: 4));
        var pin = (FakePin)timeLine.CreateTimeLineUnit(party.MainActor, TimeLineSide.UpSide, QueueSequence.NormalAttack);
        // These two calls bind the pin to the slot. The later gauge and HP changes reach the pin
        // with no further call to the manager.
        timeLine.SetPositionByBattleGauge(party, pin);
        timeLine.SetDisplay(party, pin);

        // An overfull gauge is cut to the end of the line: 1.3 gives 1.
        party.SetBattleGauge(1.3f);
        Assert.Equal(1f, pin.PositionValue);
        Assert.Equal(4000, pin.Priority);
        Assert.Equal(4, pin.IconId);

        party.HpDamage(5000);
        Assert.False(pin.Active);
        party.HpRecover(10);
        Assert.True(pin.Active);

        // Destroying the pin must also end its binding. The gauge then drops to 0.2, and the pin
        // still holding 1 shows that the change no longer reaches it.
        timeLine.DestroyPin(pin);
        party.SetBattleGauge(0.2f);
        Assert.True(pin.Destroyed);
        Assert.Equal(1f, pin.PositionValue);
    }

    [Fact]
    public void The_battle_start_pins_every_fighter_and_an_enemy_skill_while_it_is_cast()
    {
        var (world, pins, timeLine) = Setup();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(), characterId: 4),
            BattleWorld.Unit(BattleWorld.Stats(), follow: Follow, unitId: 2, characterId: 5));
        var start = new BattleStartPresenter(world.Context);
        start.CreateEnemies();
        start.CreateTimeLinePinUI();
        var enemy = world.Enemy();

        // Pins are made in the order main actor, sub actor, enemy, so the factory's indexes 0 to 2
        // match this list and index 3 will be the enemy's skill pin.
        Assert.Equal([4000, 3000, 4100], timeLine.PinList.Select(p => p.Priority));
        var subPin = pins.Created[1];
        // The sub actor's pin follows the recast of its follow skill, not the slot's gauge: 1 of 4
        // seconds gives 0.25.
        party.SubMyActor!.FollowSkillOrNone!.Recast();
        party.SubMyActor.FollowSkillOrNone.UpdateRecastTimer(1f);
        Assert.Equal(0.25f, subPin.PositionValue);

        enemy.CheckEnemySkillTrigger(0f);
        var skillPin = pins.Created[3];
        Assert.Equal(TimeLineSide.DownSide, skillPin.UpOrDown);
        Assert.Equal(1000 + 100, skillPin.Priority);
        // Two seconds cover the whole recast of the cast skill, so it goes to standby and into the
        // skill queue once.
        enemy.UpdateStandbySkill(2f);
        Assert.True(enemy.IsSkillStandby.Value);
        Assert.Single(world.Context.SkillQueue.Items);
        enemy.ResetSkill();
        Assert.True(skillPin.Destroyed);

        new BattleWinPresenter(world.Context).Enter();
        Assert.Empty(timeLine.PinList);
        Assert.Empty(pins.Siblings);
    }

    [Fact]
    public void A_queued_player_skill_pin_is_due_at_once_sorts_after_earlier_ones_and_goes_when_the_skill_is_done()
    {
        var (world, pins, timeLine) = Setup();
        var a = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        var b = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(), unitId: 2));
        var flow = new BattleFlowPresenter(world.Context);
        var skill = new Zarne.Quest.Model.QuestSkillModel(Follow, SkillCategory.ActiveSkill, a.MainActor);

        flow.ExecuteUserSkill(b, skill);
        flow.ExecuteUserSkill(a, new Zarne.Quest.Model.QuestSkillModel(Follow, SkillCategory.ActiveSkill, a.MainActor));

        // The list is in the order of the calls, and the priorities grow with it: the second
        // slot's skill, queued first, has 2001, and the first slot's, queued next, has 2010. Queue
        // order thus outweighs slot order.
        Assert.Equal([2001, 2010], timeLine.PinList.Select(p => p.Priority));
        Assert.All(timeLine.PinList, p => Assert.Equal(1f, p.PositionValue));
        // The queued item carries the callback that removes its own pin; the pin of the skill
        // still waiting must stay.
        world.Context.SkillQueue.Items[0].OnFinish!();
        Assert.True(pins.Created[0].Destroyed);
        Assert.False(pins.Created[1].Destroyed);
    }

    [Fact]
    public void The_stored_speed_survives_a_pause_and_a_reset_brings_both_scales_to_one()
    {
        var world = new BattleWorld();
        var time = world.Context.TimeManager;

        time.TimeScale = 2f;
        time.Pause();
        Assert.Equal(0f, world.EngineScale);
        Assert.Equal(2f, time.TimeScale);
        time.Restart();
        Assert.Equal(2f, world.EngineScale);
        // Assigning a speed during a pause writes it to the engine at once, even when the value
        // equals the stored one, so the assignment also ends the standstill.
        time.Pause();
        time.TimeScale = 2f;
        Assert.Equal(2f, world.EngineScale);
        time.Reset();
        Assert.Equal((1f, 1f), (time.TimeScale, world.EngineScale));
    }
}
