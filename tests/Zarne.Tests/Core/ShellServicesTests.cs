using Zarne.Title.Tutorial;

namespace Zarne.Tests.Core;

/// <summary>The shell and the tutorial's services take every part from the composition root; a missing one fails by its name.</summary>
public sealed class ShellServicesTests
{
    [Theory]
    [InlineData("context")]
    [InlineData("loading")]
    [InlineData("touchGuard")]
    [InlineData("sound")]
    [InlineData("canvas")]
    [InlineData("random")]
    [InlineData("popups")]
    public void The_shell_refuses_a_missing_part_by_name(string missing)
    {
        Func<Zarne.Engine.Core.EngineContext>? context = missing == "context" ? null : () => throw new InvalidOperationException("not read");
        Func<Loading>? loading = missing == "loading" ? null : () => Loading.Of(new SeededRandom(1));
        Func<TouchGuard>? touchGuard = missing == "touchGuard" ? null : () => TouchGuard.Instance;
        Func<SoundManager?>? sound = missing == "sound" ? null : () => null;
        Func<CanvasManager?>? canvas = missing == "canvas" ? null : () => null;
        IRandom? random = missing == "random" ? null : new SeededRandom(7);
        IPopups? popups = missing == "popups" ? null : new Zarne.Wiring.LivePopups();

        var thrown = Assert.Throws<ArgumentNullException>(() => new ShellServices(context!, loading!, touchGuard!, sound!, canvas!, random!, popups!));
        Assert.Equal(missing, thrown.ParamName);
    }

    [Fact]
    public void The_shell_draws_from_the_random_source_it_was_given()
    {
        var shell = new ShellServices(() => EngineRoot.Context, () => Loading.Of(new SeededRandom(1)), () => TouchGuard.Instance, () => null, () => null,
            new SeededRandom(7), new Zarne.Wiring.LivePopups());
        var same = new SeededRandom(7);
        Assert.Equal(Enumerable.Range(0, 8).Select(_ => same.Range(0, 1000)), Enumerable.Range(0, 8).Select(_ => shell.Random.Range(0, 1000)));
    }

    [Theory]
    [InlineData("shell")]
    [InlineData("user")]
    [InlineData("scenes")]
    public void The_tutorials_services_refuse_a_missing_part_by_name(string missing)
    {
        var shell = missing == "shell" ? null : TestSupport.TestScene.Shell();
        Func<Zarne.Player.LocalUser>? user = missing == "user" ? null : () => Zarne.Player.LocalUser.Instance;
        Func<LevelManager>? scenes = missing == "scenes" ? null : () => LevelManager.Instance;

        var thrown = Assert.Throws<ArgumentNullException>(() => new TutorialServices(shell!, user!, scenes!));
        Assert.Equal(missing, thrown.ParamName);
    }
}
