/*
 * Checks how spine figures are drawn into render textures and how those contents are shared
 * through a pool. A content owns a texture and a camera rig carrying the figure; a
 * SpineUnitTexture holds a content from the pool while its view needs it and gives it back on
 * release, hiding or destruction. The use flag alone decides whether the pool may hand a content
 * out again. The tests go from the pool's choice, through the rig and the texture component, to
 * the evolution view that uses them all.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.World;
using Zarne.Home.Units;

namespace Zarne.Tests.UI.Views;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class SpineUnitRenderTests : IDisposable
{
    /// <summary>
    /// Only avatars "10" and "20" have figures in the bundles, so the tests must keep to these
    /// names.
    /// </summary>
    private readonly ViewsBed _bed = new(bundles: set =>
    {
        FigureFixtures.Add(set, "MenuSpineUnit", "10", FigureFixtures.MenuAnimations);
        FigureFixtures.Add(set, "MenuSpineUnit", "20", FigureFixtures.MenuAnimations);
    });

    /// <summary>
    /// A pool of this test's own, so its counts start from zero. The evolution test uses the shared
    /// Instance instead, because the view takes its contents from there.
    /// </summary>
    private readonly SpineUnitRenderContentManager _pool = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_pool_gives_a_free_content_of_the_same_avatar_first_then_the_first_free_then_a_new_one()
    {
        var a = _pool.Get("10");
        Assert.Same(a, _pool.Get("10")); // not marked as used by Get
        // Get only chooses; the caller must set the flag. Until then, two callers asking for the
        // same avatar would share one content.
        a.SetUseFlag(true);
        var b = _pool.Get("10");
        Assert.NotSame(a, b);
        b.SetUseFlag(true);
        var c = _pool.Get("20");
        c.SetUseFlag(true);
        Assert.Equal(3, _pool.Pools.Count);

        c.Update(_bed.Content.Host.Context, "20");
        c.SetUseFlag(false);
        Assert.Equal("", c.AvatarName); // a released content forgets its avatar
        b.SetUseFlag(false);
        // Pool order is a, b, c. The first is in use, and c no longer counts as "20" since its
        // release cleared the name, so b is the first free one and the pool does not grow.
        Assert.Same(b, _pool.Get("20")); // the first free in pool order
        Assert.Equal(3, _pool.Pools.Count);
    }

    [Fact]
    public void Each_rig_stands_a_step_further_and_aims_at_the_contents_texture_with_its_figure_on_the_rigs_layer()
    {
        var first = new SpineUnitRenderContent();
        first.Update(_bed.Content.Host.Context, "10");
        var second = new SpineUnitRenderContent();
        second.Update(_bed.Content.Host.Context, "20");
        var (r1, r2) = (first.CameraObject!, second.CameraObject!);
        // The offset between the rigs keeps one rig's figure away from the place where the other
        // one stands.
        Assert.Equal(new Vector3(100, 0, 1), r2.Transform.LocalPosition - r1.Transform.LocalPosition);
        Assert.Same(first.RenderTexture, r1.Camera.TargetTexture);
        Assert.Equal((512, 512), (first.RenderTexture!.Width, first.RenderTexture.Height));
        // The figure loads in the background and is inactive until it is ready, so its layer can
        // only be checked after this wait.
        _bed.Until(() => r1.SpineUnit!.Skeleton.GameObject.ActiveSelf, "figure");
        Assert.Equal(UnitCameraObject.RigLayer, r1.SpineUnit!.Skeleton.GameObject.Layer);

        // The same avatar again keeps the figure; a rig gone with its scene is made again.
        var figure = r1.SpineUnit;
        first.Update(_bed.Content.Host.Context, "10");
        Assert.Same(figure, first.CameraObject!.SpineUnit);
        // Stands for a scene change that destroys the rig while the content object lives on. The
        // frame lets the destruction take effect before the next Update.
        GameObject.Destroy(r1.GameObject);
        _bed.Frame();
        first.Update(_bed.Content.Host.Context, "10");
        Assert.NotSame(r1, first.CameraObject);
        // The new rig takes the next place in the row, counted from zero: with Count at 3 it would
        // stand at x = 200.
        Assert.Equal((UnitCameraObject.Count - 1) * 100f, first.CameraObject!.Transform.LocalPosition.X);
        Assert.NotNull(first.CameraObject.SpineUnit); // the new rig gets its figure though the avatar is unchanged
    }

    [Fact]
    public void Two_textures_of_one_avatar_hold_two_contents_and_an_empty_name_shows_nothing()
    {
        var parent = _bed.Parent();
        SpineUnitTexture Texture()
        {
            var go = new GameObject("Texture", parent, rectTransform: true);
            go.AddComponent<RawImage>();
            return go.AddComponent<SpineUnitTexture>();
        }
        var left = Texture();
        var right = Texture();
        _bed.Frame();
        var image = left.GetComponent<RawImage>()!;
        // The image starts transparent, so no blank rectangle is seen before a content is held.
        Assert.Equal(0f, image.Color.A);

        left.Hold("10");
        right.Hold("10");
        Assert.NotSame(left.Content, right.Content);
        Assert.Equal(1f, image.Color.A);
        Assert.Same(left.Content!.RenderTexture, image.Texture);

        left.Release();
        // Release frees the content for others but leaves the view's Content and texture in place,
        // so a view must not take a non-null Content to mean that it still holds it.
        Assert.False(left.Content.IsUse);
        Assert.Same(image.Texture, left.Content.RenderTexture); // the view keeps its reference

        var held = right.Content!;
        GameObject.Destroy(right.GameObject);
        _bed.Frame();
        Assert.False(held.IsUse); // a destroyed texture gives its content back
    }
    [Fact]
    public void The_evolutions_new_look_shows_its_figure_through_a_pooled_texture_held_while_the_view_is_shown()
    {
        var pool = SpineUnitRenderContentManager.Instance;
        var view = UnitEvolveGetAvatarOverlayView.Create();
        view.SetView("10");
        _bed.Frame();
        var texture = view.UnitTexture.Texture;
        var content = texture.Content!;
        Assert.Contains(content, pool.Pools);
        Assert.True(content.IsUse);
        Assert.Equal("10", content.AvatarName);
        Assert.Same(content.RenderTexture, texture.GetComponent<RawImage>()!.Texture);
        Assert.Null(view.GetComponentInChildren<MenuSpineUnit>()); // nothing drawn straight on the canvas

        // The rig draws the idling figure into that texture, not onto the screen.
        var rig = content.CameraObject!;
        _bed.Until(() => rig.SpineUnit?.Skeleton.GameObject.ActiveSelf == true, "figure");
        _bed.Frame();
        var skeleton = rig.SpineUnit!.Skeleton;
        Assert.Equal(MenuSpineUnit.AnimNameIdle, skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Contains(_bed.Host.Recorder.TargetRecords,
            r => r.Source == skeleton.GameObject && r.Target is { Width: SpineUnitRenderContent.TextureSize, Height: SpineUnitRenderContent.TextureSize });
        Assert.DoesNotContain(_bed.Host.DrawList, r => r.Source == skeleton.GameObject);

        view.Hide();
        Assert.False(content.IsUse);
        // The shared pool may already hold contents from elsewhere, so the count is compared with
        // itself later and not with a fixed number.
        int contents = pool.Pools.Count;
        view.Show();
        // Show takes the content up again, and as it is still free with the same avatar, the pool
        // gives back the very same one.
        Assert.Same(content, texture.Content);
        Assert.True(content.IsUse);

        // The next visit of the screen takes the same content again.
        view.Destroy();
        _bed.Frame();
        Assert.False(content.IsUse);
        var again = UnitEvolveGetAvatarOverlayView.Create();
        again.SetView("10");
        _bed.Frame();
        Assert.Same(content, again.UnitTexture.Texture.Content);
        Assert.Equal(contents, pool.Pools.Count);

        // A hidden view that goes later does not take back what another view holds now.
        again.Hide();
        var third = UnitEvolveGetAvatarOverlayView.Create();
        third.SetView("10");
        Assert.Same(content, third.UnitTexture.Texture.Content);
        again.Destroy();
        _bed.Frame();
        Assert.True(content.IsUse);
    }
}
