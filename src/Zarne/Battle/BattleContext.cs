using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Battle.TimeLine;
using Zarne.Player.Models;

namespace Zarne.Battle;

/// <summary>
/// Everything one quest scene's battles share: the two sides, the action queue, the random source, the run and
/// the look. Slots and actors reach it through their slot, so no static instance is needed.
/// </summary>
public sealed class BattleContext
{
    public BattleContext(IRandom random, IBattleRun run)
    {
        Random = random;
        Run = run;
    }

    public IRandom Random { get; }
    public IBattleRun Run { get; }
    public ActorManager ActorManager { get; } = new();
    public SkillQueue SkillQueue { get; } = new();
    /// <summary>Routines that outlive the state that started them (swaps, scenarios).</summary>
    public BattleRoutineHost Routines { get; } = new();
    public IBattleScore Score { get; set; } = NullBattleScore.Instance;
    /// <summary>The scaled time of the frame being turned, set by whoever turns the states.</summary>
    public float DeltaTime { get; set; }
    /// <summary>The battle's own clock; the scene's builder binds one to the engine's time scale, a bare battle only keeps the value.</summary>
    public TimeManager TimeManager { get; set; } = new(_ => { });
    public IBattlePresentation Presentation { get; set; } = NullBattlePresentation.Instance;
    public ISkillPerformer Performer { get; set; } = new TimedSkillPerformer();
    /// <summary>The HUD's action-order timeline; none where no HUD is shown.</summary>
    public TimeLineManager? TimeLine { get; set; }
    /// <summary>Makes the figure of a new actor.</summary>
    public Func<Actor, IActorView> CreateActorView { get; set; } = _ => new NullActorView();
    /// <summary>Makes the gimmick tool of a release motion on a party slot (the scene's tool templates).</summary>
    public Func<MyBuddy, int, IGimmickTool?> CreateGimmickTool { get; set; } = (_, _) => null;
    /// <summary>Makes the wire of a party slot (the slot template's wire object); none where no field is shown.</summary>
    public Func<MyBuddy, IQuestWireObject?> CreateWireObject { get; set; } = _ => null;
    /// <summary>The player's bond record of an id (the player cache in a real run).</summary>
    public Func<int, UserCharacterFriendlyModel?> FindFriendly { get; set; } = _ => null;

    /// <summary>An integer percentage roll, 0 to 99.</summary>
    public int GetRandom() => Random.Range(0, 100);

    /// <summary>A float with both ends reachable, as the battle's spread and picks expect.</summary>
    public float RangeInclusive(float min, float max)
    {
        const int Steps = 1_000_000;
        float t = Random.Range(0, Steps + 1) / (float)Steps;
        return min * (1f - t) + max * t;
    }
}
