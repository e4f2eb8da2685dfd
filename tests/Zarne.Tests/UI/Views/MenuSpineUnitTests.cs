using System.Numerics;

namespace Zarne.Tests.UI.Views;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class MenuSpineUnitTests : IDisposable
{
    private readonly ViewsBed _bed = new(bundles: set =>
    {
        FigureFixtures.Add(set, "MenuSpineUnit", "10", FigureFixtures.MenuAnimations);
        FigureFixtures.Add(set, "MenuSpineUnit", "101", FigureFixtures.MenuAnimations);
        FigureFixtures.Add(set, "MenuSpineUnitRight", "101", FigureFixtures.MenuAnimations);
        FigureFixtures.Add(set, "MenuSpineUnit", "20", FigureFixtures.MenuAnimations);
    });

    public void Dispose() => _bed.Dispose();

    private MenuSpineUnit Loaded(string avatar, bool right = false)
    {
        var unit = MenuSpineUnit.Create(_bed.Parent(), avatar, right);
        _bed.Until(() => unit.Skeleton.GameObject.ActiveSelf, "figure " + avatar);
        return unit;
    }

    private static bool Mirrored(MenuSpineUnit unit) =>
        Vector3.Transform(Vector3.UnitX, unit.Skeleton.Transform.Rotation).X < 0;

    [Theory]
    [InlineData("101", true, "MenuSpineUnitRight/101/101_SkeletonData")]
    [InlineData("101", false, "MenuSpineUnit/101/101_SkeletonData")]
    [InlineData("20", true, "MenuSpineUnit/20/20_SkeletonData")]
    [InlineData("10", true, "MenuSpineUnit/10/10_SkeletonData")] // "101" has a right-facing bundle, "10" has none
    public void The_right_facing_folder_is_used_only_for_an_avatar_with_its_own_right_facing_bundle(string avatar, bool right, string path) =>
        Assert.Equal(path, MenuSpineUnit.GetPath(avatar, right));

    [Fact]
    public void Facing_right_without_a_right_bundle_mirrors_the_normal_figure_until_a_figure_with_one_replaces_it()
    {
        var withBundle = Loaded("101", right: true);
        Assert.False(Mirrored(withBundle));
        Assert.Equal("idle", withBundle.Skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);

        var mirrored = Loaded("20", right: true);
        Assert.True(Mirrored(mirrored));
        mirrored.SetUnit("101", false);
        _bed.Until(() => mirrored.Skeleton.GameObject.ActiveSelf, "second figure");
        Assert.Equal(MenuSpineUnit.DirectionType.Right, mirrored.Direction);
        Assert.False(Mirrored(mirrored));
        mirrored.SetUnit("20");
        _bed.Until(() => mirrored.Skeleton.GameObject.ActiveSelf, "third figure");
        Assert.True(Mirrored(mirrored));
    }

    [Fact]
    public void An_empty_avatar_hides_the_figure_and_its_stream_completes_at_once()
    {
        var unit = Loaded("20");
        var done = false;
        unit.SetUnitAsync("").Subscribe(_ => { }, () => done = true);
        Assert.True(done);
        Assert.False(unit.Skeleton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_load_cancels_the_first_and_only_the_second_figure_shows()
    {
        var unit = MenuSpineUnit.Create(_bed.Parent(), "20");
        unit.SetUnit("101");
        _bed.Until(() => unit.Skeleton.GameObject.ActiveSelf, "figure");
        _bed.Frames(30);
        Assert.Equal("101", unit.Skeleton.SkeletonDataAsset!.Data.Name);
    }

    [Fact]
    public void Taps_step_run_then_cheer_into_idle_then_run_and_before_a_load_only_the_state_moves()
    {
        var early = MenuSpineUnit.Create(_bed.Parent(), "");
        early.SetAnimation(MenuSpineUnit.AnimType.Run); // nothing loaded: nothing plays
        early.SwitchAnimation();
        Assert.Equal(MenuSpineUnit.AnimType.Run, early.AnimState);

        var unit = Loaded("20");
        var state = unit.Skeleton.AnimationState!;
        unit.SwitchAnimation();
        Assert.Equal(("run", MenuSpineUnit.AnimType.Run), (state.GetCurrent(0)!.Animation.Name, unit.AnimState));
        unit.SwitchAnimation();
        var cheer = state.GetCurrent(0)!;
        Assert.Equal(("win", false), (cheer.Animation.Name, cheer.Loop));
        Assert.Equal(("idle", true), (cheer.Next!.Animation.Name, cheer.Next.Loop));
        Assert.Equal(MenuSpineUnit.AnimType.Idle, unit.AnimState);
        unit.SwitchAnimation();
        Assert.Equal("run", state.GetCurrent(0)!.Animation.Name);
    }
}
