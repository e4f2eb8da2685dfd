/*
 * Compares laying out 1,000 short labels into layouts that are kept with laying them out into new
 * ones. Setup builds the texts and runs each through the layouter once, so neither benchmark pays
 * for loading glyphs. Both use the same texts, settings and rectangle, which leaves the target
 * layout as the difference, seen mainly in the allocation figures.
 */
using BenchmarkDotNet.Attributes;
using Zarne.Engine;
using Zarne.Engine.Text;

namespace Zarne.Bench;

/// <summary>A frame's worth of short mixed Japanese/ASCII labels with a colour tag, glyphs already cached.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class TextLayoutBenchmark
{
    private const int Count = 1000;
    /// <summary>
    /// Index i pairs a text with the layout it is reused with.
    /// </summary>
    private readonly string[] _texts = new string[Count];
    private readonly TextLayout[] _layouts = new TextLayout[Count];
    private readonly TextSettings _settings = new() { FontSize = 24, Alignment = TextAnchor.MiddleCenter };
    private readonly Rect _rect = new(0, 0, 240, 60);
    private Font _font = null!;
    private TextLayouter _layouter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _font = Font.Load(FindFont());
        _layouter = new TextLayouter(_font);
        string[] names = ["ミッション開始", "報酬を受け取る", "Stage クリア！", "装備を強化", "エージェント"];
        for (int i = 0; i < Count; i++)
        {
            // The level repeats after 100, the name after 5 and the count after 7, so the first
            // 700 labels differ and label 700 equals label 0.
            _texts[i] = $"<color=#ffcc00>Lv.{i % 100}</color> {names[i % names.Length]} x{i % 7}";
            _layouts[i] = new TextLayout();
            // Filling the same layouts that LayoutReused writes to also means their storage has
            // grown before measuring.
            _layouter.Layout(_texts[i], _settings, _rect, _layouts[i]); // warm the glyph cache and atlas
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _font.Dispose();

    [Benchmark(Description = "1,000 texts into reused layouts")]
    public int LayoutReused()
    {
        int quads = 0;
        for (int i = 0; i < Count; i++)
        {
            _layouter.Layout(_texts[i], _settings, _rect, _layouts[i]);
            quads += _layouts[i].Quads.Count;
        }
        // The quad total is returned so that the layout work has a used result.
        return quads;
    }

    [Benchmark(Description = "1,000 texts into new layouts")]
    public int LayoutNew()
    {
        int quads = 0;
        // Without a target argument the call hands back a layout of its own, dropped once its
        // quads are counted.
        for (int i = 0; i < Count; i++) quads += _layouter.Layout(_texts[i], _settings, _rect).Quads.Count;
        return quads;
    }

    // The benchmark runs from a generated project's folder; look upwards for the shipped font.
    private static string FindFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "assets", "fonts", "ipaexg.ttf");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("Shipped font assets/fonts/ipaexg.ttf not found above " + AppContext.BaseDirectory, "assets/fonts/ipaexg.ttf");
    }
}
