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
    [SkippableFact]
    public void A_recorded_frame_lists_its_draws_in_window_pixels_and_counts_each_change_of_texture()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var host = new RaylibHost(new RaylibHostOptions { Width = 667, Height = 375, Resizable = false, TargetFrameRate = 0 });
        var ctx = host.Context;
        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var a = Sprite.Create(ctx.Textures.Create(TextureFactory.SolidImage(8, 8, Color.White), "A"));
        var b = Sprite.Create(ctx.Textures.Create(TextureFactory.SolidImage(8, 8, Color.White), "B"));
        // A, B, A, A: the last two share a batch, so two switches.
        var sprites = new[] { a, b, a, a };
        Image? first = null;
        for (int i = 0; i < sprites.Length; i++)
        {
            var image = new GameObject($"Image{i}", canvasGo.Transform).AddComponent<Image>();
            image.Sprite = sprites[i];
            image.RectTransform.AnchoredPosition = new Vector2(-450 + i * 300, 0);
            image.RectTransform.SizeDelta = new Vector2(200, 100);
            first ??= image;
        }
        host.RunFrame();

        var renderer = (RaylibRenderer)host.Renderer;
        var log = new RaylibCallLog();
        renderer.Recording = log;
        renderer.MeasuresTime = true;
        renderer.TicksInRenderer = 0;
        host.RunFrame();
        renderer.Recording = null;
        renderer.MeasuresTime = false;
        host.RunFrame();

        Assert.Equal((4, 4, 2), (log.Draws, log.Quads, log.TextureSwitches));
        Assert.Equal(16, log.Vertices.Count);
        Assert.Equal(Op.BeginDrawing, log.Calls[0].Op);
        Assert.Equal(Op.EndDrawing, log.Calls[^1].Op);
        Assert.True(renderer.TicksInRenderer > 0);
        // Raylib's pixels run down from the window's top-left; the screen's run up.
        var rect = first!.RectTransform.WorldRect;
        var xs = log.Vertices.Take(4).Select(v => v.X).ToArray();
        var ys = log.Vertices.Take(4).Select(v => v.Y).ToArray();
        Assert.Equal(rect.XMin, xs.Min(), 0.01f);
        Assert.Equal(rect.XMax, xs.Max(), 0.01f);
        Assert.Equal(375 - rect.YMax, ys.Min(), 0.01f);
        Assert.Equal(375 - rect.YMin, ys.Max(), 0.01f);
    }
}
