/*
 * Checks that the title and download scenes, and the title's services object, refuse to be built
 * when one dependency is absent. The scene tests load a scene through its installer with one
 * registered type withheld, then search the host's context to see that neither manager nor view
 * was made. The constructor test calls TitleServices by reflection with one argument nulled. Each
 * theory takes its cases from a hand-written list, so a new dependency is tested only once it is
 * added there.
 */
using Zarne.Features;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Title;
using Zarne.Title.Download;
using Zarne.Wiring;

namespace Zarne.Tests.Title;

/// <summary>The title scene gets its navigator, player cache and overlays through its container; a missing one fails the build by name.</summary>
public sealed class TitleSceneContractTests
{
    public static TheoryData<Type> Parts() =>
    [
        typeof(INavigator), typeof(Func<LocalUser>), typeof(ShellServices), typeof(Func<LevelManager>), typeof(Func<TouchGuardUnderPopup>),
        typeof(Func<SharedRoutineHost>), typeof(ITitleContent), typeof(ITitleWaitWork), typeof(ITitleRoutes), typeof(IRandom), typeof(IPopups),
    ];

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_title_scene_built_without_a_part_fails_naming_it_before_building_anything(Type part)
    {
        using var host = TestSupport.SceneContract.LoadWithout(part, s =>
        {
            s.AddNavigator();
            s.AddLiveSceneParts();
        }, nameof(LevelManager.SceneType.Title),
            build => TitleInstaller.InstallBindings(build, CanvasManager.Build(build.Context)));
        Assert.Null(SceneObjects.FindFirst<TitleManager>(host.Context));
        Assert.Null(SceneObjects.FindFirst<TitleView>(host.Context));
    }

    /// <summary>
    /// These must match the constructor's parameter names exactly: an unknown name gives IndexOf
    /// -1, and the array write then throws.
    /// </summary>
    public static TheoryData<string> ConstructorParts() =>
        ["navigator", "user", "shell", "scenes", "guardUnderPopup", "routines", "content", "waitWork", "routes"];

    [Theory]
    [MemberData(nameof(ConstructorParts))]
    public void The_services_refuse_a_missing_part_by_name(string missing)
    {
        var shell = TestSupport.TestScene.Shell();
        // Arguments are passed by position, so this order must follow the constructor's: "shell",
        // for example, is index 2 in both.
        object?[] parts =
        [
            new Navigator(), (Func<LocalUser>)(() => LocalUser.Instance), shell, (Func<LevelManager>)(() => LevelManager.Instance),
            (Func<TouchGuardUnderPopup>)(() => TouchGuardUnderPopup.Instance), (Func<SharedRoutineHost>)(() => SharedRoutineHost.Instance),
            new TitleContent(shell), new RecordingWaitWork(), new RecordingTitleRoutes(),
        ];
        var names = typeof(TitleServices).GetConstructors().Single().GetParameters().Select(p => p.Name).ToList();
        // Catches a parameter added to the constructor but not to the array above; Single likewise
        // fails if a second public constructor appears.
        Assert.Equal(parts.Length, names.Count);
        parts[names.IndexOf(missing)] = null;
        // Reflection wraps whatever a constructor throws, so the ArgumentNullException has to be
        // read from InnerException.
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => Activator.CreateInstance(typeof(TitleServices), parts));
        Assert.Equal(missing, Assert.IsType<ArgumentNullException>(thrown.InnerException).ParamName);
    }

    [Theory]
    [MemberData(nameof(DownloadParts))]
    public void A_download_scene_built_without_a_part_fails_naming_it_before_building_anything(Type part)
    {
        using var host = TestSupport.SceneContract.LoadWithout(part, s =>
        {
            s.AddNavigator();
            s.AddLiveSceneParts();
        }, nameof(LevelManager.SceneType.Download),
            build => DownloadInstaller.InstallBindings(build, CanvasManager.Build(build.Context)));
        Assert.Null(SceneObjects.FindFirst<DownloadManager>(host.Context));
        Assert.Null(SceneObjects.FindFirst<DownloadView>(host.Context));
    }

    public static TheoryData<Type> DownloadParts() => [typeof(IDownloaders), typeof(Func<LevelManager>), typeof(ShellServices), typeof(IRandom),
        typeof(IPopups)];
}
