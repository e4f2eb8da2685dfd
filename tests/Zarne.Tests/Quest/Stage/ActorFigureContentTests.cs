/*
 * Builds a battle figure against a content server that holds one enemy's skeleton and animator
 * bundles. Make creates the figure through the actor's view callback, and the tests read the
 * result from the figure, the dialog stack and the captured log. Bundle requests are counted
 * before and after to show whether the figure loaded anything itself. The success case runs the
 * preload before Make; the others leave it out.
 */
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Quest.Assets;
using Zarne.Quest.Stage;
using Zarne.SampleGame.Builder.Figures;
using Zarne.Tests.Battle;
using Zarne.Tests.Content;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Quest.Stage;

/// <summary>
/// A battle figure takes its figure and animator from what the quest's preload brought: at once when it did, and a
/// listed bundle it did not bring fails by its path in the missing-content dialog without being loaded on its own.
/// </summary>
public sealed class ActorFigureContentTests : IDisposable
{
    private const string Figure = "Quest/Actor/Enemy/900/900_SkeletonData", Animator = "Quest/Actor/Enemy/900/Animator";

    private readonly ContentFixture _f = new(Bundles);
    private readonly Zarne.Tests.Master.LogCapture _log = new();
    private readonly RecordingPopups _popups = new();

    public ActorFigureContentTests()
    {
        _f.Initialize();
    }

    public void Dispose()
    {
        _log.Dispose();
        _f.Dispose();
    }

    private static void Bundles(AssetBundleSetWriter set)
    {
        FigureFixtures.Add(set, "Quest/Actor/Enemy", "900", ("Battle_Idle", 1f), ("Battle_Attack", 0.5f));
        // The bundle is written under the lower-cased path, while the tests ask for it by the
        // mixed-case constant.
        set.Add(new AssetBundleWriter(Animator.ToLowerInvariant())
            .AddAnimatorController("animator.json", BattleAnimator.Json("Enemy", ActionAnimations.Battle().ToList())));
    }

    private ActorFigure Make(string figurePath, string animatorPath)
    {
        var canvas = ViewFactory.RootCanvas(_f.Host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        ActorFigure? made = null;
        world.Context.CreateActorView = a => made = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(_popups.Errors), figurePath, animatorPath);
        // Reading View is what runs CreateActorView, so the discarded read is needed: without it
        // made would still be null at the return.
        _ = world.AddParty(BattleWorld.Unit(BattleWorld.Stats())).MainActor.View;
        return made!;
    }

    /// <summary>
    /// Counts the server requests that carry a hash query, which stand for bundle downloads here.
    /// Two equal counts mean nothing was fetched in between.
    /// </summary>
    private int BundleRequests() => _f.Server.Requests.Count(r => r.Contains("?hash=", StringComparison.Ordinal));

    [Fact]
    public void What_the_preload_brought_is_shown_from_the_frame_the_figure_is_made()
    {
        _f.Run(QuestResourceManager.PreLoadAsset([Figure, Animator], _f.Owner()), what: "the preload");
        // Taken after the preload, so its downloads are already counted and only a load begun by
        // the figure would raise the number.
        int loads = BundleRequests();

        var figure = Make(Figure, Animator);

        // No frame has run since Make, so skeleton and graph must both be there when creation
        // returns.
        Assert.True(figure.IsLoadedSpine);
        Assert.NotNull(figure.Graph);
        _f.Frames(5);
        Assert.Equal(loads, BundleRequests());
        Assert.Empty(_popups.Dialogs.Stack);
    }

    [Theory]
    [InlineData(Figure, "")]
    [InlineData("", Animator)]
    public void A_listed_bundle_the_preload_did_not_bring_fails_by_its_path_and_is_not_loaded_on_its_own(string figurePath, string animatorPath)
    {
        int loads = BundleRequests();

        var figure = Make(figurePath, animatorPath);
        _f.Until(() => _popups.Dialogs.Stack.Count > 0, 60, "the missing-content dialog");
        // The extra frames give a late load the chance to show up in the request count below.
        _f.Frames(5);

        // Each row fills in just one of the two paths, and that one must be named in the log.
        string missing = figurePath.Length > 0 ? figurePath : animatorPath;
        Assert.Contains(_log.Lines, l => l.Line.Contains(missing + " はクエストの事前読み込みにありません", StringComparison.Ordinal));
        Assert.Equal(WordManager.GetWordFormat("error_show_error_code", ((int)Zarne.ErrorCode.AssetBundleNotFound).ToString()), _popups.Dialogs.Top.Message);
        Assert.Single(_popups.Dialogs.Top.Buttons);
        Assert.Equal(loads, BundleRequests());
        Assert.False(figure.IsLoadedSpine);
        Assert.Null(figure.Graph);
    }

    [Fact]
    public void A_figure_the_content_does_not_list_is_logged_and_left_without_a_dialog()
    {
        // Bundles writes content for 900 only, so neither of these paths is listed.
        var figure = Make("Quest/Actor/Enemy/909/909_SkeletonData", "Quest/Actor/Enemy/909/Animator");
        _f.Frames(5);

        Assert.False(figure.IsLoadedSpine);
        Assert.Empty(_popups.Dialogs.Stack);
        Assert.Contains((Zarne.Engine.LogLevel.Error, "Quest/Actor/Enemy/909/909_SkeletonData" + "が存在しません."), _log.Lines);
    }
}
