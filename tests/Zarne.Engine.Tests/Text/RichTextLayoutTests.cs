/*
 * Checks how rich text tags turn into styled, positioned characters and drawn quads when a string
 * is laid out with the shipped font. The tests share one layouter through the class fixture, hand
 * it a tagged string, and read back two lists: Characters, with one entry per UTF-16 unit of
 * visible text, and Quads, which holds only what is drawn. CharIndex ties a quad to its character,
 * and SourceIndex ties a character to its place in the tagged string.
 */
using Zarne.Engine.Text;

namespace Zarne.Engine.Tests.Text;

public sealed class RichTextLayoutTests(ShippedFontFixture fx) : IClassFixture<ShippedFontFixture>
{
    /// <summary>
    /// The longest drawn string here is 28 characters at about 24 units each, so it fits on one
    /// line and wrapping cannot disturb the measured positions.
    /// </summary>
    private static readonly Rect Wide = new(0, 0, 2000, 200);
    /// <summary>
    /// White is the base colour that untagged text is compared with. RichText is left at its
    /// default, which must be on for the tag tests to work.
    /// </summary>
    private static readonly TextSettings Plain = new() { Color = Color.White, HorizontalOverflow = HorizontalWrapMode.Overflow };

    [Fact]
    public void ColourTagColoursOnlyTheTaggedCharactersOfMixedText()
    {
        // Visible text: "Lv.10 日本語です" with 日本語 in red.
        var layout = fx.Layouter.Layout("Lv.10 <color=red>日本語</color>です", Plain, Wide);

        Assert.Equal(11, layout.Characters.Count);
        Assert.Equal(10, layout.Quads.Count); // the space draws nothing
        foreach (var q in layout.Quads)
            Assert.Equal(q.CharIndex is >= 6 and <= 8 ? Color.Red : Color.White, q.Color);

        var xs = layout.Quads.Select(q => q.Rect.X).ToArray();
        Assert.Equal(xs.OrderBy(x => x), xs);
        // Sorted order would also hold if glyphs were stacked at the same X, so distinctness is
        // checked as well.
        Assert.True(xs.Distinct().Count() == xs.Length, "each glyph has its own place on the line");
        foreach (var q in layout.Quads.Where(q => q.CharIndex >= 6))
        {
            var cell = layout.Characters[q.CharIndex].Rect;
            Assert.InRange(cell.Width, 23f, 25f); // about one em at size 24
            Assert.InRange(q.Rect.Width, 12f, 24.5f);
            Assert.InRange(q.Rect.Height, 12f, 24.5f);
        }
        Assert.Equal(17, layout.Characters[6].SourceIndex); // after "Lv.10 " and the 11-character tag
    }

    /// <summary>
    /// Each value is put into the tag as written. The rows cover names, six hex digits, eight hex
    /// digits with alpha last, and upper-case digits. Green is 128, not 255, so it differs from a
    /// pure green channel.
    /// </summary>
    public static TheoryData<string, Color> ColourValues => new()
    {
        { "red", Color.FromBytes(255, 0, 0) },
        { "green", Color.FromBytes(0, 128, 0) },
        { "blue", Color.FromBytes(0, 0, 255) },
        { "white", Color.FromBytes(255, 255, 255) },
        { "black", Color.FromBytes(0, 0, 0) },
        { "yellow", Color.FromBytes(255, 255, 0) },
        { "cyan", Color.FromBytes(0, 255, 255) },
        { "magenta", Color.FromBytes(255, 0, 255) },
        { "grey", Color.FromBytes(128, 128, 128) },
        { "gray", Color.FromBytes(128, 128, 128) },
        { "orange", Color.FromBytes(255, 165, 0) },
        { "#f00578", Color.FromBytes(0xf0, 0x05, 0x78) },
        { "#f00578ff", Color.FromBytes(0xf0, 0x05, 0x78, 0xff) },
        { "#F0057880", Color.FromBytes(0xf0, 0x05, 0x78, 0x80) },
    };

    [Theory]
    [MemberData(nameof(ColourValues))]
    public void ColourTagValues(string value, Color expected)
    {
        var layout = fx.Layouter.Layout($"a<color={value}>b</color>", Plain, Wide);
        Assert.Equal(2, layout.Characters.Count);
        // The untagged a comes first, so a colour that leaked backwards out of its tag would show
        // here.
        Assert.Equal(Color.White, layout.Quads[0].Color);
        Assert.Equal(expected, layout.Quads[1].Color);
    }

    /// <summary>
    /// Colour and size must unwind independently: closing blue at d returns to red but keeps size
    /// 40, and closing the size at e returns to 20 but keeps red. Only f, after the last closing
    /// tag, is white again.
    /// </summary>
    [Fact]
    public void NestedTagsRestoreTheOuterStyleWhenClosed()
    {
        var s = Plain with { FontSize = 20 };
        var layout = fx.Layouter.Layout("<color=red>a<size=40>b<color=blue>c</color>d</size>e</color>f", s, Wide);
        var colours = layout.Quads.Select(q => q.Color).ToArray();
        Assert.Equal(new[] { Color.Red, Color.Red, Color.FromBytes(0, 0, 255), Color.Red, Color.Red, Color.White }, colours);
        // Height is read from the character cells, which follow the font size, and not from the
        // quads, which follow the shape of the glyph. Rounding absorbs small float differences.
        var heights = layout.Characters.Select(c => c.Rect.Height).ToArray();
        Assert.Equal(new[] { 20f, 40f, 40f, 40f, 20f, 20f }, heights.Select(h => MathF.Round(h)).ToArray());
    }

    [Fact]
    public void BoldTagEmboldensOnlyItsCharacters()
    {
        // The same letter three times makes widths comparable: the middle one must be wider in
        // both its advance cell and its quad, and the third must match the first exactly, so bold
        // ends at its closing tag.
        var layout = fx.Layouter.Layout("H<b>H</b>H", Plain, Wide);
        var widths = layout.Characters.Select(c => c.Rect.Width).ToArray();
        Assert.True(widths[1] > widths[0]);
        Assert.Equal(widths[0], widths[2]);
        Assert.True(layout.Quads[1].Rect.Width > layout.Quads[0].Rect.Width);
    }

    [Theory]
    [InlineData("<i>斜体</i>", "斜体")]
    [InlineData("<b><i>a</i></b>b", "ab")]
    [InlineData("<size=30><color=red>a</color></size>", "a")]
    [InlineData("<color=\"red\">a</color>", "a")]
    [InlineData("<color=red>unclosed", "unclosed")]
    [InlineData("<color=red><b>x</color></b>", "x")]
    public void WellFormedTagsAreStripped(string text, string visible)
    {
        var layout = fx.Layouter.Layout(text, Plain, Wide);
        // Looking up each SourceIndex in the tagged string rebuilds the visible text, so this
        // checks the stripping and the index mapping together. An unclosed tag runs to the end,
        // and tags closed in crossed order are still stripped.
        Assert.Equal(visible, string.Concat(layout.Characters.Select(c => text[c.SourceIndex])));
        Assert.Equal(Enumerable.Range(0, visible.Length), layout.Characters.Select(c => c.CharIndex));
    }

    /// <summary>
    /// A tag that is not accepted stays in the text whole, so no character is lost and SourceIndex
    /// equals the position. Closing tags with nothing open count as text too, which is why the
    /// closing half of the zzz row is also kept.
    /// </summary>
    [Theory]
    [InlineData("<color=zzz>x</color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=#1234567>x")]
    [InlineData("<color>x")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=0>x")]
    [InlineData("<size=-5>x")]
    [InlineData("<b=1>x")]
    [InlineData("</b>x")]
    [InlineData("x</color>")]
    [InlineData("<foo>x</foo>")]
    [InlineData("<b x")]
    [InlineData("a < b > c")]
    public void MalformedOrUnknownTagsAreDrawnAsText(string text)
    {
        var layout = fx.Layouter.Layout(text, Plain, Wide);
        Assert.Equal(text.Length, layout.Characters.Count);
        Assert.Equal(Enumerable.Range(0, text.Length), layout.Characters.Select(c => c.SourceIndex));
        Assert.All(layout.Quads, q => Assert.Equal(Color.White, q.Color));
    }

    [Fact]
    public void WithRichTextOffEveryTagIsText()
    {
        const string text = "<color=red>赤</color><b>b</b>";
        var layout = fx.Layouter.Layout(text, Plain with { RichText = false }, Wide);
        Assert.Equal(text.Length, layout.Characters.Count);
        Assert.All(layout.Quads, q => Assert.Equal(Color.White, q.Color));
        // Measuring must honour the same switch as layout: with tags as text, their characters add
        // to the preferred width.
        Assert.True(fx.Layouter.GetPreferredWidth(text, Plain with { RichText = false }) > fx.Layouter.GetPreferredWidth(text, Plain));
    }

    [Fact]
    public void SpacesAndMissingGlyphsArePlacedButNotDrawn()
    {
        // U+1F600 is not in the font: a surrogate pair that draws nothing and must not break the layout.
        var layout = fx.Layouter.Layout("a b\U0001F600c", Plain, Wide);
        // a, space, b, two surrogate halves and c make 6 entries, so c has index 5 and not 4.
        Assert.Equal(6, layout.Characters.Count);
        Assert.Equal(new[] { true, false, true, false, false, true }, layout.Characters.Select(c => c.Visible));
        Assert.True(layout.Characters[1].Rect.Width > 0, "a space still advances");
        Assert.Equal(new[] { 0, 2, 5 }, layout.Quads.Select(q => q.CharIndex));
        // Equal X values pass this check, so an undrawn character may take no width, but none may
        // move the line backwards.
        var xs = layout.Characters.Select(c => c.Rect.X).ToArray();
        Assert.Equal(xs.OrderBy(x => x), xs);
    }
}
