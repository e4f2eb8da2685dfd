/*
 * Checks the loading of font files and the measurements a Font gives. The failure tests call
 * Font.Load on a missing or malformed file and expect the path in the exception; the others
 * question the one font that the class fixture shares between them. Expected sizes are relative to
 * the em, which equals the font size.
 */
using Zarne.Engine.Text;

namespace Zarne.Engine.Tests.Text;

public sealed class FontTests(ShippedFontFixture fx) : IClassFixture<ShippedFontFixture>
{
    [Fact]
    public void MissingFontFileFailsNamingThePath()
    {
        string path = Path.Combine(Path.GetTempPath(), "zarne-no-such-dir", "missing.ttf");
        var e = Assert.Throws<FileNotFoundException>(() => Font.Load(path));
        Assert.Equal(path, e.FileName);
        Assert.Contains(path, e.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("this is a text file, not a font at all")]
    [InlineData("\0\u0001\0\0\0\u0009")] // a TrueType header whose table directory runs past the end
    public void FileThatIsNotAFontFailsNamingIt(string content)
    {
        // The random name keeps cases that run at the same time, or a file left by an aborted run,
        // from clashing.
        string path = Path.Combine(Path.GetTempPath(), $"zarne-not-a-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllText(path, content);
        try
        {
            var e = Assert.Throws<FontFormatException>(() => Font.Load(path));
            Assert.Contains(path, e.Message);
            Assert.Equal(path, e.Path);
        }
        finally { File.Delete(path); }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(48)]
    public void MetricsScaleWithTheSize(int size)
    {
        // The font's ascender and descender span exactly one em.
        Assert.Equal(size, fx.Font.LineHeight(size), 3);
        // At size 24 the ascent must lie between 19.2 and 21.6; the rest of the em is the descent.
        Assert.InRange(fx.Font.Ascent(size), size * 0.8f, size * 0.9f);
        // A kanji is a full em wide, which the layout tests rely on when they give widths in ems.
        Assert.Equal(size, fx.Font.Advance('日', size), 3);
        Assert.True(fx.Font.Advance('i', size) < fx.Font.Advance('W', size));
    }

    [Fact]
    public void BoldIsWiderThanRegular()
    {
        Assert.True(fx.Font.Advance('A', 24, bold: true) > fx.Font.Advance('A', 24));
    }

    [Theory]
    [InlineData(0x3042, true)]   // あ
    [InlineData(0x6F22, true)]   // 漢
    [InlineData((int)'A', true)]
    [InlineData(0x1F600, false)] // an emoji the font lacks
    [InlineData(0xE000, false)]  // private use
    public void KnowsWhichCodepointsItHas(int codepoint, bool expected)
    {
        Assert.Equal(expected, fx.Font.HasGlyph(codepoint));
    }
}
