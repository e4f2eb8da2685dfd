/*
 * Keeps one font per path and, per font, an entry with its layouter and atlas texture. GetLayouter
 * can make an entry that has no texture yet; the first GetAtlasTexture or SyncAtlases uploads it.
 * After that only SyncAtlases refreshes it, when the atlas version differs from the one stored.
 */
using Zarne.Engine.Rendering;
using Zarne.Engine.Text;

namespace Zarne.Engine.UI;

/// <summary>Loaded fonts, their layouters and the textures of their glyph atlases.</summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The shipped CJK font, relative to the application folder.</summary>
    public const string DefaultFontPath = "assets/fonts/ipaexg.ttf";

    private readonly TextureFactory _textures;
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<Font, Entry> _entries = new();

    internal FontLibrary(TextureFactory textures) => _textures = textures;

    public Font Default => Load(DefaultFontPath);

    /// <summary>Loads a font once; a missing file fails naming the path.</summary>
    public Font Load(string path)
    {
        // The key is the path as passed, compared ordinally, so two spellings of one file load two
        // fonts.
        if (_fonts.TryGetValue(path, out var f)) return f;
        var full = AssetPath.Resolve(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Font file not found: {path}", full);
        f = Font.Load(full);
        _fonts[path] = f;
        return f;
    }

    public TextLayouter GetLayouter(Font font) => GetEntry(font).Layouter;

    /// <summary>The atlas texture as last uploaded.</summary>
    internal Texture GetAtlasTexture(Font font)
    {
        var e = GetEntry(font);
        if (e.Texture is null) Sync(font, e);
        return e.Texture!;
    }

    /// <summary>Uploads atlases whose pixels changed; true when one changed its size.</summary>
    internal bool SyncAtlases()
    {
        bool grew = false;
        // The |= operator does not short-circuit, so the remaining atlases are still synced after
        // one has grown.
        foreach (var (font, e) in _entries) grew |= Sync(font, e);
        return grew;
    }

    private static bool SameSize(Texture t, ImageData i) => t.Width == i.Width && t.Height == i.Height;

    private bool Sync(Font font, Entry e)
    {
        var atlas = font.Atlas;
        if (e.Texture is not null && e.Version == atlas.Version) return false;
        // Compared before the upload, while the texture still has its old size; a first upload
        // does not count as a change.
        bool grew = e.Texture is not null && !SameSize(e.Texture, atlas.Image);
        if (e.Texture is null) e.Texture = _textures.Create(atlas.Image, "GlyphAtlas");
        else _textures.Update(e.Texture, atlas.Image);
        // Stored only after the upload, so one that throws is tried again on the next sync.
        e.Version = atlas.Version;
        return grew;
    }

    private Entry GetEntry(Font font)
    {
        if (!_entries.TryGetValue(font, out var e)) _entries[font] = e = new Entry(new TextLayouter(font));
        return e;
    }

    public void Dispose()
    {
        // The library owns the fonts it loaded and the textures, so neither may be used
        // afterwards; clearing both maps leaves a second call nothing to dispose.
        foreach (var e in _entries.Values) e.Texture?.Dispose();
        foreach (var f in _fonts.Values) f.Dispose();
        _entries.Clear();
        _fonts.Clear();
    }

    private sealed class Entry(TextLayouter layouter)
    {
        public TextLayouter Layouter { get; } = layouter;
        public Texture? Texture;
        public int Version;
    }
}
