using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Engine.Hosting;
using Zarne.Features;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Title;
using Zarne.Wiring;

namespace Zarne.Tests.Title;

/// <summary>The title scene gets its navigator, player cache and overlays through its container; a missing one fails the build by name.</summary>
public sealed class TitleSceneContractTests
{
    public static TheoryData<Type> Parts() => [typeof(INavigator), typeof(Func<LocalUser>), typeof(ShellServices)];

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_title_scene_built_without_a_part_fails_naming_it_before_building_anything(Type part)
    {
        using var host = new HeadlessHost(s =>
        {
            s.AddNavigator();
            s.AddLiveSceneParts();
            s.RemoveAll(part);
        });
        EngineRoot.Attach(host.Context);
        host.Context.Scenes.Register(nameof(LevelManager.SceneType.Title),
            build => TitleInstaller.InstallBindings(build, CanvasManager.Build(build.Context)));

        var load = host.Context.Scenes.LoadSceneAsync(nameof(LevelManager.SceneType.Title));
        var thrown = Record.Exception(host.RunFrame);

        var failure = load.Error ?? thrown;
        Assert.NotNull(failure);
        Assert.Contains($"service for type '{part}'", failure.ToString(), StringComparison.Ordinal);
        Assert.Null(SceneObjects.FindFirst<TitleManager>(host.Context));
        Assert.Null(SceneObjects.FindFirst<TitleView>(host.Context));
    }

    [Fact]
    public void The_services_refuse_a_missing_part_by_name()
    {
        var navigator = new Navigator();
        var shell = TestSupport.TestScene.Shell();
        Func<LocalUser> user = () => LocalUser.Instance;
        Assert.Equal("navigator", Assert.Throws<ArgumentNullException>(() => new TitleServices(null!, user, shell)).ParamName);
        Assert.Equal("user", Assert.Throws<ArgumentNullException>(() => new TitleServices(navigator, null!, shell)).ParamName);
        Assert.Equal("shell", Assert.Throws<ArgumentNullException>(() => new TitleServices(navigator, user, null!)).ParamName);
    }
}
