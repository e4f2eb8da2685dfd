/*
 * Builds a battle world, a content fixture and a skill effect manager by hand, then plays an
 * effect whose SetSkeleton event puts the user's skill figure on an empty template figure. One
 * test runs the quest preload first and expects the figure; the other leaves it out and expects a
 * dialog, a log line and no download. Both share PlaySetSkeleton, so the preload is the only
 * difference in their setup.
 */
using Zarne.Engine.Skeletal.Components;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Tests.Battle;
using Zarne.Tests.Content;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>
/// An effect's skill figure for its user comes from what the quest's preload brought; a listed one the preload did not
/// bring fails by its path, and a user the content lists none for keeps the template's own figure.
/// </summary>
public sealed class SkillFigureContentTests : IDisposable
{
    // The party unit of the battle world is unit 1.
    private const string SkillFigure = "SkillEffect_Spine/Enemy/1/1_SkeletonData";

    /// <summary>
    /// Lists figure "1" in the content under the folder that SkillFigure points into, so in both
    /// tests the figure exists and only its preloading varies.
    /// </summary>
    private readonly ContentFixture _f = new(set => FigureFixtures.Add(set, "SkillEffect_Spine/Enemy", "1", ("Skill", 1f)));
    private readonly Zarne.Tests.Master.LogCapture _log = new();
    private readonly RecordingPopups _popups = new();
    private readonly BattleWorld _world;
    private readonly SkillEffectManager _manager;
    private readonly SkillEffectLibrary _library = new();

    public SkillFigureContentTests()
    {
        _f.Initialize();
        new BattleMaster().Install();
        _world = new BattleWorld();
        var canvas = ViewFactory.RootCanvas(_f.Host.Context, "Canvas", 0).Transform;
        _manager = SkillEffectManager.Create(canvas, _library, new PlayedSounds().Sounds, new QuestLoadedContent(_popups.Errors));
        // The party unit has to be there before an effect is played, because PlaySetSkeleton takes
        // the first one as the user.
        _world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        _manager.Actors = _world.Context.ActorManager;
    }

    public void Dispose()
    {
        _log.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Creates the effect directly on the manager, with no targets, and runs three frames so that
    /// the event at time 0 can act. The template's figure has no skeleton, so an asset found on it
    /// afterwards was put there by the event.
    /// </summary>
    private SkeletonGraphic PlaySetSkeleton()
    {
        var template = SkillEffectTemplate.Parse("100", SkillEffectBed.Json("""
            { "events": [ { "type": "LifeTime", "time": 0, "length": 0.5 } ], "children": [
                { "name": "Figure", "id": "fig", "figure": {} },
                { "name": "Setter", "events": [ { "type": "SetSkeleton", "time": 0, "skeleton": "fig" } ] } ] }
            """), _library);
        var user = _world.Context.ActorManager.MyActors.Buddys[0].MainActor;
        var effect = SkillEffect.Create(_manager, template, _manager.EffectParent, user, new RecordingHandler(),
            new Dictionary<int, List<Zarne.Battle.Actor>>());
        _f.Frames(3);
        return effect.GetComponentInChildren<SkeletonGraphic>()!;
    }

    [Fact]
    public void The_skill_figure_the_preload_brought_is_put_on_the_templates_figure()
    {
        // Runs the preload to its end before the effect is made; the event takes only what is
        // already loaded.
        _f.Run(QuestResourceManager.PreLoadAsset([SkillFigure], _f.Owner()), what: "the preload");

        var figure = PlaySetSkeleton();

        Assert.Equal("1", figure.SkeletonDataAsset?.Data.Name);
        Assert.Empty(_popups.Dialogs.Stack);
    }

    [Fact]
    public void A_listed_skill_figure_the_preload_did_not_bring_fails_by_its_path_and_is_not_loaded_on_its_own()
    {
        var figure = PlaySetSkeleton();
        // The dialog may open some frames after the event, so the test waits for it before reading
        // the log.
        _f.Until(() => _popups.Dialogs.Stack.Count > 0, 60, "the missing-content dialog");

        Assert.Contains(_log.Lines, l => l.Line.Contains(SkillFigure + " はクエストの事前読み込みにありません", StringComparison.Ordinal));
        // No request with a hash query may reach the server, which shows that the missing figure
        // was not fetched on demand.
        Assert.DoesNotContain(_f.Server.Requests, r => r.Contains("?hash=", StringComparison.Ordinal));
        Assert.Null(figure.SkeletonDataAsset);
    }
}
