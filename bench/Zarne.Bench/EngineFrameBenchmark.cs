/*
 * Times HeadlessHost.RunFrame over a screen that Setup builds once and keeps for the whole run.
 * Frame either leaves the screen untouched or first recolours every image and shifts a row, as
 * MoveEveryFrame says, so the two results compare an idle frame with a changing one. Cleanup
 * disposes the host after the last frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;

namespace Zarne.Bench;

/// <summary>
/// One headless frame (updates, layout, draw submission) of a screen of 2,000 UI elements:
/// 1,000 images and 1,000 texts in 100 rows under a mask, a canvas group and a second canvas.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;
    /// <summary>
    /// Kept so that Frame can recolour the images without walking the tree inside the measured
    /// time.
    /// </summary>
    private readonly List<Image> _images = new();

    [Params(false, true)]
    public bool MoveEveryFrame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var ctx = _host.Context;
        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var overlayGo = new GameObject("Overlay", canvasGo.Transform);
        var overlay = overlayGo.AddComponent<Canvas>();
        overlay.OverrideSorting = true;
        overlay.SortingOrder = 10;
        overlayGo.RectTransform!.Stretch();

        var viewport = new GameObject("Viewport", canvasGo.Transform);
        viewport.RectTransform!.Stretch(20, 20, 20, 20);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<CanvasGroup>().Alpha = 0.9f;

        for (int row = 0; row < 100; row++)
        {
            // Rows 0, 10, ... 90 go to the overlay canvas, outside the mask and the group; the
            // other 90 stay under them.
            var parent = row % 10 == 0 ? overlayGo.Transform : viewport.Transform;
            var cell = new GameObject($"Row{row}", parent);
            // Rows are 60 high but only 8 apart, so they overlap heavily, from y = 350 down to
            // -442.
            cell.RectTransform!.AnchoredPosition = new Vector2(0, 350 - row * 8);
            cell.RectTransform.SizeDelta = new Vector2(1200, 60);
            for (int i = 0; i < 10; i++)
            {
                var icon = new GameObject($"Icon{i}", cell.Transform).AddComponent<Image>();
                icon.RectTransform.AnchoredPosition = new Vector2(-540 + i * 120, 0);
                icon.RectTransform.SizeDelta = new Vector2(50, 50);
                // The largest values are 198 and 180, so neither cast to byte overflows.
                icon.Color = Color.FromBytes((byte)(row * 2), (byte)(i * 20), 128);
                _images.Add(icon);
                var label = new GameObject($"Label{i}", cell.Transform).AddComponent<Text>();
                // Even columns hold plain text and odd ones a colour tag, so both kinds of text
                // are laid out.
                label.Value = i % 2 == 0 ? $"ユニット {row * 10 + i}" : $"Lv.{row + i} <color=#ff0>★</color>";
                label.FontSize = 18;
                label.RectTransform.AnchoredPosition = new Vector2(-480 + i * 120, 0);
                label.RectTransform.SizeDelta = new Vector2(100, 30);
            }
        }
        _host.Recorder.KeepRecords = false;
        // Three frames run first, so that the work of a screen's first appearance is not measured.
        _host.RunFrames(3);
    }

    [Benchmark]
    public void Frame()
    {
        if (MoveEveryFrame)
        {
            // Moving rows invalidates nothing cached; changing colours rebuilds meshes.
            float dx = (_host.Context.Time.FrameCount % 2) * 2 - 1;
            // Blue starts at 128/255, just over 0.5, goes to 0.4, then 0.6 and so on: the value
            // differs on every frame, so no assignment repeats the old colour.
            foreach (var img in _images) img.Color = img.Color with { B = img.Color.B > 0.5f ? 0.4f : 0.6f };
            // Icon0's parent is Row0 and its parent the overlay, whose first child is Row0 again:
            // that one row moves. It goes 1 left on even frame counts and 1 right on odd ones, so
            // it does not drift.
            _images[0].Transform.Parent!.Parent!.GetChild(0).LocalPosition += new Vector3(dx, 0, 0);
        }
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
