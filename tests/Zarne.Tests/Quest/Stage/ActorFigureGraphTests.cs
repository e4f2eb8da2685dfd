/*
 * Drives a battle figure through animator graphs and reads back which state it is in, how long
 * states last and how far one has played. Figure builds an actor and its view; a test then usually
 * gives the figure a controller with UseGraph, requests states through the actor or the figure,
 * and advances frames with Run. The log sink is static, so the constructor swaps in one that
 * collects lines and Dispose puts the earlier one back.
 */
using Zarne.Battle;
using Zarne.Engine.Animation;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest.Assets;
using Zarne.Quest.Stage;
using Zarne.SampleGame.Builder.Figures;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Stage;

/// <summary>A battle figure driven by its animator graph: the sample builder's graph, and a small one with a parameter.</summary>
public sealed class ActorFigureGraphTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the sink that was in place
    /// before the test's own replaced it.
    /// </summary>
    private readonly Action<Zarne.Engine.LogLevel, string> _sink = Zarne.Engine.Log.Sink;

    public ActorFigureGraphTests()
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => { lock (_log) _log.Add(line); };
    }

    public void Dispose()
    {
        Zarne.Engine.Log.Sink = _sink;
        Zarne.Engine.Log.Enabled = false;
        _host.Dispose();
    }

    /// <summary>
    /// Joins the battle and stage motions into one controller. The JSON goes through the engine's
    /// reader, so a change to either the builder or the reader can show up in these tests.
    /// </summary>
    private static AnimatorController SampleGraph() => Zarne.Engine.Animation.AnimatorControllerJson.Read(
        BattleAnimator.Json("Unit", ActionAnimations.Battle().Concat(StageActionAnimations.All()).ToList()), "sample");

    private (Actor Actor, ActorFigure Figure) Figure(string animatorPath = "")
    {
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        ActorFigure? made = null;
        world.Context.CreateActorView = a => made = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "", animatorPath);
        var buddy = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        // The view is made on this read, which fills made through the callback above; the tuple
        // below depends on it.
        _ = buddy.MainActor.View;
        return (buddy.MainActor, made!);
    }

    /// <summary>
    /// Turns seconds into frames at 60 per second, rounded up so that at least the asked time
    /// passes: 0.5 s gives 30 frames, 1.5 s gives 90.
    /// </summary>
    private void Run(float seconds) => _host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    [Theory]
    // A blow and an attack return to the battle's rest on their exit time; a fall holds.
    [InlineData("Battle_Damage", 0.1f, "Battle_Damage")]
    [InlineData("Battle_Damage", 1.5f, "Battle_Idle")]
    [InlineData("Battle_Attack", 1.5f, "Battle_Idle")]
    [InlineData("Damage", 1.5f, "Idle")]
    [InlineData("Down", 3f, "Down")]
    [InlineData("Win", 3f, "Win")]
    // The party's way to the next wave and the gimmick work are states of their own.
    [InlineData("Action_1_0", 1f, "Action_1_0")]
    [InlineData("Gimmick_2", 2f, "Gimmick_2")]
    public void A_requested_state_plays_and_leaves_on_its_exit_time(string request, float seconds, string expected)
    {
        var (actor, figure) = Figure();
        figure.UseGraph(SampleGraph());

        actor.SetSpineAnimatorState(request, true);
        Run(seconds);

        Assert.Equal(expected, figure.CurrentStateName);
    }

    [Fact]
    public void Lengths_come_from_the_graph_and_the_stage_motions_keep_their_run_time()
    {
        var (_, figure) = Figure();
        figure.UseGraph(SampleGraph());

        // The last argument is a number of decimal places, so the lengths are compared to about a
        // thousandth of a second.
        Assert.Equal(StageActionAnimations.ActionLength, figure.GetStateLength("Action_1_2"), 3);
        Assert.Equal(0.7f, figure.GetStateLength("Battle_Attack"), 3);
        Assert.Equal(1.6f, figure.GetStateLength("Battle_Idle"), 3);
    }

    [Theory]
    [InlineData(false, false, true)]   // the same state asked again without replay keeps running
    [InlineData(false, true, false)]   // with replay it starts again
    [InlineData(true, false, false)]   // a dropped request (a performance owns the figure) changes nothing, forced it plays
    public void The_same_state_replays_only_when_asked(bool performing, bool replay, bool keepsRunning)
    {
        var (actor, figure) = Figure();
        figure.UseGraph(SampleGraph());
        actor.SetSpineAnimatorState("Battle_Idle", true);
        Run(0.5f);
        // The state name is Battle_Idle before and after, so only the played fraction can tell a
        // state that kept running from one that started over. Half a second into the 1.6 s idle is
        // about 0.31.
        float before = figure.Graph!.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        // With IsOverrideMotion false the plain request below is dropped, while the forced one
        // still gets through.
        actor.IsOverrideMotion = !performing;
        if (performing)
        {
            actor.SetSpineAnimatorState("Battle_Attack", true);
            Assert.Equal("Battle_Idle", figure.CurrentStateName);
            actor.ForceSetSpineAnimatorState("Battle_Idle", true);
        }
        else
        {
            actor.ForceSetSpineAnimatorState("Battle_Idle", replay);
        }

        float after = figure.Graph.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        // No frame runs after the last request, so a restart shows at once. From about 0.31, a
        // state that kept running still reads about 0.31 and gives true; one set back to 0 fails
        // both conditions and gives false.
        Assert.Equal(keepsRunning, after >= before - 0.001f && after > 0.01f);
    }

    [Theory]
    [InlineData(false, 1f, "Stand")]
    [InlineData(true, 0.05f, "Fall")]
    [InlineData(true, 1f, "Lie")]
    public void A_parameter_set_on_the_figure_takes_the_graphs_transition(bool fallen, float seconds, string expected)
    {
        var controller = new AnimatorController("Small").AddParameter("IsDown", AnimatorParameterType.Bool);
        var fall = controller.AddClip(new AnimationClip("fall", 0.5f));
        var layer = controller.AddLayer("Base");
        // Stand is left only through this condition, so the row that never sets IsDown to true
        // stays there however long it runs.
        var toFall = new AnimatorTransition("Fall") { Conditions = { new AnimatorCondition("IsDown", AnimatorConditionMode.If, 0f) } };
        layer.AddState("Stand").AddTransition(toFall);
        // An exit time of 1 means the whole clip has to play. After 0.05 s of the 0.5 s fall the
        // figure is still in Fall; after 1 s it has gone on to Lie.
        layer.AddState("Fall", fall).AddTransition(new AnimatorTransition("Lie") { HasExitTime = true, ExitTime = 1f });
        layer.AddState("Lie");
        var (_, figure) = Figure();
        figure.UseGraph(controller);
        // Starts from a known state, since the transition on IsDown leads out of Stand alone.
        figure.PlayState("Stand");

        figure.SetAnimatorBool("IsDown", fallen);
        Run(seconds);

        Assert.Equal(expected, figure.CurrentStateName);
    }

    [Fact]
    public void A_state_the_graph_lacks_plays_its_nearest_and_is_logged_once()
    {
        var (actor, figure) = Figure();
        figure.UseGraph(SampleGraph());

        // Asked twice so that the single log line below shows the second request is not reported
        // again.
        actor.ForceSetSpineAnimatorState("ActiveSkill_3", true);
        actor.ForceSetSpineAnimatorState("ActiveSkill_3", true);

        Assert.Equal("skill", figure.CurrentStateName);
        Assert.Single(_log, l => l.Contains("ActiveSkill_3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_figure_without_its_animator_asset_logs_it_and_still_plays_its_states()
    {
        var (actor, figure) = Figure("Quest/Actor/Enemy/404/Animator");

        actor.SetSpineAnimatorState("Battle_Damage", true);
        Run(0.2f);

        // With no graph the state name still follows the request, and the length comes from the
        // figure's own constant instead of a clip.
        Assert.Null(figure.Graph);
        Assert.Equal("Battle_Damage", figure.CurrentStateName);
        Assert.Equal(ActorFigure.MotionLength, figure.GetStateLength("Battle_Damage"));
        Assert.Contains(_log, l => l.Contains("Quest/Actor/Enemy/404/Animator", StringComparison.Ordinal));
    }
}
