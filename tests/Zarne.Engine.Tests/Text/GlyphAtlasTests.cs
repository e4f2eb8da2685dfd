/*
 * Checks how glyph images get into a font's atlas, and what becomes of earlier layouts when the
 * atlas grows or starts over. TextLayouter.Layout draws the glyphs it lacks into Font.Atlas and
 * returns quads with UVs into that image. Growing or clearing the atlas makes those UVs invalid,
 * which a layout reports through IsStale. Each test loads its own font, because a shared atlas
 * would already hold glyphs and spoil the version and clear counts.
 */
using Zarne.Engine.Text;

namespace Zarne.Engine.Tests.Text;

public sealed class GlyphAtlasTests
{
    /// <summary>
    /// Overflow keeps a text on one line whatever its length, so wrapping plays no part in these
    /// tests.
    /// </summary>
    private static readonly TextSettings Settings = new() { FontSize = 24, HorizontalOverflow = HorizontalWrapMode.Overflow };
    private static readonly Rect Wide = new(0, 0, 100000, 1000);

    /// <summary>
    /// The first 200 characters from U+4E00 on that the font has, found once and shared by the
    /// tests. Skipping the ones it lacks matters because the tests expect a glyph of its own for
    /// each character. The range ends far below U+10000, so the cast to char loses nothing.
    /// </summary>
    private static readonly Lazy<string> KanjiTheFontHas = new(() =>
    {
        using var font = Font.Load(ShippedFontFixture.FontPath);
        return string.Concat(Enumerable.Range(0x4E00, 2000).Where(font.HasGlyph).Take(200).Select(c => (char)c));
    });

    // Distinct kanji, enough to fill a small atlas many times over.
    private static string Kanji(int start, int count) => KanjiTheFontHas.Value.Substring(start, count);

    [Fact]
    public void GlyphPixelsAreInTheAtlasUnderTheirUv()
    {
        using var font = Font.Load(ShippedFontFixture.FontPath);
        var layout = new TextLayouter(font).Layout("あA<b>字</b>", Settings, Wide);
        // The tags yield no quads: three characters, three quads.
        Assert.Equal(3, layout.Quads.Count);
        foreach (var quad in layout.Quads)
        {
            Assert.InRange(quad.Uv.X, 0f, 1f);
            Assert.InRange(quad.Uv.YMax, 0f, 1f);
            var image = font.Atlas.Image;
            // One unit of the quad's rectangle covers one pixel of the image, so glyphs are drawn
            // without scaling.
            Assert.Equal(quad.Rect.Width, quad.Uv.Width * image.Width, 3);
            Assert.Equal(quad.Rect.Height, quad.Uv.Height * image.Height, 3);
            long alpha = TextAsserts.AlphaUnder(font.Atlas, quad);
            // The sum must exceed that of ten fully opaque pixels, so an empty or nearly empty
            // area fails.
            Assert.True(alpha > 255 * 10, $"glyph {quad.CharIndex} has ink in the atlas");
        }
        var rgba = font.Atlas.Image.Rgba;
        for (int i = 0; i < rgba.Length; i += 4)
            if (rgba[i + 3] > 0) Assert.Equal((255, 255, 255), (rgba[i], rgba[i + 1], rgba[i + 2])); // white ink, tinted by the quad
    }

    [Fact]
    public void CachedGlyphsDoNotTouchTheAtlasAgain()
    {
        using var font = Font.Load(ShippedFontFixture.FontPath);
        var layouter = new TextLayouter(font);
        var first = layouter.Layout("同じ文字", Settings, Wide);
        int version = font.Atlas.Version;
        var second = layouter.Layout("文字同じ", Settings, Wide);
        Assert.Equal(version, font.Atlas.Version);
        Assert.False(first.IsStale);
        // The first character of the first text is the third of the second; equal UVs show that
        // its cached image was used again.
        Assert.Equal(first.Quads[0].Uv, second.Quads[2].Uv);
    }

    [Fact]
    public void AtlasGrowsKeepingItsPixelsAndMarksOldLayoutsStale()
    {
        // The atlas starts at 64 pixels a side and may grow to 1024, room enough for 41 glyphs
        // without a clear.
        using var font = Font.Load(ShippedFontFixture.FontPath, new GlyphAtlas(64, 1024));
        var layouter = new TextLayouter(font);
        var first = layouter.Layout("あ", Settings, Wide);
        int version = font.Atlas.Version;
        Assert.Equal(64, font.Atlas.Image.Width);

        var many = layouter.Layout(Kanji(0, 40), Settings, Wide);

        Assert.True(font.Atlas.Image.Width > 64, "the atlas doubled");
        Assert.Equal(font.Atlas.Image.Width, font.Atlas.Image.Height);
        Assert.NotEqual(version, font.Atlas.Version);
        Assert.True(first.IsStale, "UVs made for the smaller image no longer hold");
        Assert.False(many.IsStale);
        Assert.Equal(0, font.Atlas.ClearCount);
        // Re-laying out the first text finds its glyph where it was, under a new UV.
        var again = layouter.Layout("あ", Settings, Wide);
        // The glyph keeps its size in pixels while the image gets wider, so its share of the width
        // shrinks; from 64 to 128 it would halve.
        Assert.True(again.Quads[0].Uv.Width < first.Quads[0].Uv.Width);
        Assert.All(many.Quads.Append(again.Quads[0]), q => Assert.True(TextAsserts.AlphaUnder(font.Atlas, q) > 0));
    }

    [Fact]
    public void FullAtlasStartsOverWithWhatTheTextNeeds()
    {
        using var font = Font.Load(ShippedFontFixture.FontPath, new GlyphAtlas(64, 128));
        var layouter = new TextLayouter(font);
        var early = layouter.Layout(Kanji(0, 20), Settings, Wide);
        // With the first batch this makes 80 different kanji at size 24, more than a 128 x 128
        // image can hold.
        for (int i = 1; i < 4; i++) layouter.Layout(Kanji(i * 20, 20), Settings, Wide);

        Assert.True(font.Atlas.ClearCount > 0);
        Assert.Equal(128, font.Atlas.Image.Width);
        Assert.True(early.IsStale);
        // The atlas is full of the previous text: this one clears it part-way through and must still get all its glyphs.
        layouter.Layout(Kanji(80, 24), Settings, Wide);
        int clears = font.Atlas.ClearCount;
        var last = layouter.Layout(Kanji(104, 20), Settings, Wide);
        // Exactly one clear: these 20 glyphs fit an empty atlas. Glyphs of this text placed before
        // the clear are lost with it and must be drawn again, which the ink check below confirms.
        Assert.Equal(clears + 1, font.Atlas.ClearCount);
        Assert.Equal(20, last.Quads.Count);
        Assert.All(last.Quads, q => Assert.True(TextAsserts.AlphaUnder(font.Atlas, q) > 0));
    }

    [Fact]
    public void TextThatCannotFitEvenAfterAClearDrawsWhatFitsWithoutFailing()
    {
        using var font = Font.Load(ShippedFontFixture.FontPath, new GlyphAtlas(64, 128));
        var layouter = new TextLayouter(font);
        // The 60 small kanji already overfill the atlas, and the last character, at size 200,
        // could not fit a 128-pixel image even alone.
        var layout = layouter.Layout(Kanji(0, 60) + "<size=200>巨</size>", Settings, Wide);
        Assert.Equal(61, layout.Characters.Count);
        // At least one glyph is drawn but not all 60 small ones; the characters left out still
        // have their entries in Characters.
        Assert.InRange(layout.Quads.Count, 1, 59);
        Assert.DoesNotContain(layout.Quads, q => q.CharIndex == 60); // bigger than the whole atlas
        Assert.All(layout.Quads, q => Assert.True(TextAsserts.AlphaUnder(font.Atlas, q) > 0));
        Assert.False(layout.Characters[60].Visible);
    }

    [Fact]
    public void GlyphsAreCachedPerSizeAndWeight()
    {
        using var font = Font.Load(ShippedFontFixture.FontPath);
        var layouter = new TextLayouter(font);
        var layout = layouter.Layout("字<size=48>字</size><b>字</b>", Settings, Wide);
        var uvs = layout.Quads.Select(q => q.Uv).ToArray();
        Assert.Equal(3, uvs.Distinct().Count());
        // Twice the font size should give about twice the width; 1.8 leaves room for edges that
        // fall on whole pixels.
        Assert.True(layout.Quads[1].Rect.Width > layout.Quads[0].Rect.Width * 1.8f);
    }
}
