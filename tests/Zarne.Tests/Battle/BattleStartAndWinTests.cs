/*
 * Checks how a battle starts and how a won wave ends, by running the two presenters against a fake
 * run. Setup installs the tables and returns a world, the test adds a party, and Run drives the
 * presenter's enter, update and routine steps until it requests another state. Assertions then
 * read what the fake run, the recording views and the presentation stubs collected. A stub must be
 * put into the context before Run, since gauges and cut-ins are requested while the presenter is
 * running.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Tests.Master;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Battle;

public sealed class BattleStartAndWinTests
{
    /// <summary>
    /// The one skill that Setup installs; Unit uses it for both the active and the burst slot.
    /// </summary>
    private const int Active = 1;

    /// <summary>
    /// Records which enemy the boss cut-in was asked for and reports the wait as done at once, so
    /// the routine does not stall on it.
    /// </summary>
    private sealed class CutIns : NullBattlePresentation
    {
        public List<int> Bosses { get; } = new();
        public override BattleWait BossAppearCutIn(EnemyActor strongest)
        {
            Bosses.Add(strongest.EnemyId);
            return BattleWait.Done;
        }
    }

    /// <summary>
    /// Serves as presentation and target view in one, writing view calls to a single list so that a
    /// test can check their exact order and number.
    /// </summary>
    private sealed class Hud : NullBattlePresentation, IBattleTargetView
    {
        public List<string> Calls { get; } = new();
        public Dictionary<EnemyBuddy, Gauge> Gauges { get; } = new();
        public override IBattleTargetView TargetView => this;

        /// <summary>
        /// The assignment both stores the gauge for the test and returns it to the caller. A second
        /// gauge for the same enemy would replace the first in the dictionary.
        /// </summary>
        public override IEnemyHpGauge CreateEnemyHpGauge(EnemyBuddy enemy, bool isBoss) => Gauges[enemy] = new Gauge(isBoss);

        public void SetActive(bool value) => Calls.Add($"active {value}");
        public void SetTarget(Actor actor) => Calls.Add($"target {actor.Index}");
        public void SetHeader(int style, string name) => Calls.Add($"header {name}");
        public void SetHp(int current, int max) => Calls.Add($"hp {current}/{max}");
        /// <summary>
        /// Keeps the ailments alone; buffs, debuffs and others are not recorded, so an entry of
        /// "icons " says nothing about them.
        /// </summary>
        public void SetIcons(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others) =>
            Calls.Add($"icons {string.Join(",", ailments)}");
    }

    private sealed class Gauge(bool isBoss) : IEnemyHpGauge
    {
        public bool IsBoss { get; } = isBoss;
        /// <summary>
        /// Starts as shown, so a test that expects a hidden gauge proves that SetActive(false) was
        /// really called.
        /// </summary>
        public bool Active { get; private set; } = true;
        public string Hp { get; private set; } = "";
        public void SetHp(int current, int max) => Hp = $"{current}/{max}";
        public void SetActive(bool value) => Active = value;
    }

    /// <summary>
    /// Follows one gauge from 100 down by 30 to 70, then past zero, which hides it, and back to 50
    /// by a recovery, which shows it again. The type 1 enemy gets a boss gauge and the type 0 enemy
    /// does not.
    /// </summary>
    [Fact]
    public void Enemy_gauges_follow_displayed_hp_and_hide_while_their_enemy_lies_fallen()
    {
        var world = Setup(m => m.Enemy(1, 1, hp: 100, enemyType: 1).Enemy(2, 2, hp: 100));
        var hud = new Hud();
        world.Context.Presentation = hud;
        world.AddParty(Unit(1));
        Run(new BattleStartPresenter(world.Context));
        var boss = world.Enemy(0);
        var gauge = hud.Gauges[boss];
        Assert.True(gauge.IsBoss);
        Assert.False(hud.Gauges[world.Enemy(1)].IsBoss);

        boss.HpDamage(30);
        Assert.Equal("70/100", gauge.Hp);
        boss.HpDamage(100);
        Assert.False(gauge.Active);
        boss.HpRecover(50);
        Assert.True(gauge.Active);
        Assert.Equal("50/100", gauge.Hp);
    }

    /// <summary>
    /// Starts two battles with the same presenter, because watches on the selection outlive the
    /// enemies. If the second start subscribed again, the click would log its calls twice and the
    /// exact list would fail.
    /// </summary>
    [Fact]
    public void The_target_header_follows_the_chosen_enemy_and_a_second_battle_adds_no_second_watch()
    {
        var world = Setup(m => m.Enemy(1, 1, hp: 100).Enemy(2, 2, hp: 100));
        var hud = new Hud();
        world.Context.Presentation = hud;
        world.AddParty(Unit(1));
        var start = new BattleStartPresenter(world.Context);
        Run(start);
        // Removes the first battle's enemies so that index 1 below means an enemy of the second
        // battle.
        world.Context.ActorManager.ClearEnemies();
        Run(start);
        // Drops what the two starts logged, leaving the calls caused by the click.
        hud.Calls.Clear();

        world.Enemy(1).OnPointerClick();
        Assert.Equal(["active False", "active True", "target 1", "header enemy2", "icons ", "hp 100/100"], hud.Calls);
        hud.Calls.Clear();
        world.Enemy(1).HpDamage(40);
        Assert.Equal(["hp 60/100"], hud.Calls);
        hud.Calls.Clear();
        // 40 and 60 together use up the 100 HP, so the enemy falls, the header closes and the
        // selection is emptied.
        world.Enemy(1).HpDamage(60);
        Assert.Contains("active False", hud.Calls);
        Assert.Null(world.Context.ActorManager.EnemyActors.Selected.Value);
    }

    [Fact]
    public void A_placement_whose_enemy_has_no_row_is_skipped_with_a_log_and_the_others_fight()
    {
        var world = Setup(m => m.Enemy(1, 1, hp: 100).MissingEnemy(77, 2).Enemy(3, 3, hp: 100));
        world.AddParty(Unit(1));
        // Must be open before Run, as the missing row is logged while the enemies are being
        // created.
        using var log = new LogCapture();

        Run(new BattleStartPresenter(world.Context));

        Assert.Equal([1, 3], world.Context.ActorManager.EnemyActors.MainActors.OfType<EnemyActor>().Select(e => e.EnemyId));
        Assert.Contains(log.Lines, l => l.Line.Contains("enemyId:77", StringComparison.Ordinal));
    }

    /// <summary>
    /// The skill row is added in either case because Unit needs it. Passing a callback replaces the
    /// default enemy rather than adding to it, so the callback must place all enemies itself.
    /// </summary>
    private static BattleWorld Setup(Action<BattleMaster>? enemies = null)
    {
        var m = new BattleMaster();
        m.Skill(Active, [m.Damage(10)]);
        if (enemies is null) m.Enemy(1, 1, hp: 100);
        else enemies(m);
        m.Install();
        return new BattleWorld();
    }

    /// <summary>
    /// Looks the skill up in the installed tables, so call it after Setup. The id also serves as
    /// character id, which keeps party members distinct.
    /// </summary>
    private static MyActorSource Unit(int id) =>
        BattleWorld.Unit(BattleWorld.Stats(), active: Active, burst: Active, unitId: id, characterId: id);

    /// <summary>As the driver turns a state: enter, then a frame's update and routine step until it asks to leave.</summary>
    private static void Run(BattleStateBase state)
    {
        state.Enter();
        state.Update(0.1f);
        // The limit stops a presenter that does not ask to leave: 100 rounds of 0.1 are about 10
        // seconds of battle time. Run does not fail by itself then, so a test that cares must
        // check RequestedState.
        for (int i = 0; i < 100 && state.RequestedState is null; i++)
        {
            state.StepRoutine(0.1f);
            state.Update(0.1f);
        }
    }

    /// <summary>
    /// The wave goes into situation_val_1, which is how a start scenario is tied to its wave.
    /// </summary>
    private static BattleScenario Scenario(AdvSituationType situation, string file, int priority, int wave = 1) =>
        new(new QuestAdv { situation_type = (int)situation, priority = priority, situation_val_1 = wave, script_file = file });

    /// <summary>
    /// The first member takes 5000 damage against 1000 HP and falls, so the second moves to place
    /// 0, the third to place 1 and the fallen one to place 2. Action 1 raises the height from -0.7
    /// to 6.5 and action 2 lowers it to -7.9.
    /// </summary>
    [Theory]
    [InlineData(0, -0.7f)]
    [InlineData(1, -0.7f + 7.2f)]
    [InlineData(2, -0.7f - 7.2f)]
    public void The_party_closes_ranks_living_first_and_stands_higher_on_a_jump_up_wave(int actionId, float firstY)
    {
        var world = Setup();
        world.Run.WaveActionId = actionId;
        var fallen = world.AddParty(Unit(1));
        var second = world.AddParty(Unit(2));
        var third = world.AddParty(Unit(3));
        fallen.HpDamage(5000);
        // Filled beforehand so that the final assertion shows the gauge being reset.
        second.SetBattleGauge(0.7f);

        new BattleStartPresenter(world.Context).SetMyActors();

        Assert.Equal(firstY, second.LocalPosition.Y, 4);
        Assert.Equal(BattleStartPresenter.BATTLE_INITIAL_POSITION[1].X, third.LocalPosition.X);
        Assert.Equal(BattleStartPresenter.BATTLE_INITIAL_POSITION[2].X, fallen.LocalPosition.X);
        Assert.Equal(0f, second.BattleGauge);
    }

    /// <summary>
    /// Type 0 enemies bring no cut-in, type 2 outranks type 1, and on a tie the first enemy is
    /// taken. Ids count from 1, so the expected values are enemy ids.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, new int[0])]
    [InlineData(new[] { 1, 2 }, new[] { 2 })]
    [InlineData(new[] { 1, 1 }, new[] { 1 })]
    public void The_strongest_enemy_of_the_wave_decides_the_boss_cut_in(int[] types, int[] expected)
    {
        var world = Setup(m =>
        {
            for (int i = 0; i < types.Length; i++) m.Enemy(1 + i, 1 + i, hp: 100, enemyType: types[i]);
        });
        var cutIns = new CutIns();
        world.Context.Presentation = cutIns;
        world.AddParty(Unit(1));

        Run(new BattleStartPresenter(world.Context));

        Assert.Equal(expected, cutIns.Bosses);
    }

    /// <summary>
    /// The scenarios are listed out of order and mixed with one for wave 2 and one for the win, to
    /// test both sorting and filtering. After two starts the scenarios have played once, while the
    /// popup has opened twice.
    /// </summary>
    [Fact]
    public void Battle_start_plays_its_wave_scenarios_by_priority_once_and_opens_the_start_popups()
    {
        var world = Setup();
        world.AddParty(Unit(1));
        world.Run.ScenarioList.AddRange([
            Scenario(AdvSituationType.BattleStart, "two", 2), Scenario(AdvSituationType.BattleStart, "one", 1),
            Scenario(AdvSituationType.BattleStart, "other wave", 0, wave: 2), Scenario(AdvSituationType.BattleWin, "win", 0),
        ]);
        world.Run.IsTutorial = true;
        world.Run.WaveEvents.Add(new TutorialQuestWave { WaveId = 1, HowToPlayType = QuestHowToPlayType.WaveEventStart, HowToPlayId = 3 });
        var start = new BattleStartPresenter(world.Context);

        Run(start);
        Assert.Equal(BattleStateId.BattleFlow, start.RequestedState);
        world.Context.ActorManager.ClearEnemies();
        Run(start);

        Assert.Equal(["one", "two"], world.Run.PlayedScenarios);
        Assert.Equal([3, 3], world.Run.HowToPlayOpened);
        Assert.True(world.Run.InBattle);
        Assert.True(((MyBuddy)world.Context.ActorManager.MyActors.Buddys[0]).IsNoDead);
    }

    /// <summary>
    /// The word keys of all popups are joined into one list, so this checks the order across
    /// popups; the suffix is checked on each popup.
    /// </summary>
    [Fact]
    public void Each_immunity_is_shown_in_its_order_with_the_fixed_suffix()
    {
        var world = Setup(m => m.Immunity(5, paralysis: true, poison: true).Enemy(1, 1, hp: 100, invalidAilmentId: 5));
        world.AddParty(Unit(1));

        Run(new BattleStartPresenter(world.Context));

        var shown = world.Presentation.PopupsOn(world.Enemy()).ToList();
        Assert.Equal(["status_ailment_paralysis", "status_ailment_poison"], shown.SelectMany(p => p.WordKeys));
        Assert.All(shown, p => Assert.Equal("無効", p.Suffix));
    }

    /// <summary>
    /// The first hit takes all 100 HP without showing it, so the enemy stays selected. The three
    /// shown steps of 40 then pass zero on the last one, and together they must yield one drop.
    /// </summary>
    [Fact]
    public void A_falling_enemy_counts_one_drop_however_many_steps_are_shown_and_loses_the_selection()
    {
        var world = Setup();
        world.AddParty(Unit(1));
        world.AddEnemies();
        var enemy = world.Enemy();
        var selected = world.Context.ActorManager.EnemyActors.Selected;
        enemy.OnPointerClick();

        enemy.HpDamage(100, true, false);
        Assert.Same(enemy, selected.Value);
        for (int i = 0; i < 3; i++) enemy.HpDamage(40, false, true);

        Assert.Single(world.Run.Drops);
        Assert.Null(selected.Value);
    }

    /// <summary>
    /// Leaves a pending member change, waiting skills and a queued skill behind to see what the win
    /// clears. The main actor's wait flag is reset, but that of the sub actor is expected to stay.
    /// </summary>
    [Fact]
    public void The_win_records_the_wave_stops_battle_only_state_and_plays_its_scenarios_in_order()
    {
        var world = Setup();
        // With more waves to come, the clock goes on during the win, which the last assertion
        // relies on.
        world.Run.IsLastWave = false;
        var party = world.AddParty(Unit(1), Unit(2));
        ((RecordingActorView)party.MainActor.View).StateLength = 1f;
        party.IsChange.Value = true;
        party.MainActor.ActiveSkillOrNone!.IsWait.Value = true;
        party.SubMyActor!.ActiveSkillOrNone!.IsWait.Value = true;
        world.Context.SkillQueue.Enqueue(new SkillQueueItem(party.MainActor.ActiveSkillOrNone, party.MainActor, null, null, QueueSequence.PlayerSkill));
        world.Run.ScenarioList.AddRange([Scenario(AdvSituationType.BattleWin, "b", 5), Scenario(AdvSituationType.BattleWin, "a", 1)]);
        var win = new BattleWinPresenter(world.Context);

        Run(win);

        Assert.Equal(BattleStateId.WaveEnd, win.RequestedState);
        Assert.Equal(BattleWinPresenter.IS_WAVE_CLEAR, world.Run.WaveResult);
        Assert.False(party.IsChange.Value);
        Assert.False(party.MainActor.ActiveSkillOrNone.IsWait.Value);
        Assert.True(party.SubMyActor.ActiveSkillOrNone.IsWait.Value);
        Assert.False(world.Context.SkillQueue.Exist());
        Assert.Equal(["a", "b"], world.Run.PlayedScenarios);
        Assert.Equal(1, world.Run.ItemsUnregistered);
        Assert.True(world.Run.ElapsedTime > 0f);
    }

    /// <summary>
    /// Starts from a result of 0 to show that the win does not overwrite it with the clear value.
    /// The animation has a length of 1, so time does pass in the routine, and an elapsed time of 0
    /// means that the clock was stopped.
    /// </summary>
    [Fact]
    public void Winning_the_last_wave_stops_the_clock_and_keeps_a_failed_result()
    {
        var world = Setup();
        world.Run.WaveResult = 0;
        var party = world.AddParty(Unit(1));
        var view = (RecordingActorView)party.MainActor.View;
        view.StateLength = 1f;

        Run(new BattleWinPresenter(world.Context));

        Assert.Equal(0, world.Run.WaveResult);
        Assert.Equal(0f, world.Run.ElapsedTime);
        Assert.Equal("Win", view.CurrentStateName);
    }
}
