/*
 * Runs the home scene in a headless startup bed and checks its registration, its pages, entering
 * it and leaving it. The constructor builds a container from AddHomeScene, registers a Home scene
 * that takes its presenter and services from a fresh scope, and brings the bed to the title. Two
 * tests then go through LevelManager.ChangeTo and let the bed run frames until the scene or page
 * they wait for is there; the other two look at the registrations alone. The presenter, level
 * manager and back stack are reached through statics, so Dispose has to leave them clean for the
 * next test.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Audio;
using Zarne.Engine.Core;
using Zarne.Features;
using Zarne.Home;
using Zarne.Home.LoginBonus;
using Zarne.Home.Top;
using Zarne.Tests.Sound;
using Zarne.Tests.Startup;
using Zarne.Wiring;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Home;

public sealed class HomeSceneSetupTests : IDisposable
{
    /// <summary>
    /// Passed to AddHomeScene in the constructor, which writes the home entry into it; the first
    /// test reads that entry back.
    /// </summary>
    private readonly ZarneGameOptions _options = new();
    private readonly StartupTestBed _bed;
    private readonly ServiceProvider _container;
    private IServiceScope? _scope;

    public HomeSceneSetupTests()
    {
        _bed = new StartupTestBed();
        // The home music is not on the test server: an unlisted sheet is skipped and the switch goes on.
        SoundManager.Configure(new SoundServices
        {
            Player = new AudioPlayer(new SilentAudioBackend()),
            OwnsPlayer = true,
            TemplateCueSheets = [],
            OtherAssets = new FakeOtherAssets(Path.GetTempPath()),
        });
        // The home scene's part of the game's container (AddHomeScene), a scope of it for each visit of the scene, as in the game.
        var services = new ServiceCollection().AddSingleton(_bed.Host.Context).AddHomeScene(_options);
        // ValidateScopes makes the container throw when a scoped service is resolved from the
        // root, so a home service that outlives its visit shows up here.
        _container = services.BuildServiceProvider(new ServiceProviderOptions { ValidateScopes = true });
        _bed.Host.Context.Scenes.Register(nameof(Scene.Home), build =>
        {
            // A second visit drops the services of the first before making its own, so no
            // presenter or page object is carried over. The scope of the last visit stays open
            // until Dispose.
            _scope?.Dispose();
            _scope = _container.CreateScope();
            var canvas = CanvasManager.Build(build.Context);
            new GameObject(nameof(SceneInitializer), build.Context).AddComponent<SceneInitializer>();
            HomeScene.Build(canvas, _scope.ServiceProvider.GetRequiredService<HomePresenter>(), _scope.ServiceProvider.GetRequiredService<HomeServices>());
            new GameObject(nameof(InitializedProbe), build.Context).AddComponent<InitializedProbe>();
        });
        // Comes last, because the Home scene must be registered and the sound configured before a
        // test asks for a scene change.
        _bed.StartAtTitle();
    }

    public void Dispose()
    {
        // The back stack is static and would carry its entries into the next test. The bed goes
        // before the scope, so the scene's objects are gone before the services they were built
        // with; the scope is null in a test that never entered home.
        BackManager.Clear();
        _bed.Dispose();
        _scope?.Dispose();
        _container.Dispose();
    }

    [Fact]
    public void The_home_registration_supplies_the_home_scene_unless_the_host_chose_one()
    {
        // The entry can only come from the constructor's AddHomeScene call, since the options
        // started out new. The second half sets its own delegate first and compares by reference,
        // so a replacement that does the same would still fail.
        Assert.True(_options.SceneManagers.ContainsKey(Scene.Home));
        var chosen = new ZarneGameOptions();
        Action<Zarne.Engine.Scenes.SceneBuildContext, CanvasManager> own = (_, _) => { };
        chosen.SceneManagers[Scene.Home] = own;
        new ServiceCollection().AddHomeScene(chosen);
        Assert.Same(own, chosen.SceneManagers[Scene.Home]);
    }

    /// <summary>Notes what the scene looked like when it was reported initialized.</summary>
    private sealed class InitializedProbe : MonoBehaviour, ISceneInitializedHandler
    {
        public int Calls;
        public PageType? OpenPage;

        public void OnSceneInitialized()
        {
            Calls++;
            // Stays null both without a presenter and with one that has no page open yet.
            OpenPage = HomePresenter.Instance?.CurrentPage?.PageType;
        }
    }

    [Fact]
    public void Every_page_class_is_the_page_of_its_own_type_and_the_container_builds_each_once()
    {
        // The types with no page of their own; every other type has one.
        PageType[] noPage = [PageType.None, PageType.TeamOrganaizationSelectItem, PageType.AtelierResult, PageType.Notice];
        // Enum.GetValues returns the values in ascending order and the comparison is ordered, so
        // noPage must list its types in the order of their values.
        Assert.Equal(noPage, Enum.GetValues<PageType>().Where(t => !GameFeatures.Catalogue.Pages.ContainsKey(t)));
        // Equal counts mean that no two page types share a class.
        Assert.Equal(GameFeatures.Catalogue.Pages.Count, GameFeatures.Catalogue.Pages.Values.Distinct().Count());

        var services = new ServiceCollection().AddSingleton(_bed.Host.Context);
        HomeInstaller.InstallBindings(services);
        using var root = services.BuildServiceProvider(new ServiceProviderOptions { ValidateScopes = true });
        using var scope = root.CreateScope();
        var router = scope.ServiceProvider.GetRequiredService<HomePresenter>();
        foreach (var (type, pageClass) in GameFeatures.Catalogue.Pages)
        {
            // some pages take the scene's services, so the container makes them
            Assert.Equal(type, ((PageBase)scope.ServiceProvider.GetRequiredService(pageClass)).PageType);
            // Resolving the class again must give the very object the router holds; a transient
            // registration would give a second page with state of its own.
            Assert.Same(scope.ServiceProvider.GetRequiredService(pageClass), router.GetPage(type));
            Assert.IsType(pageClass, router.GetPage(type));
        }
        // The container's pages are the catalogue's, one object each.
        var built = scope.ServiceProvider.GetServices<PageBase>().Distinct().ToList();
        // The count and the set are both needed: the count alone would accept one page missing and
        // a stranger in its place, the set alone two objects of one class.
        Assert.Equal(GameFeatures.Catalogue.Pages.Count, built.Count);
        Assert.Equal(GameFeatures.Catalogue.Pages.Values.ToHashSet(), built.Select(p => p.GetType()).ToHashSet());
        Assert.NotNull(scope.ServiceProvider.GetService<LoginBonusPage>());
        var missing = Assert.Throws<UnknownContentValueException>(() => router.GetPage(PageType.TeamOrganaizationSelectItem));
        Assert.Equal(("PageType", (object?)PageType.TeamOrganaizationSelectItem), (missing.Column, missing.Value));
        // No scene closes this router, so the test ends it itself.
        router.EndScene();
    }

    [Fact]
    public void Entering_home_opens_the_top_page_reporting_the_scene_initialized_before_it_opens_with_time_scale_one()
    {
        // Any value other than one will do: the check for one below then proves that entering home
        // set the scale.
        _bed.Host.Context.Time.TimeScale = 0.25f;
        Assert.True(LevelManager.Instance.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        _bed.RunUntilComplete("the home scene");
        // The scene change completes before the first page is open, so the page needs a wait of
        // its own.
        _bed.RunUntil(() => HomePresenter.Instance?.CurrentPage is not null, "the top page");

        Assert.Equal(1f, _bed.Host.Context.Time.TimeScale);
        Assert.True(TouchEffectManager.IsEnabled);
        var probe = SceneObjects.FindFirst<InitializedProbe>(_bed.Host.Context)!;
        Assert.Equal(1, probe.Calls);
        // One call with no page seen shows the order: the scene was reported initialized first and
        // the top page opened afterwards.
        Assert.Null(probe.OpenPage);
        Assert.IsType<TopPage>(HomePresenter.Instance!.CurrentPage);
        Assert.Equal(CommonHeaderPresenter.ElementFlag.ForTopPage, CommonHeaderPresenter.Instance!.CurrentElement);
    }

    [Fact]
    public void Leaving_home_ends_the_router_and_empties_the_back_stack()
    {
        Assert.True(LevelManager.Instance.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        _bed.RunUntilComplete("the home scene");
        // Kept in a local for the page change and its wait; the static is null once the scene has
        // been left.
        var router = HomePresenter.Instance!;
        router.ChangePage(PageRequest.Of(PageType.Option));
        _bed.RunUntil(() => router.CurrentPage?.PageType == PageType.Option, "the options page");
        // The options page has put one entry on the stack, so the zero after leaving shows that it
        // was emptied.
        Assert.Equal(1, BackManager.Count);

        Assert.True(LevelManager.Instance.ChangeTo(new Zarne.Title.TitleSceneRequest()));
        _bed.RunUntilComplete("the title scene");
        Assert.Null(HomePresenter.Instance);
        Assert.Equal(0, BackManager.Count);
    }
}
