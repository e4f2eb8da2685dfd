/*
 * Tests how a skeleton figure on a canvas is drawn, by reading the draw records of a headless
 * host. A test builds a canvas and a figure, changes a property, runs frames and then checks the
 * records. With one page, full alpha and no fill, the quads go straight to the screen list;
 * otherwise they go first into an off-screen texture, listed in TargetRecords, and the screen list
 * shows that texture. The asset is made from the fixture's 32-unit box, centred on its root, and
 * this gives most of the expected coordinates.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.Tests.Support;

namespace Zarne.Engine.Tests.Skeletal.Components;

public sealed class SkeletonGraphicTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private SkeletonGraphic Figure(Transform parent, Vector2 position, float scale = 1f, bool twoPages = false)
    {
        // The parent has to be under a canvas: the new object is then expected to have a
        // RectTransform, which the next line uses without a check.
        var go = new GameObject("Figure", parent);
        go.RectTransform!.AnchoredPosition = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var figure = go.AddComponent<SkeletonGraphic>();
        figure.SkeletonDataAsset = FigureFixture.Asset(_host.Context, twoPages);
        return figure;
    }

    [Fact]
    public void Quads_draw_between_their_siblings_through_the_nodes_transform()
    {
        var canvas = UiFixture.Canvas(_host);
        UiFixture.Image(canvas.Transform, "Before", Vector2.Zero, new Vector2(10, 10));
        var figure = Figure(canvas.Transform, new Vector2(100, 50), scale: 2f);
        UiFixture.Image(canvas.Transform, "After", Vector2.Zero, new Vector2(10, 10));
        _host.RunFrame();

        // Draw order follows the order in which the siblings were created.
        Assert.Equal(["Canvas/Before", "Canvas/Figure", "Canvas/After"], _host.DrawList.Select(r => r.Path));
        var quad = Assert.Single(_host.DrawList[1].Quads);
        // Screen centre (667, 375) plus the anchored position; the 32-unit picture doubled by the scale.
        Assert.Equal(new Vector2(767 - 32, 425 - 32), quad.P0);
        Assert.Equal(new Vector2(767 + 32, 425 + 32), quad.P2);
        Assert.Same(figure.SkeletonDataAsset!.PageTextures[0].Handle, _host.DrawList[1].Texture);
        Assert.Empty(_host.Recorder.TargetRecords);
    }

    [Fact]
    public void The_figure_walks_with_its_animation_while_enabled()
    {
        var canvas = UiFixture.Canvas(_host);
        var figure = Figure(canvas.Transform, Vector2.Zero);
        figure.AnimationState!.SetAnimation(0, "walk", loop: true);
        _host.RunFrames(30);
        float x = _host.DrawList.Single().Quads[0].P0.X;
        // 30 frames are half a second, so the root has moved 5 of its 10 units. 667 - 16 is the
        // box's left edge at rest.
        Assert.InRange(x - (667 - 16), 4.9f, 5.1f);

        figure.Enabled = false;
        _host.RunFrames(10);
        figure.Enabled = true;
        _host.RunFrame();
        // One frame of walking is 10 / 60 = 0.17 units. Had the animation run on through the 10
        // disabled frames, the shift would be about 1.8.
        Assert.InRange(_host.DrawList.Single().Quads[0].P0.X - x, 0.1f, 0.2f);
    }

    [Fact]
    public void A_driven_figure_poses_from_its_animators_state_and_leaves_its_own_tracks_still()
    {
        var canvas = UiFixture.Canvas(_host);
        var figure = Figure(canvas.Transform, Vector2.Zero);
        figure.AnimationState!.SetAnimation(0, "walk", loop: true);
        var controller = new Zarne.Engine.Animation.AnimatorController("Box");
        // The clip holds no curves here; its name is what links the state to the skeleton's own
        // "walk" animation.
        var walk = controller.AddClip(new Zarne.Engine.Animation.AnimationClip("walk", 1f, loop: true));
        var layer = controller.AddLayer("Base");
        layer.AddState(new Zarne.Engine.Animation.AnimatorState("Stand"));
        layer.AddState(new Zarne.Engine.Animation.AnimatorState("Walk", walk));
        var animator = figure.GameObject.AddComponent<Zarne.Engine.Animation.Components.AnimatorComponent>();
        animator.Controller = controller;
        figure.DrivenBy = animator;

        // The state without a clip holds the set-up pose: the figure's own walk does not run.
        _host.RunFrames(30);
        Assert.Equal(667 - 16, _host.DrawList.Single().Quads[0].P0.X, 2);

        animator.Play("Walk", 0, 0f);
        // An update of zero length takes in the Play request without moving the clip, so the 30
        // frames that follow count from its start.
        animator.Update(0f);
        _host.RunFrames(30);
        Assert.InRange(_host.DrawList.Single().Quads[0].P0.X - (667 - 16), 4.9f, 5.1f);
    }

    [Theory]
    [InlineData(256)]
    [InlineData(512)]
    [InlineData(1024)]
    [InlineData(2048)]
    public void A_fading_figure_draws_through_a_square_of_the_chosen_size_released_on_destroy(int size)
    {
        var canvas = UiFixture.Canvas(_host);
        var figure = Figure(canvas.Transform, Vector2.Zero);
        _host.RunFrame();
        // Counted after a frame has been drawn, so the difference later is the off-screen square
        // alone.
        int before = _host.Recorder.LiveTextures;

        figure.OffscreenSize = size;
        figure.Alpha = 0.5f;
        _host.RunFrame();

        var shown = Assert.Single(_host.DrawList);
        Assert.Equal((size, size), (shown.Texture.Width, shown.Texture.Height));
        Assert.Equal(BlendMode.Premultiplied, shown.Blend);
        // The alpha is applied once, to the finished square as it is shown on screen.
        Assert.Equal(0.5f, shown.Quads[0].Color.A, 3);
        var inside = Assert.Single(_host.Recorder.TargetRecords);
        Assert.Same(shown.Texture, inside.Target);
        // The figure is scaled to fill the square: its 32-unit box reaches the far corner at any
        // of the four sizes.
        Assert.Equal(new Vector2(size, size), inside.Quads[0].P2);
        Assert.Equal(before + 1, _host.Recorder.LiveTextures);

        GameObject.Destroy(figure.GameObject);
        // The texture count is checked after a further frame, once the destruction has been
        // carried out.
        _host.RunFrame();
        Assert.Equal(before, _host.Recorder.LiveTextures);
    }

    [Fact]
    public void Back_at_full_alpha_the_square_is_released_and_the_quads_draw_directly()
    {
        var canvas = UiFixture.Canvas(_host);
        var figure = Figure(canvas.Transform, Vector2.Zero);
        _host.RunFrame();
        int before = _host.Recorder.LiveTextures;
        // This frame creates the square; the next, at full alpha, has to let it go again.
        figure.Alpha = 0.3f;
        _host.RunFrame();
        figure.Alpha = 1f;
        _host.RunFrame();
        Assert.Equal(before, _host.Recorder.LiveTextures);
        Assert.Null(figure.OffscreenTexture);
        Assert.Equal(BlendMode.Alpha, _host.DrawList.Single().Blend);
    }

    [Fact]
    public void Two_pages_or_a_fill_colour_go_through_the_fill_shader_off_screen()
    {
        var canvas = UiFixture.Canvas(_host);
        var figure = Figure(canvas.Transform, Vector2.Zero, twoPages: true);
        _host.RunFrame();
        var inside = _host.Recorder.TargetRecords;
        // One draw per page, in page order, because the body's slot comes before the hat's.
        Assert.Equal(2, inside.Count);
        Assert.All(inside, r => Assert.Equal(ShaderNames.SkeletonFill, r.Material!.Shader.Name));
        Assert.Equal(figure.SkeletonDataAsset!.PageTextures.Select(t => t.Handle), inside.Select(r => r.Texture));

        figure.SetFillColor(new Color(1, 0, 0, 0.5f));
        _host.RunFrame();
        // The half alpha belongs to the fill colour and reaches the shader through the material.
        Assert.All(_host.Recorder.TargetRecords, r => Assert.Equal(0.5f, r.Material!.GetColor("_FillColor").A));
    }
}
