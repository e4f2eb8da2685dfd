/*
 * Checks the window renderer through its call log, with sorting by texture off and on. Each test
 * builds a canvas of images in a real window, attaches a RaylibCallLog to the renderer, runs a
 * frame and detaches the log before reading it. The first test compares counts and vertex
 * positions with the scene, the second compares the pixels of both drawing modes. Both need a
 * display and are skipped without one.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Op = Zarne.Engine.Rendering.RaylibCallLog.Op;

namespace Zarne.Engine.Tests.Hosting;

/// <summary>The window renderer's record of a frame: what a replay needs, and the texture switches counted as Raylib batches them.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibCallLogTests
{
    [SkippableTheory]
    [InlineData(false, 2)]
    [InlineData(true, 1)] // the images lie apart: the third and fourth go with the first
    public void A_recorded_frame_lists_its_draws_in_window_pixels_and_counts_each_change_of_texture(bool sorted, int switches)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var host = new RaylibHost(new RaylibHostOptions { Width = 667, Height = 375, Resizable = false, TargetFrameRate = 0 });
        var ctx = host.Context;
        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var a = Sprite.Create(ctx.Textures.Create(TextureFactory.SolidImage(8, 8, Color.White), "A"));
        var b = Sprite.Create(ctx.Textures.Create(TextureFactory.SolidImage(8, 8, Color.White), "B"));
        // A, B, A, A: the last two share a batch, so two switches as given.
        var sprites = new[] { a, b, a, a };
        Image? first = null;
        for (int i = 0; i < sprites.Length; i++)
        {
            var image = new GameObject($"Image{i}", canvasGo.Transform).AddComponent<Image>();
            image.Sprite = sprites[i];
            // Centres fall at -450, -150, 150 and 450; with a width of 200 that leaves gaps of
            // 100, so no image covers another and regrouping cannot change the picture.
            image.RectTransform.AnchoredPosition = new Vector2(-450 + i * 300, 0);
            image.RectTransform.SizeDelta = new Vector2(200, 100);
            first ??= image;
        }
        host.RunFrame();

        var renderer = (RaylibRenderer)host.Renderer;
        renderer.SortsByTexture = sorted;
        var log = new RaylibCallLog();
        // The log is attached after one frame has already run and taken off before the third, so
        // it holds exactly one frame. A second recorded frame would break the exact counts below.
        renderer.Recording = log;
        renderer.MeasuresTime = true;
        renderer.TicksInRenderer = 0;
        host.RunFrame();
        renderer.Recording = null;
        renderer.MeasuresTime = false;
        host.RunFrame();

        Assert.Equal((4, 4, switches), (log.Draws, log.Quads, log.TextureSwitches));
        // Four quads with four corners each give 16 vertices.
        Assert.Equal(16, log.Vertices.Count);
        Assert.Equal(Op.BeginDrawing, log.Calls[0].Op);
        Assert.Equal(Op.EndDrawing, log.Calls[^1].Op);
        Assert.True(renderer.TicksInRenderer > 0);
        // Raylib's pixels run down from the window's top-left; the screen's run up.
        var rect = first!.RectTransform.WorldRect;
        // The first image leads the drawing in both modes, since sorting only moves later draws up
        // to join it. The first four vertices are therefore its corners.
        var xs = log.Vertices.Take(4).Select(v => v.X).ToArray();
        var ys = log.Vertices.Take(4).Select(v => v.Y).ToArray();
        Assert.Equal(rect.XMin, xs.Min(), 0.01f);
        Assert.Equal(rect.XMax, xs.Max(), 0.01f);
        // The window is 375 high, so a screen height y becomes 375 - y. The rect's top edge, YMax,
        // thus gives the smallest pixel row.
        Assert.Equal(375 - rect.YMax, ys.Min(), 0.01f);
        Assert.Equal(375 - rect.YMin, ys.Max(), 0.01f);
    }

    [SkippableFact]
    public void Drawing_grouped_by_texture_gives_the_same_pixels_as_drawing_in_order()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var host = new RaylibHost(new RaylibHostOptions { Width = 667, Height = 375, Resizable = false, TargetFrameRate = 0 });
        var ctx = host.Context;
        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        Color[] tints = [Color.FromBytes(220, 60, 60), Color.FromBytes(60, 200, 90), Color.FromBytes(70, 90, 230)];
        var sprites = tints.Select((c, i) => Sprite.Create(ctx.Textures.Create(TextureFactory.SolidImage(4, 4, c), $"T{i}"))).ToArray();
        // Rows of tiles, some apart, some laid over each other half-transparent, with labels on top.
        for (int i = 0; i < 24; i++)
        {
            var image = new GameObject($"Tile{i}", canvasGo.Transform).AddComponent<Image>();
            // As 7 leaves 1 when divided by 3, this picks sprites 0, 1, 2, 0, 1, 2 and so on.
            // Neighbouring tiles never share a texture, which makes drawing in order costly in
            // switches.
            image.Sprite = sprites[i * 7 % 3];
            image.Color = new Color(1, 1, 1, i % 4 == 0 ? 0.5f : 1f);
            // Columns are 150 apart and tiles 140 wide, so unshifted tiles keep a gap of 10. Every
            // fifth tile moves 70 to the right: tile 0 sits at -490 and tile 1 at -410, so they
            // overlap by 60. There a wrong drawing order would show in the pixels.
            image.RectTransform.AnchoredPosition = new Vector2(-560 + i % 8 * 150 + (i % 5 == 0 ? 70 : 0), 250 - i / 8 * 200 + (i % 3 == 0 ? 40 : 0));
            image.RectTransform.SizeDelta = new Vector2(140, 120);
            var label = new GameObject("Label", image.Transform).AddComponent<Zarne.Engine.UI.Text>();
            label.Value = $"札{i}";
            label.FontSize = 36;
            label.Color = Color.White;
            label.RectTransform.SizeDelta = new Vector2(140, 50);
        }
        var renderer = (RaylibRenderer)host.Renderer;

        renderer.SortsByTexture = false;
        var inOrder = Shot(host, out int switchesInOrder);
        renderer.SortsByTexture = true;
        var grouped = Shot(host, out int switchesGrouped);

        // This comes before the pixel comparison because equal pictures prove something only if
        // grouping really changed the drawing.
        Assert.True(switchesGrouped < switchesInOrder, $"{switchesGrouped} texture switches grouped, {switchesInOrder} in order");
        Assert.Equal(inOrder.Rgba, grouped.Rgba);
    }

    private static ImageData Shot(RaylibHost host, out int switches)
    {
        // These frames run before the log is attached, so the switch count belongs to the
        // photographed frame alone.
        for (int i = 0; i < 3; i++) host.RunFrame();
        var renderer = (RaylibRenderer)host.Renderer;
        var log = new RaylibCallLog();
        renderer.Recording = log;
        ImageData? shot = null;
        var path = Path.Combine(Path.GetTempPath(), $"zarne-sorted-{Environment.ProcessId}.png");
        // The request must precede RunFrame, as it concerns the next frame. The callback hands
        // over the image directly, so the file on disk is only deleted.
        host.SaveScreenshotOfNextFrame(path, image => shot = image);
        host.RunFrame();
        renderer.Recording = null;
        File.Delete(path);
        switches = log.TextureSwitches;
        return shot!;
    }
}
