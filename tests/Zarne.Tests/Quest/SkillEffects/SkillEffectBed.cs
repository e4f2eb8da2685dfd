/*
 * Sets up what the skill effect tests share: a host, a small battle, an effect manager and a
 * handler that records events. The constructor installs the master data, builds the world and
 * manager, optionally hooks in figures, and only then adds the two sides. Tests turn a JSON root
 * into a running effect with Play and advance it through Host or RunToEnd. Disposing the bed
 * disposes the host.
 */
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>A headless host with a canvas, a battle of one party unit against some enemies, and templates from JSON.</summary>
internal sealed class SkillEffectBed : IDisposable
{
    public const int Attack = 1;

    /// <param name="figures">Gives the actors <see cref="StagedFigure"/>s under the manager's two actor roots.</param>
    public SkillEffectBed(int enemies = 3, bool figures = false)
    {
        // With the default of three, the enemies get ids 101 to 103 in columns 0 to 2. The data is
        // installed before the world is made, since the units added to it refer to the Attack
        // skill.
        var m = new BattleMaster();
        m.Skill(Attack, [m.Damage(100)]);
        for (int i = 0; i < enemies; i++) m.Enemy(101 + i, 1 + i, hp: 100000, col: i);
        m.Install();
        World = new BattleWorld();
        Canvas = ViewFactory.RootCanvas(Host.Context, "Canvas", 0).Transform;
        Manager = SkillEffectManager.Create(Canvas, Library, Played.Sounds, new QuestLoadedContent(new RecordingPopups().Errors));
        if (figures)
        {
            Manager.PlayerActorRoot = Root("PlayerActors");
            Manager.EnemyActorRoot = Root("EnemyActors");
            // Hooked in before the units are added, so that a view made for any of them comes from
            // here and is entered in Figures.
            World.Context.CreateActorView = actor =>
            {
                // The enemies stand to the right and the party to the left, each index 40 units
                // higher: enemy 2 is placed at (200 + 60 * 2, 80) = (320, 80).
                var figure = StagedFigure.Create(actor.IsEnemy ? Manager.EnemyActorRoot : Manager.PlayerActorRoot,
                    (actor.IsEnemy ? "Enemy" : "Unit") + actor.Index, new System.Numerics.Vector2(actor.IsEnemy ? 200 + 60 * actor.Index : -200,
                        40 * actor.Index));
                Figures[actor] = figure;
                return figure;
            };
        }
        World.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 100000), normalAttack: Attack));
        World.AddEnemies();
        Manager.Actors = World.Context.ActorManager;
        if (figures)
            foreach (var actor in World.Context.ActorManager.AllActor) _ = actor.View;
    }

    /// <summary>
    /// Host, Played, Library and the other initialised properties are set before the constructor's
    /// body runs, which is why it can use them.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    /// <summary>What the effects' sound events played through the holder's sounds.</summary>
    public PlayedSounds Played { get; } = new();
    public Dictionary<Actor, StagedFigure> Figures { get; } = new();

    private Transform Root(string name)
    {
        var root = new GameObject(name, Manager.Stage, rectTransform: true);
        root.RectTransform!.Stretch();
        // Each root goes in front of its siblings, so the enemies' root, made second, comes before
        // the party's.
        root.Transform.SetAsFirstSibling();
        return root.Transform;
    }
    public BattleWorld World { get; }
    public Transform Canvas { get; }
    public SkillEffectLibrary Library { get; } = new();
    public SkillEffectManager Manager { get; }
    public RecordingHandler Handler { get; } = new();

    public Actor User => World.Context.ActorManager.MyActors.Buddys[0].MainActor;
    public List<Actor> Enemies => World.Context.ActorManager.EnemyActors.Select(b => b.MainActor).ToList();

    /// <summary>
    /// Adds the header the parser demands around a bare root; both arguments are pasted in as raw
    /// JSON.
    /// </summary>
    public static string Json(string root, string templates = "{}") =>
        $$"""{ "format": "zarne-skill-effect", "version": 1, "root": {{root}}, "templates": {{templates}} }""";

    public SkillEffectTemplate Template(string root, string templates = "{}") => SkillEffectTemplate.Parse("100", Json(root, templates), Library);

    /// <summary>
    /// Without targets, skill number 1 aims at the enemies. An empty dictionary is passed on as it
    /// is, which gives an effect with no targets at all.
    /// </summary>
    public SkillEffect Play(string root, Dictionary<int, List<Actor>>? targets = null, string templates = "{}") =>
        SkillEffect.Create(Manager, Template(root, templates), Manager.EffectParent, User, Handler, targets ?? new() { [1] = Enemies });

    /// <summary>Runs frames until the effect is gone; the clock values seen at each handler call are recorded.</summary>
    public void RunToEnd(SkillEffect effect) => Host.RunUntil(() => effect.IsDestroyed, 600, "the effect finishes");

    public void Dispose()
    {
        Host.Dispose();
    }
}

internal sealed class RecordingHandler : ISkillEffectEventHandler
{
    public List<(int SkillNo, float Time)> Hits { get; } = new();
    public List<float> Cutins { get; } = new();

    public void OnSkillEffectEvent(SkillEffectBattleEvent e) => Hits.Add((e.SkillNo, e.CurrentTime));
    public void OnSkillEffectZBCutin(SkillEffectZBCutin e) => Cutins.Add(e.CurrentTime);
}
