/*
 * Assembles a playable quest scene for tests, with real container bindings and states over fakes
 * for view, sound, network and preferences. The constructor installs master rows, fills the
 * container, resolves the scene and attaches a constructed QuestManager to a headless host. A test
 * then prepares player data and server answers, calls Start with a run, and moves time with Frames
 * or the network with RunNet. RecordingState can take the place of one real state, so that the
 * machine stops there. Disposal takes the pieces down again and deletes the bed's folder.
 */
using System.Collections;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Battle.Flow;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.FSM;
using Zarne.Master;
using Zarne.Net;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Tests.Battle;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Quest.Scene;

/// <summary>
/// A quest scene on the headless host: the real container bindings, manager, machine and states over a fake HUD and
/// fake seams, on a fixture quest of two battle waves.
/// </summary>
internal sealed class QuestSceneBed : IDisposable
{
    /// <summary>
    /// Each number serves as both unit id and character id: the rows below and ActorSource use it
    /// for the two alike.
    /// </summary>
    public const int UnitA = 31, UnitB = 32, UnitC = 33;
    /// <summary>
    /// The random part of the name keeps beds that run side by side from sharing a used-item file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-questbed-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Both callbacks run after the defaults. Extra rows join the fixture's tables while the player
    /// fixture is being built, and extra services are added just before the container is built.
    /// </summary>
    public QuestSceneBed(Action<IServiceCollection>? states = null, Action<MasterTables>? rows = null)
    {
        Net.UsePlainBodies();
        Player = new PlayerFixture(t =>
        {
            QuestRows.Install(t, Zarne.Master.Quest.Table, QuestRows.Quest());
            QuestRows.Install(t, QuestWave.Table, QuestRows.Wave(1, 2), QuestRows.Wave(2, 0));
            QuestRows.Install(t, QuestWarning.Table, QuestRows.Warning(1), QuestRows.Warning(2));
            QuestRows.Install(t, Unit.Table, PlayerFixture.UnitRow(UnitA), PlayerFixture.UnitRow(UnitB), PlayerFixture.UnitRow(UnitC));
            QuestRows.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
            QuestRows.Install(t, Character.Table, new Character { character_id = UnitA }, new Character { character_id = UnitB },
                new Character { character_id = UnitC });
            rows?.Invoke(t);
        });
        Directory.CreateDirectory(_folder);
        UsedItems = new QuestUseItemManager(_folder);
        var services = new ServiceCollection();
        services.InstallBindings(View);
        services.AddSingleton<IQuestScenarioPlayer>(Seams).AddSingleton<IQuestOverlayEffects>(Seams).AddSingleton<IQuestSound>(Seams)
            .AddSingleton<IQuestScreens>(Seams).AddSingleton<IQuestStageFactory>(Seams).AddSingleton<IQuestPreloader>(Seams)
            .AddSingleton<IPreferences>(Preferences).AddSingleton<IRandom>(new ScriptedRandom())
            .AddSingleton(Zarne.TestSupport.TestScene.Quest(Overlay, _switch)).AddSingleton(UsedItems)
            .AddSingleton<Func<StoreReviewRequestPresenter>>(() => StoreReviewRequestPresenter.Instance);
        // This has to stay the last step before the provider is built: the container resolves a
        // single service from its latest registration, so a test's entry wins over an earlier one
        // for the same type.
        states?.Invoke(services);
        Provider = services.BuildServiceProvider();
        Scene = Provider.GetRequiredService<QuestScene>();
        // The time scale is captured in a property of the bed instead of a global, so a test can
        // read what the scene last asked for.
        Scene.Battle.TimeManager = new TimeManager(s => EngineScale = s);
        // Supplies battle units with stock stats under the requested id. A test that needs other
        // stats or a skill replaces this before Start.
        Scene.ActorSource = (unit, _) => BattleWorld.Unit(BattleWorld.Stats(), unitId: unit.UnitID, characterId: unit.UnitID);
        Host = new HeadlessHost();
        Manager = new GameObject("QuestManager", Host.Context).AddComponent<QuestManager>();
        // The manager was made by AddComponent and not by the container, so its dependencies are
        // filled in here. This must come before Initialize.
        Provider.Construct(Manager);
    }

    /// <summary>Answers one path with a reply; other paths stay unanswered.</summary>
    public void Answer(string path, Google.Protobuf.IMessage reply)
    {
        // The handler so far is captured and called for paths that do not match. Answers therefore
        // stack, and the latest one wins when a path is answered twice.
        var previous = Net.Server.Handler;
        Net.Server.Handler = t => t.Url.EndsWith(path, StringComparison.Ordinal) ? FakeServer.Answer(reply) : previous(t);
    }

    public void AnswerWith(string path, Google.Protobuf.IMessage reply, Zarne.Net.ResStatusCode status)
    {
        // Works like Answer but sends the given status with the reply. The body is sent even when
        // the status is a refusal, which lets a test check that it is not applied.
        var previous = Net.Server.Handler;
        Net.Server.Handler = t => t.Url.EndsWith(path, StringComparison.Ordinal) ? FakeServer.Answer(reply, (int)status) : previous(t);
    }

    /// <summary>
    /// True as soon as a transfer to the path exists, whether or not its answer has been handled. A
    /// test that needs the outcome must wait for that as well.
    /// </summary>
    public bool Sent(string path) => Net.Server.Transfers.Any(t => t.Url.EndsWith(path, StringComparison.Ordinal));

    /// <summary>
    /// Parses the latest transfer to the path. Last throws if there was none, so wait for the
    /// request first.
    /// </summary>
    public T Request<T>(string path, Google.Protobuf.MessageParser<T> parser) where T : Google.Protobuf.IMessage<T> =>
        FakeServer.Read(Net.Server.Transfers.Last(t => t.Url.EndsWith(path, StringComparison.Ordinal)), parser);

    /// <summary>Turns the network layer until the condition holds.</summary>
    public void RunNet(Func<bool> condition, string what) => Net.RunUntil(condition, what);

    /// <summary>Registers a recording state for one state of the machine.</summary>
    public static Action<IServiceCollection> With(QuestState state) => services =>
    {
        // The state is registered once as itself and forwarded as a CycleStatePresenter below.
        // Both lookups give the same instance, so the counts a test reads are those of the state
        // the machine visits.
        services.AddSingleton(p => new RecordingState(p.GetRequiredService<FiniteStateMachine>(), p.GetRequiredService<QuestScene>(), state));
        services.AddSingleton<Zarne.Battle.States.CycleStatePresenter>(p => p.GetRequiredService<RecordingState>());
    };

    /// <summary>
    /// Throws unless the bed was built with With, since nothing else registers this type.
    /// </summary>
    public RecordingState Recording => Provider.GetRequiredService<RecordingState>();

    public PlayerFixture Player { get; }
    /// <summary>The scene's store of spent items, over a folder of the bed's own.</summary>
    public QuestUseItemManager UsedItems { get; }
    public NetFixture Net { get; } = new();
    private readonly RecordingSceneSwitch _switch = new();

    /// <summary>The scenes the run switched to, in order.</summary>
    public List<SceneRequest> Switches => _switch.Switches;
    public FakeQuestView View { get; } = new();
    public FakeSceneSeams Seams { get; } = new();
    public RecordingOverlay Overlay { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public ServiceProvider Provider { get; }
    public QuestScene Scene { get; }
    public QuestModel Model => Scene.Model;
    public HeadlessHost Host { get; }
    public QuestManager Manager { get; }
    public FiniteStateMachine Fsm => Manager.Fsm!;
    public float EngineScale { get; private set; } = 1f;

    /// <summary>
    /// Yields exactly three columns by appending empty ones and cutting after the third. One member
    /// (31, 0) becomes (31, 0), (0, 0), (0, 0); a fourth member would be dropped.
    /// </summary>
    public static TutorialQuestData Tutorial(params (int Main, int Sub)[] members) => new()
    {
        QuestId = QuestRows.QuestId,
        UnitLv = 10,
        Members = members.Select(m => new TutorialQuestBuddy(m.Main, m.Sub)).Concat(Enumerable.Repeat(new TutorialQuestBuddy(0, 0), 3)).Take(3).ToList(),
    };

    /// <summary>Hands the run over and finishes both preloads, so the machine starts.</summary>
    public void Start(QuestSceneRequest run)
    {
        Manager.Initialize(run);
        Seams.Resources.OnCompleted();
        Seams.Sounds.OnCompleted();
    }

    public void Frames(int count)
    {
        // Ticks the manager directly with a fixed step, so 60 frames make one second of quest
        // time. The host's own frame loop is not run.
        for (int i = 0; i < count; i++) Manager.Tick(1 / 60f);
    }

    public void Dispose()
    {
        // The host goes first, so that the manager is taken down while its container still exists.
        // The audio seam is disposed by hand because the container does not dispose instances it
        // was handed ready-made. The folder goes last, after the things that may use it.
        Host.Dispose();
        Provider.Dispose();
        API.ClearRequestQueue();
        Net.Dispose();
        Player.Dispose();
        Seams.Audio.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>A state of the machine that only records its visits and leaves when told.</summary>
internal sealed class RecordingState(FiniteStateMachine fsm, QuestScene scene, QuestState state) : QuestCyclePresenter(fsm, scene)
{
    public override QuestState State => state;
    public int Entries { get; private set; }
    public int Updates { get; private set; }
    /// <summary>
    /// Copied to updateTime on entry, so set it before the state is entered; a change during a
    /// visit counts only from the next entry.
    /// </summary>
    public bool CountTime { get; set; }

    public override void OnStateUpdate()
    {
        Updates++;
        base.OnStateUpdate();
    }

    protected override IEnumerator StateEnterCore()
    {
        // An iterator's body runs when it is first advanced, so the visit is counted once the
        // machine starts the enter routine, not when it merely obtains it. The routine then ends
        // without waiting for anything.
        Entries++;
        updateTime = CountTime;
        yield break;
    }
}
