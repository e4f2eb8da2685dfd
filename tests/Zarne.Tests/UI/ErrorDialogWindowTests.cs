/*
 * Opens a real 1334 by 750 window, raises the connection timeout error, runs frames until the
 * dialog is open, then saves a screenshot and checks its pixels. The single test first sets up
 * process-wide state (engine root, popup stack, preferences store, error presenter) and takes the
 * stack, presenter and root down in its finally block. The helpers at the bottom work on the
 * decoded image: At turns a screen point into a pixel, AssertInked counts bright text pixels, and
 * the colour checks compare one sampled pixel with the colour laid out for that spot.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Tests.Core;

namespace Zarne.Tests.UI;

/// <summary>
/// The error dialog drawn by the real window. Raylib opens one window per process, so this takes turns
/// with the other window tests.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ErrorDialogWindowTests
{
    private static readonly Color Backdrop = Color.FromBytes(20, 30, 60);

    [SkippableFact]
    public void The_timeout_dialog_draws_its_japanese_title_message_and_buttons_in_front_of_everything()
    {
        // An unset or empty DISPLAY reports the test as skipped, not failed, before a window is
        // opened.
        Skip.If(string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        // The size is fixed because world rects are later used directly as pixel positions in the
        // screenshot.
        using var host = new RaylibHost(new RaylibHostOptions { Width = 1334, Height = 750, Resizable = false, TargetFrameRate = 0 });
        EngineRoot.Attach(host.Context);
        // The stack and the preferences store are static, so whatever an earlier test left in them
        // is replaced before the dialog opens.
        PopupManager.StackClear();
        LocalPreferences.Store = new MemoryPreferences();
        ErrorDialogPresenter.Install();
        IPopups popups = new Zarne.Wiring.LivePopups();
        try
        {
            var canvas = CanvasManager.Build(host.Context);
            // A known colour behind the dialog, sampled near the corner at the end to show that
            // the scene stays visible around it.
            ViewFactory.Panel(canvas.BackParent, "Backdrop", Backdrop, raycast: false);
            host.RunFrame();
            // The retry stream is empty and the player's choice is ignored, as only the drawing is
            // checked here.
            ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, Observable.Empty<int>()).Subscribe(_ => { });
            var popup = Assert.IsType<ErrorPopup>(popups.Top());
            // Opening takes a number of frames. The loop ends either on an open dialog or after
            // 600 frames, and the assertion after it tells the two apart.
            for (int i = 0; i < 600 && !popup.IsOpen; i++) host.RunFrame();
            Assert.True(popup.IsOpen, "the dialog did not finish opening in 600 frames");

            // The process id keeps test processes running at the same time from sharing one file.
            var path = Path.Combine(Path.GetTempPath(), $"zarne-error-dialog-{System.Environment.ProcessId}.png");
            // The request only marks the next frame for capture, so a frame must run before the
            // file can be read.
            host.SaveScreenshotOfNextFrame(path);
            host.RunFrame();
            Assert.Equal(0, host.ErrorCount);
            var shot = ImageDecoder.Decode(File.ReadAllBytes(path), path);
            File.Delete(path);

            // The close button's area is left out of the title's count, so that its bright pixels
            // cannot pass for title ink.
            var close = popup.btnTitleClose!.GetComponent<RectTransform>()!.WorldRect;
            AssertInked(shot, popup.txtTitle!, "エラー", exclude: close);
            AssertInked(shot, popup.txtMessage!, WordManager.GetWord("error_connection_timeout"));
            AssertInked(shot, popup.txtPositive!, WordManager.GetWord("title_retry"));
            AssertInked(shot, popup.txtNegative!, WordManager.GetWord("btn_to_title"));

            // Nothing covers the dialog: its window and buttons show their own colours, the scene shows around it.
            var window = popup.animationTarget!.GetComponent<RectTransform>()!.WorldRect;
            // Sampled 12 in from the lower left corner, as y runs up: far enough to miss the very
            // edge of the window.
            AssertClose(PopupLayout.WindowColor, At(shot, window.XMin + 12, window.YMin + 12), "dialog window");
            var positive = popup.BtnPositive.GetComponent<RectTransform>()!.WorldRect;
            AssertButton(PopupLayout.PositiveColor, At(shot, positive.XMin + 6, positive.YMin + 6), "retry button");
            var negative = popup.BtnNegative.GetComponent<RectTransform>()!.WorldRect;
            AssertButton(PopupLayout.NegativeColor, At(shot, negative.XMin + 6, negative.YMin + 6), "title button");
            AssertClose(Backdrop, At(shot, 10, 10), "scene around the dialog");
        }
        finally
        {
            // Runs after a failed assertion too, so the next window test finds no leftover dialog,
            // presenter or attached context. The host is disposed of only when the method ends,
            // after Detach has used its context.
            PopupManager.StackClear();
            ErrorHandler.Presenter = null;
            EngineRoot.Detach(host.Context);
        }
    }

    // Screenshot rows run top to bottom; screen rects are y up.
    private static Color At(ImageData shot, float x, float yUp) => shot.GetPixel((int)x, shot.Height - 1 - (int)yUp);

    /// <summary>The text is what the dialog should say, its font has every glyph, and white ink spans most of its width.</summary>
    private static void AssertInked(ImageData shot, Text text, string expected, Rect? exclude = null)
    {
        Assert.Equal(expected, text.Value);
        // Whitespace is skipped because a message may hold line breaks, which need no glyph.
        foreach (var ch in expected.Where(c => !char.IsWhiteSpace(c)))
            Assert.True(text.Font.HasGlyph(ch), $"the font has no glyph for '{ch}' of \"{expected}\"");

        var rect = text.RectTransform.WorldRect;
        int lit = 0;
        // The extremes start inverted so that the first lit pixel sets both. If no pixel is lit,
        // the count assertion below fails before they are used.
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int y = (int)rect.YMin; y < (int)rect.YMax; y++)
        {
            for (int x = (int)rect.XMin; x < (int)rect.XMax; x++)
            {
                // The pixel's centre is tested against the excluded rect, not its corner.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (exclude is { } ex && ex.Contains(p)) continue;
                var c = At(shot, x, y);
                // Ink means red, green and blue are all at least 0.8, so the dimmer edge pixels of
                // a glyph do not count.
                if (c.R < 0.8f || c.G < 0.8f || c.B < 0.8f) continue;
                lit++;
                minX = MathF.Min(minX, x);
                maxX = MathF.Max(maxX, x);
            }
        }
        // The threshold is 20 pixels per character, whitespace included: the three characters of
        // "エラー" need more than 60.
        Assert.True(lit > 40 * expected.Length / 2, $"only {lit} ink pixels for \"{expected}\" in {rect}");
        // Only explicit line breaks are measured, and the widest line is the yardstick, since the
        // ink's extent is taken over the whole rect.
        float widest = expected.Split('\n').Max(line => text.Context.Fonts.GetLayouter(text.Font).GetPreferredWidth(line, text.Settings));
        // The 70 percent leaves room for side bearings and soft edges: text 100 px wide must show
        // ink across at least 70 px. Text cut off or squeezed into one spot fails here even with
        // enough lit pixels.
        Assert.True(maxX - minX >= 0.7f * widest, $"ink of \"{expected}\" spans {maxX - minX} px of its {widest} px");
    }

    /// <summary>
    /// Alpha is ignored. The tolerance allows 7 of 255 steps per channel (0.027) but not 8 (0.031).
    /// </summary>
    private static bool Close(Color expected, Color actual) =>
        MathF.Abs(expected.R - actual.R) < 0.03f && MathF.Abs(expected.G - actual.G) < 0.03f && MathF.Abs(expected.B - actual.B) < 0.03f;

    private static void AssertClose(Color expected, Color actual, string what) =>
        Assert.True(Close(expected, actual), $"{what}: expected {expected}, got {actual}");

    // The display's pointer may rest on a button, which then shows its highlighted tint.
    private static void AssertButton(Color template, Color actual, string what) =>
        Assert.True(Close(template, actual) || Close(ColorBlock.Default.HighlightedColor * template, actual),
            $"{what}: expected {template} or its highlight, got {actual}");
}
