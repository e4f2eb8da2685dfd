/*
 * Renders small scenes in a real window and judges them by the pixels of a saved screenshot. Each
 * test builds its objects, lets Shoot run the frames and read the picture back, then samples
 * points computed from the objects' world rects. Screen rects count y upwards and picture rows
 * count downwards, so each test has a local At that converts between them. AssertClose compares
 * the sampled colours with a small tolerance.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class RaylibWindowTests
{
    private static readonly Color Backdrop = Color.FromBytes(20, 30, 60);
    /// <summary>
    /// The red channel, 200 of 255 or about 0.78, lies below the 0.8 limit that the text scan uses,
    /// so panel pixels are never taken for white text.
    /// </summary>
    private static readonly Color Panel = Color.FromBytes(200, 40, 40);

    [SkippableFact]
    public void A_window_draws_a_panel_and_a_japanese_text_into_its_screenshot()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var host = new RaylibHost(new RaylibHostOptions { Width = 667, Height = 375, Resizable = false, TargetFrameRate = 0 });
        var ctx = host.Context;
        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var bg = new GameObject("Backdrop", canvasGo.Transform).AddComponent<Image>();
        bg.RectTransform.Stretch();
        bg.Color = Backdrop;
        // Canvas units are 1334 × 750; the window is half that.
        var panel = new GameObject("Panel", canvasGo.Transform).AddComponent<Image>();
        // At half scale the panel is 200 by 150 pixels, centred 150 pixels left of the window's
        // middle, and so spans x from 83.5 to 283.5.
        panel.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        panel.RectTransform.SizeDelta = new Vector2(400, 300);
        panel.Color = Panel;
        var text = new GameObject("Label", canvasGo.Transform).AddComponent<Zarne.Engine.UI.Text>();
        text.Value = "ゲーム開始";
        text.FontSize = 60;
        text.Color = Color.White;
        text.Alignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        text.RectTransform.AnchoredPosition = new Vector2(300, 0);
        text.RectTransform.SizeDelta = new Vector2(500, 120);

        // A glyph whose top differs from its bottom shows whether atlas rows come out upright.
        var tee = new GameObject("Tee", canvasGo.Transform).AddComponent<Zarne.Engine.UI.Text>();
        tee.Value = "T";
        tee.FontSize = 200;
        tee.Color = Color.White;
        tee.Alignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        // The box spans y from 100 to 340 in canvas units and the label's box ends at 60. The two
        // rects do not meet, so a lit pixel can be assigned to one of them without doubt.
        tee.RectTransform.AnchoredPosition = new Vector2(300, 220);
        tee.RectTransform.SizeDelta = new Vector2(240, 240);

        var shot = Shoot(host, "zarne-window");
        Assert.Equal((667, 375), (shot.Width, shot.Height));

        // Screenshot rows run top to bottom; screen rects are y up.
        Color At(float x, float yUp) => shot.GetPixel((int)x, shot.Height - 1 - (int)yUp);
        var panelRect = panel.RectTransform.WorldRect;
        // The samples are the panel's centre, a corner of the window, and a point 5 pixels past
        // the panel's right edge, which shows that the panel ends where its rect says.
        AssertClose(Panel, At(panelRect.Center.X, panelRect.Center.Y));
        AssertClose(Backdrop, At(10, 10));
        AssertClose(Backdrop, At(panelRect.XMax + 5, panelRect.Center.Y));

        var textRect = text.RectTransform.WorldRect;
        var teeRect = tee.RectTransform.WorldRect;
        int lit = 0, outside = 0;
        // A row number is added once for every lit pixel in it, so counting entries measures how
        // wide the glyph is in those rows.
        var teeRows = new List<int>();
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                var c = shot.GetPixel(x, y);
                // Only nearly white pixels count. The backdrop, the panel and the blended edges of
                // glyphs fall out here.
                if (c.R < 0.8f || c.G < 0.8f || c.B < 0.8f) continue;
                // The half steps give the pixel's centre, flipped to y up: row 0 of 375 becomes
                // 374.5.
                var p = new Vector2(x + 0.5f, shot.Height - 1 - y + 0.5f);
                if (textRect.Contains(p)) lit++;
                else if (teeRect.Contains(p)) teeRows.Add(y);
                else outside++;
            }
        }
        Assert.True(lit > 200, $"only {lit} text pixels inside {textRect}");
        // No white pixel may lie beyond both rects, so text that strays from its box fails here
        // even if enough of it is inside.
        Assert.Equal(0, outside);

        // "T": the bar's rows (top of the glyph, smallest screenshot rows) are far wider than the stem's.
        int top = teeRows.Min(), bottom = teeRows.Max(), quarter = (bottom - top) / 4;
        // If the glyph covered rows 40 to 120, quarter would be 20, and rows 40 to 60 would be
        // compared with rows 100 to 120. With no lit pixel in the box, Min above throws and the
        // test fails there.
        int inTop = teeRows.Count(r => r <= top + quarter), inBottom = teeRows.Count(r => r >= bottom - quarter);
        Assert.True(inTop > inBottom * 1.5, $"the T looks upside down: {inTop} lit pixels in its top quarter, {inBottom} in its bottom quarter");
    }

    [SkippableFact]
    public void A_camera_rig_draws_its_ui_into_a_render_texture_that_a_raw_image_shows_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var host = new RaylibHost(new RaylibHostOptions { Width = 667, Height = 375, Resizable = false, TargetFrameRate = 0 });
        var ctx = host.Context;
        // The rig: 128 units high on a 128-pixel texture, a red square on the left half of its stand.
        var rt = Zarne.Engine.World.RenderTextures.Create(ctx, 128, 128);
        var rigGo = new GameObject("Rig", ctx);
        // The stand is a child of the rig, so it moves along to x = 1000 and stays centred in
        // front of the camera.
        rigGo.Transform.LocalPosition = new Vector3(1000, 0, 0);
        var camera = rigGo.AddComponent<Zarne.Engine.World.Camera>();
        // This is half the visible height: 64 up and 64 down make 128 units, one for each pixel of
        // the texture.
        camera.OrthographicSize = 64f;
        camera.BackgroundColor = Color.Clear;
        camera.TargetTexture = rt;
        var stand = new GameObject("Stand", rigGo.Transform, rectTransform: true);
        stand.RectTransform!.SizeDelta = new Vector2(128, 128);
        stand.Transform.LocalPosition = new Vector3(0, 0, 10);
        var square = new GameObject("Square", stand.Transform).AddComponent<Image>();
        // Centred at -32 and 64 wide, the square reaches from -64 to 0, the left half of the
        // 128-unit stand.
        square.RectTransform.AnchoredPosition = new Vector2(-32, 0);
        square.RectTransform.SizeDelta = new Vector2(64, 128);
        square.Color = Panel;

        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var bg = new GameObject("Backdrop", canvasGo.Transform).AddComponent<Image>();
        bg.RectTransform.Stretch();
        bg.Color = Backdrop;
        var shown = new GameObject("Shown", canvasGo.Transform).AddComponent<RawImage>();
        // The camera and the raw image share this one texture; the window shows the rig only
        // through it.
        shown.Texture = rt;
        // The image takes 200 by 200 window pixels, so the quarter points sampled below lie 50
        // pixels in from its left and right edges, well inside each half.
        shown.RectTransform.SizeDelta = new Vector2(400, 400);

        var shot = Shoot(host, "zarne-window-rig");

        Color At(float x, float yUp) => shot.GetPixel((int)x, shot.Height - 1 - (int)yUp);
        var r = shown.RectTransform.WorldRect;
        // The square's half is red, the cleared half lets the backdrop through, and both halves stand upright.
        AssertClose(Panel, At(r.XMin + r.Width / 4, r.Center.Y));
        AssertClose(Panel, At(r.XMin + r.Width / 4, r.YMax - 5));
        AssertClose(Backdrop, At(r.XMax - r.Width / 4, r.Center.Y));
        // Just left of the image the backdrop must show, so the red half does not spill over its
        // edge.
        AssertClose(Backdrop, At(r.XMin - 5, r.Center.Y));
    }

    /// <summary>Runs a frame, then saves, reads back and deletes a screenshot of the next; no frame may fail.</summary>
    private static ImageData Shoot(RaylibHost host, string name)
    {
        host.RunFrame();
        var path = Path.Combine(Path.GetTempPath(), $"{name}-{Environment.ProcessId}.png");
        host.SaveScreenshotOfNextFrame(path);
        host.RunFrame();
        // Checked before the file is read, so that a failed frame is reported as such and not as a
        // missing or broken picture.
        Assert.Equal(0, host.ErrorCount);
        var shot = ImageDecoder.Decode(File.ReadAllBytes(path), path);
        File.Delete(path);
        return shot;
    }

    private static void AssertClose(Color expected, Color actual)
    {
        // The tolerance of 0.02 is about 5 steps of 255 in each channel. Alpha is not compared.
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.02f && MathF.Abs(expected.G - actual.G) < 0.02f && MathF.Abs(expected.B - actual.B) < 0.02f,
            $"expected {expected}, got {actual}");
    }
}
