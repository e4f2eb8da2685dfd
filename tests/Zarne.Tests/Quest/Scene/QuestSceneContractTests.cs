/*
 * Checks how the quest scene is wired to the rest of the game. One test leaves out a required
 * service at a time and expects the scene build to fail before a manager exists. Another loads the
 * scene through the live registrations and follows the random source into the battle. The last two
 * call constructors with a single null argument and expect the exception to carry that parameter's
 * name.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.Quest;
using Zarne.Wiring;

namespace Zarne.Tests.Quest.Scene;

/// <summary>The quest scene gets what it needs from outside the run through its container; a missing part fails the build by name.</summary>
public sealed class QuestSceneContractTests
{
    /// <summary>
    /// These are the service types as registered, so a dependency taken through a Func is listed as
    /// that Func and not as its result. A new outside dependency of the scene needs an entry here
    /// to be covered.
    /// </summary>
    public static TheoryData<Type> Parts() =>
    [
        typeof(INavigator), typeof(Func<LocalUser>), typeof(Func<UserSettings>), typeof(ShellServices), typeof(IQuestOverlay),
        typeof(IQuestSceneSwitch), typeof(Func<QuestUseItemManager>), typeof(Func<ZarneBurstPerformanceManager>), typeof(Func<StoreReviewRequestPresenter>),
        typeof(IRandom), typeof(IPopups), typeof(UserQuestProgressHelper),
    ];

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_quest_scene_built_without_a_part_fails_naming_it_before_building_anything(Type part)
    {
        using var host = TestSupport.SceneContract.LoadWithout(part, s =>
        {
            s.AddNavigator();
            s.AddLiveSceneParts();
        }, nameof(LevelManager.SceneType.Quest),
            build => QuestSceneBuilder.Build(build, CanvasManager.Build(build.Context)));
        // No manager in the context shows that the requirement was checked before the builder made
        // scene objects.
        Assert.Null(SceneObjects.FindFirst<QuestManager>(host.Context));
    }

    [Fact]
    public void The_quests_battle_draws_from_the_games_one_random_source()
    {
        // The seed is irrelevant to the result: the test compares references, not drawn numbers.
        var random = new SeededRandom(7);
        // the run's stores over a folder nothing is written to before the run starts
        var folder = Path.Combine(Path.GetTempPath(), "zarne-questrandom-" + Guid.NewGuid().ToString("N"));
        using var host = new Zarne.Engine.Hosting.HeadlessHost(s =>
        {
            s.AddNavigator();
            s.AddSingleton<IRandom>(random).AddSingleton<Zarne.Engine.Platform.IPreferences>(new Zarne.Tests.Net.MemoryPreferences())
                .AddSingleton<Func<QuestUseItemManager>>(() => new QuestUseItemManager(folder))
                .AddSingleton<Func<ZarneBurstPerformanceManager>>(() => new ZarneBurstPerformanceManager(folder));
            s.AddLiveSceneParts();
        });
        EngineRoot.Attach(host.Context);
        // The load below finds its builder by this name, so the registration has to come first and
        // use the same string.
        host.Context.Scenes.Register(nameof(LevelManager.SceneType.Quest), build => QuestSceneBuilder.Build(build, CanvasManager.Build(build.Context)));

        var load = host.Context.Scenes.LoadSceneAsync(nameof(LevelManager.SceneType.Quest));
        // The time source is static and outlives this test. The finally block clears it even when
        // the frame throws, so that later tests do not run on the fake clock.
        TimeEx.UseSource(new FakeTimeSource());
        try
        {
            host.RunFrame();
        }
        finally
        {
            TimeEx.UseSource(null);
        }

        // Checked first so that a failed build reports its own error instead of showing up as a
        // null battle below.
        Assert.Null(load.Error);
        // The conditional chain turns a missing manager, scene or battle into null, which then
        // fails the comparison as an assertion and not as a null reference.
        var battle = SceneObjects.FindFirst<QuestManager>(host.Context)?.Scene?.Battle;
        Assert.Same(random, battle?.Random);
    }

    [Fact]
    public void The_services_refuse_a_missing_part_by_name()
    {
        var navigator = new Navigator();
        var shell = TestSupport.TestScene.Shell();
        Func<LocalUser> user = () => LocalUser.Instance;
        Func<UserSettings> settings = () => UserSettings.Instance;
        var overlay = new RecordingOverlay();
        var scenes = new RecordingSceneSwitch();
        var progress = TestSupport.TestScene.QuestProgress();
        // Each case nulls one argument and keeps the other six valid, so the reported name can
        // only come from that argument. The strings are the constructor's parameter names, and
        // renaming a parameter means changing its string here.
        var cases = new (string Name, Func<QuestServices> Make)[]
        {
            ("navigator", () => new QuestServices(null!, user, settings, shell, overlay, scenes, progress)),
            ("user", () => new QuestServices(navigator, null!, settings, shell, overlay, scenes, progress)),
            ("settings", () => new QuestServices(navigator, user, null!, shell, overlay, scenes, progress)),
            ("shell", () => new QuestServices(navigator, user, settings, null!, overlay, scenes, progress)),
            ("overlay", () => new QuestServices(navigator, user, settings, shell, null!, scenes, progress)),
            ("scenes", () => new QuestServices(navigator, user, settings, shell, overlay, null!, progress)),
            ("questProgress", () => new QuestServices(navigator, user, settings, shell, overlay, scenes, null!)),
        };
        // Assert.Throws demands exactly ArgumentNullException, so a null that slips through and
        // fails later as a null reference does not pass.
        foreach (var (name, make) in cases) Assert.Equal(name, Assert.Throws<ArgumentNullException>(make).ParamName);
    }

    [Fact]
    public void The_parts_the_scene_hands_on_refuse_a_missing_part_by_name()
    {
        Func<LocalUser> user = () => LocalUser.Instance;
        // The factory is only handed over as a valid argument; creating the delegate does not
        // create a manager.
        Func<QuestUseItemManager> usedItems = () => new QuestUseItemManager(Path.GetTempPath());
        var overlay = new RecordingOverlay();
        var scenes = new RecordingSceneSwitch();
        // The cases cover several types, so names such as "user" and "scenes" occur more than
        // once. That is why they are pairs in an array and not keys of a dictionary.
        var cases = new (string Name, Action Make)[]
        {
            ("playSE", () => _ = new QuestSounds(null!, _ => { }, _ => { })),
            ("playVoice", () => _ = new QuestSounds(_ => default, null!, _ => { })),
            ("playBGM", () => _ = new QuestSounds(_ => default, _ => { }, null!)),
            ("user", () => _ = new Zarne.Quest.Resume.QuestReturn(null!, usedItems, overlay, scenes)),
            ("usedItems", () => _ = new Zarne.Quest.Resume.QuestReturn(user, null!, overlay, scenes)),
            ("overlay", () => _ = new Zarne.Quest.Resume.QuestReturn(user, usedItems, null!, scenes)),
            ("scenes", () => _ = new Zarne.Quest.Resume.QuestReturn(user, usedItems, overlay, null!)),
            ("user", () => _ = new QuestManagerSortie(null!, overlay, scenes)),
            ("overlay", () => _ = new QuestManagerSortie(user, null!, scenes)),
            ("scenes", () => _ = new QuestManagerSortie(user, overlay, null!)),
            ("shell", () => _ = new EngineQuestOverlay(null!)),
        };
        // The created object is discarded in each case; only the exception from its constructor
        // matters.
        foreach (var (name, make) in cases) Assert.Equal(name, Assert.Throws<ArgumentNullException>(make).ParamName);
    }
}
