using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Bench;

/// <summary>
/// Bytes a steady frame allocates on the frame's thread (<see cref="GC.GetAllocatedBytesForCurrentThread"/>):
/// an idle page of buttons under canvas groups, texts, images and a mask, and the quest scene's battle with its
/// rules paused (figures, gauges, timeline and HUD still running). Goal: 0 bytes per frame on both. The setup
/// prints the figures over many frames; the benchmark's own column gives the same per frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class FrameAllocationBenchmark
{
    private const int Frames = 600;
    private HeadlessHost? _page;
    private QuestSceneFrameBenchmark? _battle;

    [Params("idle page", "battle, rules paused")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        if (Screen == "idle page")
        {
            _page = IdlePage();
        }
        else
        {
            _battle = new QuestSceneFrameBenchmark();
            _battle.Setup();
            _battle.KeepDrawRecords = false;
        }
        for (int i = 0; i < 60; i++) Frame();
        // ZARNE_ALLOCATION_TYPES=1 also lists the types sampled while the frames run.
        using var types = System.Environment.GetEnvironmentVariable("ZARNE_ALLOCATION_TYPES") == "1" ? new AllocationTypes() : null;
        types?.Start();
        int rounds = types is null ? 1 : 10, allocating = 0;
        long bytes = 0, largest = 0;
        for (int i = 0; i < Frames * rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            var frame = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += frame;
            largest = Math.Max(largest, frame);
            if (frame > 0) allocating++;
        }
        bytes /= rounds;
        Console.WriteLine($"// {Screen}: {bytes:N0} bytes over {Frames} frames, {(double)bytes / Frames:0.0} bytes per frame on the frame's thread; " +
            $"{allocating / rounds} frames allocated, the largest {largest:N0} bytes");
    }

    [Benchmark]
    public void Frame()
    {
        if (_page is not null) _page.RunFrame();
        else _battle!.HostFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _page?.Dispose();
        _battle?.Cleanup();
    }

    // Forty rows of a button, its label and icon in a scrolled list under a mask and nested canvas groups.
    private static HeadlessHost IdlePage()
    {
        var host = new HeadlessHost();
        var ctx = host.Context;
        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<CanvasGroup>();
        var viewport = new GameObject("Viewport", canvasGo.Transform);
        viewport.RectTransform!.Stretch(20, 80, 20, 20);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<CanvasGroup>().Alpha = 0.95f;
        for (int row = 0; row < 40; row++)
        {
            var cell = new GameObject($"Row{row}", viewport.Transform);
            cell.RectTransform!.AnchoredPosition = new Vector2(0, 300 - row * 70);
            cell.RectTransform.SizeDelta = new Vector2(900, 64);
            cell.AddComponent<CanvasGroup>();
            var back = cell.AddComponent<Image>();
            back.Color = Color.FromBytes(40, 40, (byte)(60 + row));
            cell.AddComponent<Button>();
            var label = new GameObject("Label", cell.Transform).AddComponent<Text>();
            label.Value = $"ミッション {row + 1} <color=#ff0>★</color>";
            label.FontSize = 22;
            label.RectTransform.SizeDelta = new Vector2(600, 40);
            var icon = new GameObject("Icon", cell.Transform).AddComponent<Image>();
            icon.RectTransform.AnchoredPosition = new Vector2(-400, 0);
            icon.RectTransform.SizeDelta = new Vector2(56, 56);
        }
        var header = new GameObject("Header", canvasGo.Transform);
        header.RectTransform!.AnchoredPosition = new Vector2(0, 340);
        header.RectTransform.SizeDelta = new Vector2(1334, 60);
        header.AddComponent<Image>();
        for (int i = 0; i < 5; i++)
        {
            var tab = new GameObject($"Tab{i}", header.Transform);
            tab.RectTransform!.AnchoredPosition = new Vector2(-500 + i * 250, 0);
            tab.RectTransform.SizeDelta = new Vector2(200, 50);
            tab.AddComponent<Image>();
            tab.AddComponent<Button>();
            new GameObject("Label", tab.Transform).AddComponent<Text>().Value = $"タブ{i + 1}";
        }
        host.Recorder.KeepRecords = false;
        host.RunFrames(3);
        return host;
    }
}
