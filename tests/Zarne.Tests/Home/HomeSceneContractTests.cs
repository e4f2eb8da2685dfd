/*
 * Checks that missing dependencies of the home scene show up early and by name. One theory loads
 * the scene with a single registration left out, once per listed type. The other test calls the
 * services' constructor directly with one null at a time, then reads shell parts that nothing has
 * attached yet.
 */
using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Home.Gacha.Model;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Home;

/// <summary>The home scene gets every part through its container; one it lacks fails the build and is named.</summary>
public sealed class HomeSceneContractTests
{
    /// <summary>
    /// The types the scene must find in its container. Many are Func wrappers, so the registered
    /// type is the delegate and not the object it returns; listing the bare type would test
    /// something else.
    /// </summary>
    public static TheoryData<Type> Parts() =>
    [
        typeof(INavigator), typeof(Func<LocalUser>), typeof(ShellServices), typeof(HomeShell),
        typeof(Func<CampaignManager>), typeof(Func<TutorialHowToPlayPresenter>), typeof(HomeServices), typeof(GachaModelProvider),
        typeof(Func<AttributionManager>),
        typeof(Func<Zarne.Player.Settings.UserSettings>), typeof(Zarne.Quest.IQuestOverlay), typeof(Zarne.Quest.IQuestSceneSwitch),
        typeof(IRandom), typeof(IPopups), typeof(Func<Zarne.Engine.Platform.IPreferences>), typeof(UserQuestProgressHelper),
    ];

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_home_scene_built_without_a_part_fails_naming_it(Type part)
    {
        // The installer runs as usual and the named type is withheld, so the rest of the container
        // is complete.
        using var host = TestSupport.SceneContract.LoadWithout(part, s => HomeInstaller.InstallBindings(s), nameof(LevelManager.SceneType.Home),
            build => HomeScene.Build(build, CanvasManager.Build(build.Context)));
        // The failed build must not leave a router behind in the static instance, where later code
        // would find it.
        Assert.Null(HomePresenter.Instance);
    }

    [Fact]
    public void The_services_refuse_a_missing_part_by_name_and_the_shell_is_named_when_read_unattached()
    {
        var shell = TestSupport.TestScene.Shell();
        var navigator = new Navigator();
        var progress = TestSupport.TestScene.QuestProgress();
        // Each row passes null for one parameter and valid values for the rest, so the name in the
        // exception can only come from that argument. A new constructor parameter needs its own
        // row here.
        var cases = new (string Name, Func<HomeServices> Make)[]
        {
            ("navigator", () => new HomeServices(null!, () => LocalUser.Instance, shell, new HomeShell(), () => CampaignManager.Instance,
                TestSupport.TestScene.HowToPlay, progress)),
            ("user", () => new HomeServices(navigator, null!, shell, new HomeShell(), () => CampaignManager.Instance,
                TestSupport.TestScene.HowToPlay, progress)),
            ("shell", () => new HomeServices(navigator, () => LocalUser.Instance, null!, new HomeShell(), () => CampaignManager.Instance,
                TestSupport.TestScene.HowToPlay, progress)),
            ("homeShell", () => new HomeServices(navigator, () => LocalUser.Instance, shell, null!, () => CampaignManager.Instance,
                TestSupport.TestScene.HowToPlay, progress)),
            ("campaigns", () => new HomeServices(navigator, () => LocalUser.Instance, shell, new HomeShell(), null!,
                TestSupport.TestScene.HowToPlay, progress)),
            ("howToPlay", () => new HomeServices(navigator, () => LocalUser.Instance, shell, new HomeShell(), () => CampaignManager.Instance, null!,
                progress)),
            ("questProgress", () => new HomeServices(navigator, () => LocalUser.Instance, shell, new HomeShell(), () => CampaignManager.Instance,
                TestSupport.TestScene.HowToPlay, null!)),
        };
        foreach (var (name, make) in cases) Assert.Equal(name, Assert.Throws<ArgumentNullException>(make).ParamName);

        // An empty home shell is accepted by the constructor, because its parts are attached
        // later; the error comes only when one is read.
        var unattached = new HomeServices(navigator, () => LocalUser.Instance, shell, new HomeShell(), () => CampaignManager.Instance,
            TestSupport.TestScene.HowToPlay, progress);
        // The message has to contain the part's name, as an InvalidOperationException has no
        // parameter name to check.
        Assert.Contains("Header", Assert.Throws<InvalidOperationException>(() => unattached.Header).Message, StringComparison.Ordinal);
        Assert.Contains("Background", Assert.Throws<InvalidOperationException>(() => unattached.Background).Message, StringComparison.Ordinal);
        // In contrast to the unattached shell read through the services, this one answers null for
        // its header and does not throw.
        Assert.Null(HomeShell.None().Header);
    }
}
