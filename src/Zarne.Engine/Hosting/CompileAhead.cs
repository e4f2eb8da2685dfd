using Zarne.Engine.Rendering;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Engine.Hosting;

/// <summary>
/// The framework's collections over the engine's own values, used once and dropped on a spare core while the window
/// opens: the ahead-of-time images cannot hold that generic code, so the runtime would otherwise compile it on the
/// main thread during the first frame's layout and drawing.
/// </summary>
public static class CompileAhead
{
    public static void EngineCollections()
    {
        Use<GlyphQuad>();
        Use<TextLine>();
        Use<CharacterPlacement>();
        Use<UiVertexQuad>();
        Use<Color>();
        var glyphs = new Dictionary<GlyphKey, object>();
        for (var i = 0; i < 8; i++) glyphs.Add(new GlyphKey(i, 20, false), glyphs);
        _ = glyphs.TryGetValue(new GlyphKey(1, 20, false), out _);
        var clips = new Stack<Rect>();
        clips.Push(default);
        _ = clips.Count;
        clips.Clear();
        var quads = new DrawQuad[4];
        quads.AsSpan(0, 2).CopyTo(quads.AsSpan(2));
        var pairs = new List<(int, int)> { (2, 1), (1, 2) };
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs).Sort((a, b) => a.Item1.CompareTo(b.Item1));
        pairs.Clear();
    }

    private static void Use<T>() where T : struct
    {
        var list = new List<T>();
        for (var i = 0; i < 5; i++) list.Add(default);
        foreach (var _ in list)
        {
        }
        _ = list[0];
        list.Capacity = list.Count;
        list.Clear();
    }
}
