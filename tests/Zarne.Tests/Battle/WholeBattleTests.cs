/*
 * Runs a complete wave without graphics and checks how it ends, which actions were taken and that
 * it can be repeated. Play installs the master data, builds a world with two party slots, attaches
 * recorders for score and performance, and ticks a BattleDriver until the wave ends, the run fails
 * or a frame cap is hit. It returns an Outcome holding the world, the recorders, the fighters and
 * the driver, and the tests only read from that. Each test plays its own battle, so none depends
 * on another's result.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using static Zarne.Quest.StatusEffectCreator;

namespace Zarne.Tests.Battle;

/// <summary>A small battle played from its start to its win by the battle states alone, headless and with fixed rolls.</summary>
public sealed class WholeBattleTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// 10800 frames, or 180 seconds of ticks. The cap turns a battle that never ends into a failed
    /// assertion instead of a hanging test run.
    /// </summary>
    private const int MaxFrames = 60 * 180;

    /// <summary>
    /// Each kind of action has a skill id of its own, so a played record can be traced to its kind
    /// by the id alone.
    /// </summary>
    private const int PartyAttack = 1;
    private const int EnemyAttack = 2;
    private const int ActiveSkill = 3;
    private const int FollowSkill = 4;
    private const int EnemySpSkill = 5;

    /// <summary>
    /// Keeps the driver and the world as well as the counters, because the assertions look at state
    /// left after the last tick.
    /// </summary>
    private sealed record Outcome(int Frames, BattleWorld World, RecordingScore Score, RecordingPerformer Performer,
        List<MyBuddy> Party, List<EnemyBuddy> Enemies, BattleDriver Driver);

    /// <summary>
    /// The numbers must let the party win while still being hit: the tests demand dead enemies,
    /// living party slots below full HP, and at least one use of each of the five skills. Changing
    /// HP, attack, SP cost or recast here can break those claims without any rule having changed.
    /// </summary>
    private static void InstallMaster()
    {
        var m = new BattleMaster();
        m.Skill(PartyAttack, [m.Damage(100)], name: "attack");
        m.Skill(EnemyAttack, [m.Damage(100)], name: "claw");
        m.Skill(ActiveSkill, [m.Damage(150) with { Targeting = TargetType.All }], sp: 30, recast: 6, name: "sweep");
        m.Skill(FollowSkill, [m.Damage(50)], recast: 5, name: "follow");
        m.Skill(EnemySpSkill, [m.Damage(200) with { Targeting = TargetType.All }], sp: 40, recast: 2, name: "roar");
        m.Enemy(101, 1, hp: 6000, attack: 400, speed: 100, normalAttack: EnemyAttack, row: 0, col: 0);
        m.Enemy(102, 2, hp: 4000, attack: 300, speed: 80, normalAttack: EnemyAttack, row: 0, col: 1);
        // The SP rule has threshold 0 while the skill costs 40 SP. It belongs to enemy 101, which
        // is why the test looks for this skill on the first enemy.
        m.EnemyRule(101, 1, EnemySkillConditionType.Sp, 0, EnemySpSkill);
        m.Install();
    }

    private static Outcome Play()
    {
        // Master data goes in first, since the units built below refer to its skills by id.
        InstallMaster();
        var world = new BattleWorld();
        var score = new RecordingScore();
        var performer = new RecordingPerformer(0.5f);
        world.Context.Score = score;
        world.Context.Performer = performer;
        // Nobody presses buttons here, so auto mode has to use the active skill. The burst is
        // switched off, which leaves the five skills above as the actions under test.
        world.Run.IsAuto = true;
        world.Run.AutoZarneBurst = false;
        var leader = world.AddParty(
            BattleWorld.Unit(BattleWorld.Stats(hp: 8000, attack: 1200, speed: 150), normalAttack: PartyAttack, active: ActiveSkill, unitId: 1),
            BattleWorld.Unit(BattleWorld.Stats(hp: 8000, attack: 900), normalAttack: PartyAttack, follow: FollowSkill, unitId: 2),
            row: 0, col: 0);
        var second = world.AddParty(
            BattleWorld.Unit(BattleWorld.Stats(hp: 6000, attack: 1000, speed: 120), normalAttack: PartyAttack, unitId: 3), row: 0, col: 1);
        // The HUD makes a ready skill button interactable; auto mode only presses interactable ones.
        leader.MainActor.ActiveSkillOrNone!.Interactable.Value = true;

        var driver = new BattleDriver(world.Context);
        driver.Begin();
        int frames = 0;
        // Three exits are possible, and the loop does not say which one was taken. The win test
        // tells them apart by checking IsWaveEnd first, with the cap named in its message, and
        // then IsFailed.
        while (!driver.IsWaveEnd && !world.Run.IsFailed && frames < MaxFrames)
        {
            driver.Tick(Frame);
            frames++;
        }
        // Read after the battle: the defeated enemies are still listed by the actor manager, so
        // their final HP and down state can be checked.
        var enemies = world.Context.ActorManager.EnemyActors.OfType<EnemyBuddy>().ToList();
        return new Outcome(frames, world, score, performer, [leader, second], enemies, driver);
    }

    [Fact]
    public void A_party_defeats_the_wave_and_the_battle_ends_in_its_win()
    {
        var o = Play();

        Assert.True(o.Driver.IsWaveEnd, $"the battle did not end within {MaxFrames} frames");
        Assert.False(o.World.Run.IsFailed);
        Assert.Equal(BattleWinPresenter.IS_WAVE_CLEAR, o.World.Run.WaveResult);
        Assert.False(o.World.Run.InBattle);
        Assert.All(o.Enemies, e => Assert.True(e.IsDead));
        Assert.All(o.Party, p => Assert.True(p.IsAlive));
        Assert.False(o.World.Context.SkillQueue.Exist());
        // Exactly one disposal: zero would leave the battle's subscriptions alive after the win,
        // and two would mean the ending ran twice.
        Assert.Equal(1, o.World.Run.BattleSubscriptionsDisposed);

        // Kills and drops are sorted before comparing, so the test does not fix which enemy falls
        // first.
        Assert.Equal([101, 102], o.Score.Kills.Order());
        Assert.Equal(1, o.Score.BattleCount);
        Assert.Equal([(1, 1), (1, 2)], o.World.Run.Drops.Order());
        // The run's clock counts battle time, not the frames spent handing over between states or after the last win.
        Assert.InRange(o.World.Run.ElapsedTime, o.Frames * Frame * 0.5f, o.Frames * Frame);
    }

    [Fact]
    public void Every_kind_of_action_takes_its_turn_and_the_party_is_hurt_on_the_way()
    {
        var o = Play();
        var played = o.Performer.Played;
        var leader = o.Party[0];

        Assert.Contains(played, p => p.SkillId == PartyAttack && p.User == leader.MainActor);
        Assert.Contains(played, p => p.SkillId == PartyAttack && p.User == o.Party[1].MainActor);
        // The follow skill must be credited to the sub actor of the leader's slot, while attacks
        // and the active skill belong to main actors.
        Assert.Contains(played, p => p.SkillId == FollowSkill && p.User == leader.SubActor);
        Assert.Contains(played, p => p.SkillId == ActiveSkill && p.User == leader.MainActor);
        Assert.Contains(played, p => p.SkillId == EnemyAttack);
        Assert.Contains(played, p => p.SkillId == EnemySpSkill && p.User == o.Enemies[0].MainActor);
        // Every performed active skill must have been scored once. The enemy's SP skill has
        // another id and does not enter this count.
        Assert.Equal(played.Count(p => p.SkillId == ActiveSkill), o.Score.ActiveSkills.Count);
        Assert.All(o.Party, p => Assert.True(p.CurrentHp < p.MaxHp.Value));
        // What the party sees has caught up with what the rules decided.
        Assert.All(o.Party, p => Assert.Equal(p.CurrentHp, p.DisplayHp.Value));
        Assert.All(o.Enemies, e => Assert.Equal(0, e.DisplayHp.Value));
        Assert.All(o.Enemies, e => Assert.True(e.IsDown.Value));
    }

    /// <summary>
    /// Both plays build the master, world and recorders afresh, so a difference can only come from
    /// state leaking between battles or from a roll that is not fixed. Comparing the sequence of
    /// skill ids also catches battles that differ midway yet end alike.
    /// </summary>
    [Fact]
    public void The_same_rolls_play_the_same_battle()
    {
        var first = Play();
        var second = Play();

        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.Party.Select(p => p.CurrentHp), second.Party.Select(p => p.CurrentHp));
        Assert.Equal(first.Performer.Played.Select(p => p.SkillId), second.Performer.Played.Select(p => p.SkillId));
    }
}
