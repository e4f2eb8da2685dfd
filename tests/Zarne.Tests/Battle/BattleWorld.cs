/*
 * Puts together a battle that runs without an engine: a real BattleContext on top of scripted
 * randomness, a fake run and views that record their calls. Tests install their tables first, then
 * create a world, add party slots with Unit and AddParty, and add enemies either through
 * AddEnemies or by running the battle start. Views maps an actor to its recorder, so a test can
 * read afterwards what was played.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Player.Models;

namespace Zarne.Tests.Battle;

/// <summary>A battle context with scripted randomness, a fake run and helpers that make slots.</summary>
internal sealed class BattleWorld
{
    /// <summary>
    /// Views and Presentation come from property initialisers, which run before this body, so they
    /// can be used here. The time manager's callback writes to EngineScale, where a test can read
    /// the speed that was set.
    /// </summary>
    public BattleWorld(ScriptedRandom? random = null)
    {
        Random = random ?? new ScriptedRandom();
        Run = new FakeBattleRun();
        Context = new BattleContext(Random, Run) { TimeManager = new TimeManager(s => EngineScale = s) };
        Context.CreateActorView = actor => Views[actor] = new RecordingActorView();
        Context.Presentation = Presentation;
    }

    public RecordingPresentation Presentation { get; } = new();

    public ScriptedRandom Random { get; }
    public FakeBattleRun Run { get; }
    public BattleContext Context { get; }
    public float EngineScale { get; private set; } = 1f;
    public Dictionary<Actor, RecordingActorView> Views { get; } = new();

    /// <summary>
    /// With these defaults a plain hit is easy to work out: defense 200 gives a divisor of 200 ×
    /// 0.001 + 1.8 = 2.0.
    /// </summary>
    public static Parameter Stats(int hp = 1000, int sp = 100, int attack = 1000, int defense = 200, int speed = 100,
        int critical = 0, int initialSp = 0, int styleAttack = 100, int styleDefense = 100) => new()
        {
            hp = hp, sp = sp, attack = attack, defense = defense, speed = speed, critical_per = critical, initial_sp = initialSp,
            style_attack = styleAttack, style_defense = styleDefense,
        };

    /// <summary>
    /// Reads the skills from the tables at the moment of the call, so they must be installed by
    /// then. Passive ids without a row are dropped by OfType, which filters out nulls.
    /// </summary>
    public static MyActorSource Unit(Parameter stats, int style = 0, int normalAttack = 0, int active = 0, int burst = 0,
        int follow = 0, int counter = 0, int unitId = 1, int characterId = 1, int[]? passives = null) =>
        new(unitId, characterId, "unit" + unitId, style, 1, stats, null,
            Zarne.Master.Skill.Get(active), Zarne.Master.Skill.Get(burst), Zarne.Master.Skill.Get(follow),
            Zarne.Master.Skill.Get(counter),
            (passives ?? []).Select(Zarne.Master.Skill.Get).OfType<Zarne.Master.Skill>().ToList(), [])
        {
            NormalAttack = Zarne.Master.Skill.Get(normalAttack),
        };

    /// <summary>
    /// The slot index is the current party size, so the order of the calls decides the places,
    /// starting at 0.
    /// </summary>
    public MyBuddy AddParty(MyActorSource main, MyActorSource? sub = null, int row = 0, int col = 0)
    {
        int index = Context.ActorManager.MyActors.Count;
        var buddy = MyBuddy.Create(Context, index, new PositionIndex(index, row, col), main, sub);
        Context.ActorManager.MyActors.Join(buddy);
        return buddy;
    }

    /// <summary>Builds the placements of the run's enemy group as the battle start does.</summary>
    public List<EnemyBuddy> AddEnemies()
    {
        // Uses the presenter's own creation code but skips the rest of the start, so no cut-ins,
        // scenarios or popups run.
        new BattleStartPresenter(Context).CreateEnemies();
        return Context.ActorManager.EnemyActors.OfType<EnemyBuddy>().ToList();
    }

    public EnemyBuddy Enemy(int index = 0) => (EnemyBuddy)Context.ActorManager.EnemyActors.Buddys[index];
}

internal sealed class RecordingActorView : IActorView
{
    public List<string> States { get; } = new();
    public List<string> Voices { get; } = new();
    public List<string> ActorStates { get; } = new();
    public string CurrentStateName { get; private set; } = string.Empty;
    /// <summary>
    /// One length is returned for all states; it stays 0 until a test sets it, so animations take
    /// no time by default.
    /// </summary>
    public float StateLength { get; set; }

    public void PlayState(string stateName)
    {
        CurrentStateName = stateName;
        States.Add(stateName);
    }

    public float GetStateLength(string stateName) => StateLength;
    public void PlayActorAnimatorState(string stateName) => ActorStates.Add(stateName);
    public void SetAnimatorBool(string name, bool value) { }
    public void SetAnimationSpeed(int speed) { }
    public void SetActive(bool value) { }
    public void SetActiveBattleAura(bool value) { }
    public void PlayVoice(string cueName) => Voices.Add(cueName);
    public int Resets { get; private set; }
    public void ResetFigure() => Resets++;
    public SpineDepthOffset Depth { get; private set; }
    public void SetDepthOffset(SpineDepthOffset offset) => Depth = offset;
    public List<int> Auras { get; } = new();
    public void CreateBattleAura(int auraId) => Auras.Add(auraId);
}
