/*
 * Measures the cost of a frame while a long list scrolls. Setup builds a canvas, a masked 600 by
 * 600 view and its 500 rows once, lets the layout settle and parks the pointer over the view. The
 * benchmark then sends wheel steps through the same host, and each batch ends where it began, so
 * batches are comparable. Cleanup disposes the host that Setup created.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Bench;

/// <summary>
/// Whole headless frames (input, events, layout, drawing into the recording renderer) of a vertical
/// scroll view holding 500 laid-out rows of an image and two texts, scrolled by the wheel.
/// Reported per frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class ScrollViewBenchmark
{
    private const int Rows = 500;
    private const int Frames = 300;
    private HeadlessHost _host = null!;
    private ScrollRect _scroll = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var c = _host.Context;
        var font = c.Fonts.Load(FindFont());
        var canvasGo = new GameObject("Canvas", c, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();

        var view = new GameObject("Scroll", canvasGo.Transform).RectTransform!;
        view.SizeDelta = new Vector2(600, 600);
        view.GameObject.AddComponent<Image>().Color = Color.Gray;
        view.GameObject.AddComponent<RectMask>();
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        // Clamped content stops at its ends, so a wheel that only turned one way would in time
        // leave the content still.
        _scroll.MovementType = MovementType.Clamped;
        _scroll.ScrollSensitivity = 40;

        var content = new GameObject("Content", view).RectTransform!;
        // Both anchors lie on the view's top edge and span its width; with the pivot at the top as
        // well, the content grows downwards and the list starts at its first row.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4;
        list.ChildForceExpandHeight = false;
        // The content's height comes from its rows. A row is 56 for the icon plus 4 + 4 padding,
        // 64 if its texts are no taller, so 500 rows with 499 gaps of 4 make 33,996, far more than
        // the view's 600.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _scroll.Content = content;

        for (int i = 0; i < Rows; i++)
        {
            var row = new GameObject($"Row{i}", content).RectTransform!;
            row.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.3f);
            var rowLayout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            rowLayout.Padding = new RectOffset(8, 8, 4, 4);
            rowLayout.Spacing = 8;
            // With no forced expansion, spare width goes to the name, which alone has a flexible
            // width, and the value text is pushed to the right end.
            rowLayout.ChildForceExpandWidth = false;
            rowLayout.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleLeft;

            var icon = new GameObject("Icon", row).AddComponent<Image>();
            var iconSize = icon.GameObject.AddComponent<LayoutElement>();
            iconSize.PreferredWidth = 56;
            iconSize.PreferredHeight = 56;

            var name = new GameObject("Name", row).AddComponent<Text>();
            name.Font = font;
            name.Value = $"エージェント {i}";
            name.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
            var value = new GameObject("Value", row).AddComponent<Text>();
            value.Font = font;
            value.Value = $"Lv.{i % 100}";
        }
        // The first layout of all rows is paid here, outside the measurement, and gives the view
        // its place before its screen point is asked for.
        _host.RunFrames(3);
        // Scroll passes only a delta, so the pointer must already rest on the view for the wheel
        // to reach it.
        _host.MovePointer(HeadlessHost.ScreenPointOf(view.GameObject));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// One call runs 300 frames, and the division by Frames turns its time and allocations into
    /// figures per frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames, Description = "one frame of a 500-row scroll view while scrolling")]
    public float ScrollFrames()
    {
        for (int i = 0; i < Frames; i++)
        {
            // Down the list and back so every frame moves the content.
            float step = i % 100 < 50 ? -1 : 1;
            // Frames 0 to 49 step by -1 and 50 to 99 by +1, so every 100 frames cancel out and a
            // call makes three round trips.
            _host.Scroll(new Vector2(0, step));
        }
        // Returning the position gives the benchmark a result that depends on the work.
        return _scroll.VerticalNormalizedPosition;
    }

    // The benchmark runs from a generated project's folder; the font lives under the repository's assets.
    private static string FindFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, FontLibrary.DefaultFontPath);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("Shipped font not found above " + AppContext.BaseDirectory, FontLibrary.DefaultFontPath);
    }
}
