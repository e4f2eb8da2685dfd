/*
 * Checks how TextLayouter breaks text into lines, places them in a rectangle and measures them.
 * Most tests lay out a short text through the Layout helper and compare the lines, character cells
 * or quads with numbers worked out in ems, since a Japanese character is exactly one em wide and a
 * line one em high. The y axis points up, so later lines have smaller y values. The font and
 * layouter come from the class fixture and are shared, while settings are varied by copying
 * Wrapping.
 */
using Zarne.Engine.Text;

namespace Zarne.Engine.Tests.Text;

public sealed class LayoutTests(ShippedFontFixture fx) : IClassFixture<ShippedFontFixture>
{
    private static readonly TextSettings Wrapping = new() { FontSize = 24 };
    /// <summary>
    /// Must equal the FontSize of Wrapping, as expected widths and heights are multiples of it.
    /// </summary>
    private const float Em = 24f;

    /// <summary>
    /// The default height of 1000 is enough for the short texts here, so lines are dropped only in
    /// tests that pass a smaller one.
    /// </summary>
    private TextLayout Layout(string text, float width, TextSettings? s = null, float height = 1000) =>
        fx.Layouter.Layout(text, s ?? Wrapping, new Rect(0, 0, width, height));

    [Fact]
    public void LatinWrapsAtSpacesWithoutSplittingWords()
    {
        const string text = "hello world again";
        // Two units more than the first two words need: enough for them, too little for the third.
        float width = fx.Layouter.GetPreferredWidth("hello world", Wrapping) + 2;
        var layout = Layout(text, width);
        // The space at the break stays in the first line's text, so the lines joined together give
        // back the whole text.
        Assert.Equal(new[] { "hello world ", "again" }, TextAsserts.LineTexts(layout, text));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
        // The hanging space does not count towards the line's width.
        Assert.Equal(fx.Layouter.GetPreferredWidth("hello world", Wrapping), layout.Lines[0].Width, 3);
    }

    [Fact]
    public void JapaneseWrapsBetweenAnyTwoCharacters()
    {
        const string text = "あいうえおかきくけこ";
        var layout = Layout(text, 3.5f * Em);
        // Three characters fit in 3.5 ems. The lone last one stays where it is, since evening out
        // applies to wraps of two lines and this one has four.
        Assert.Equal(new[] { "あいう", "えおか", "きくけ", "こ" }, TextAsserts.LineTexts(layout, text));
        Assert.Equal(4, layout.LineCount);
    }

    /// <summary>
    /// Each row holds a text, a width in ems and the expected lines. In the third, 11 characters at
    /// 10.5 ems would split 10 and 1, so they are evened out to 6 and 5; in the fourth, 14
    /// characters split 10 and 4 and stay that way.
    /// </summary>
    public static TheoryData<string, float, string[]> TwoLineWraps => new()
    {
        // a tail of three or fewer characters under a long line: both lines come out near even
        { "エージェントたちが集う本部のロビー。", 15.5f, ["エージェントたちが", "集う本部のロビー。"] },
        { "「事件の始まり」を読むと開放されます", 16.5f, ["「事件の始まり」を", "読むと開放されます"] },
        { "あいうえおかきくけこさ", 10.5f, ["あいうえおか", "きくけこさ"] },
        // a second line of four is no tail: the first keeps what fits
        { "あいうえおかきくけこさしすせ", 10.5f, ["あいうえおかきくけこ", "さしすせ"] },
    };

    [Theory]
    [MemberData(nameof(TwoLineWraps))]
    public void A_two_line_wrap_leaves_no_short_tail_alone_on_its_second_line(string text, float ems, string[] expected)
    {
        var layout = Layout(text, ems * Em);
        Assert.Equal(expected, TextAsserts.LineTexts(layout, text));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= ems * Em));
    }

    [Fact]
    public void MixedTextBreaksBeforeJapaneseButNotInsideLatinWords()
    {
        const string text = "Gameは楽しい";
        // The width ends just after the first Japanese character, so the break must fall between
        // two Japanese ones and leave 'Game' whole.
        float width = fx.Layouter.GetPreferredWidth("Gameは", Wrapping) + 1;
        var layout = Layout(text, width);
        Assert.Equal(new[] { "Gameは", "楽しい" }, TextAsserts.LineTexts(layout, text));
    }

    [Fact]
    public void WordLongerThanTheLineIsCutByCharacters()
    {
        const string text = "abcdefghijklmnopqrstuvwxyz";
        var layout = Layout(text, 5 * Em);
        Assert.True(layout.LineCount > 1);
        // The joined lines must equal the text: cutting a word may neither drop nor repeat a
        // character, nor add a hyphen.
        Assert.Equal(text, string.Concat(TextAsserts.LineTexts(layout, text)));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 5 * Em + 0.01f));
    }

    [Theory]
    [InlineData('、')]
    [InlineData('。')]
    [InlineData('」')]
    [InlineData('）')]
    [InlineData('！')]
    [InlineData('？')]
    public void ClosingPunctuationDoesNotStartALine(char punctuation)
    {
        string text = $"あいう{punctuation}えお";
        var layout = Layout(text, 3 * Em + 1);
        var lines = TextAsserts.LineTexts(layout, text);
        // Three characters fit, which would put the mark at the start of the second line. The
        // character before it moves down with it, leaving the first line one short.
        Assert.Equal(new[] { "あい", $"う{punctuation}え", "お" }, lines);
    }

    [Fact]
    public void OpeningBracketDoesNotEndALine()
    {
        const string text = "あい「うえ」";
        // Filling the first line with three characters would leave the bracket at its end, so it
        // has to move to the next line.
        var layout = Layout(text, 3 * Em + 1);
        Assert.All(TextAsserts.LineTexts(layout, text), l => Assert.False(l.EndsWith('「'), l));
    }

    [Fact]
    public void PunctuationBreaksAnywayWhenNothingElseFits()
    {
        const string text = "。。。。";
        var layout = Layout(text, 2 * Em + 1);
        // No break here satisfies the punctuation rule, so the width wins and each line takes the
        // two marks that fit.
        Assert.Equal(new[] { "。。", "。。" }, TextAsserts.LineTexts(layout, text));
    }

    [Fact]
    public void ExplicitLineBreaksAndOverflow()
    {
        const string text = "一行目\n二行目です\n\n四";
        var s = Wrapping with { HorizontalOverflow = HorizontalWrapMode.Overflow };
        var layout = Layout(text, Em, s);
        Assert.Equal(new[] { "一行目", "二行目です", "", "四" }, TextAsserts.LineTexts(layout, text));
        // Line breaks have entries in Characters too, so an index into the text is also an index
        // into that list.
        Assert.Equal(text.Length, layout.Characters.Count);
        // The widest line has five characters; the height below counts four lines, the empty one
        // included.
        Assert.Equal(5 * Em, layout.PreferredWidth, 3);
        Assert.Equal(4 * Em, layout.PreferredHeight, 3);
        Assert.False(layout.Characters[3].Visible, "the line break draws nothing");
        Assert.Equal(0, layout.Characters[3].Line);
    }

    [Fact]
    public void TrailingLineBreakAddsAnEmptyLine()
    {
        Assert.Equal(2, Layout("あ\n", 500).LineCount);
        // An empty text has no line at all, whereas a line break at the end opens a second one.
        Assert.Equal(0, Layout("", 500).LineCount);
        Assert.Equal(0f, fx.Layouter.GetPreferredHeight("", Wrapping, 500));
    }

    // Rect (100, 200, 300, 100): left 100, right 400, bottom 200, top 300; one 24px glyph.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 300f)]
    [InlineData(TextAnchor.UpperCenter, 238f, 300f)]
    [InlineData(TextAnchor.UpperRight, 376f, 300f)]
    [InlineData(TextAnchor.MiddleLeft, 100f, 262f)]
    [InlineData(TextAnchor.MiddleCenter, 238f, 262f)]
    [InlineData(TextAnchor.MiddleRight, 376f, 262f)]
    [InlineData(TextAnchor.LowerLeft, 100f, 224f)]
    [InlineData(TextAnchor.LowerCenter, 238f, 224f)]
    [InlineData(TextAnchor.LowerRight, 376f, 224f)]
    public void AlignmentPlacesTheFirstGlyph(TextAnchor anchor, float left, float top)
    {
        // Centred, the glyph starts at 100 + (300 - 24) / 2 = 238; in the middle its top is 250 +
        // 12 = 262, and at the bottom 200 + 24 = 224.
        var layout = fx.Layouter.Layout("漢", Wrapping with { Alignment = anchor }, new Rect(100, 200, 300, 100));
        var cell = layout.Characters[0].Rect;
        Assert.Equal(left, cell.X, 2);
        Assert.Equal(top, cell.YMax, 2);
        var quad = layout.Quads[0].Rect;
        // The ink may stick out of its cell by up to one unit on each side.
        Assert.True(quad.X >= cell.X - 1 && quad.XMax <= cell.XMax + 1 && quad.Y >= cell.Y - 1 && quad.YMax <= cell.YMax + 1,
            $"glyph {quad} inside its cell {cell}");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    public void GlyphsSitOnTheBaseline(int size)
    {
        var layout = fx.Layouter.Layout("Ag", Wrapping with { FontSize = size }, new Rect(0, 0, 1000, 200));
        float baseline = layout.Lines[0].Baseline;
        var a = layout.Quads[0].Rect;
        var g = layout.Quads[1].Rect;
        Assert.InRange(a.Y, baseline - 1, baseline + 1);          // 'A' stands on it
        Assert.InRange(a.YMax, baseline + size * 0.6f, baseline + size * 0.8f); // cap height
        Assert.True(g.Y < baseline - size * 0.1f, "'g' hangs below it");
        // The upper limit grows with the size: 3 at size 24 and 4.5 at size 60.
        Assert.InRange(a.X, -2f, 2f + size / 24f);      // its bearing is a pixel or so either side of the pen
    }

    [Fact]
    public void ShorterLinesAreAlignedOnTheirOwn()
    {
        var layout = fx.Layouter.Layout("あいう\nえ", Wrapping with { Alignment = TextAnchor.UpperRight }, new Rect(0, 0, 300, 100));
        Assert.Equal(300f, layout.Lines[0].X + layout.Lines[0].Width, 2);
        // Index 4 is the second line's only character, as the line break takes index 3; its cell
        // starts at 300 - 24 = 276.
        Assert.Equal(300f - Em, layout.Characters[4].Rect.X, 2);
    }

    [Fact]
    public void PreferredSizes()
    {
        const string text = "短い\nとても長い行です";
        // The longer line has eight characters, and the preferred width is that of the widest
        // line.
        Assert.Equal(8 * Em, fx.Layouter.GetPreferredWidth(text, Wrapping), 3);
        Assert.Equal(2 * Em, fx.Layouter.GetPreferredHeight(text, Wrapping, 1000), 3);
        Assert.Equal(3 * Em, fx.Layouter.GetPreferredHeight(text, Wrapping, 4.5f * Em), 3); // the long line wraps once
        var latin = Wrapping with { FontSize = 30 };
        // The width is the plain sum of the advances, so the empty bold tags must add nothing.
        float expected = "Mixed 日本".Sum(c => fx.Font.Advance(c, 30));
        Assert.Equal(expected, fx.Layouter.GetPreferredWidth("Mixed <b></b>日本", latin), 3);
        // Line spacing stretches the distance between baselines, not the first line.
        Assert.Equal(Em + 1.5f * Em, fx.Layouter.GetPreferredHeight("あ\nい", Wrapping with { LineSpacing = 1.5f }, 1000), 3);
    }

    [Fact]
    public void SizeTagRaisesItsLineOnly()
    {
        var plain = Layout("あ\nい\nう", 500);
        var sized = Layout("あ\n<size=48>い</size>\nう", 500);
        Assert.Equal(Em, sized.Lines[0].Ascent + sized.Lines[0].Descent, 3);
        Assert.Equal(48f, sized.Lines[1].Ascent + sized.Lines[1].Descent, 3);
        Assert.Equal(Em, sized.Lines[2].Ascent + sized.Lines[2].Descent, 3);
        // The lines are 24, 48 and 24 high, 96 in all against 72 for the plain text.
        Assert.Equal(plain.PreferredHeight + 24f, sized.PreferredHeight, 3);
        Assert.Equal(plain.Lines[0].Baseline, sized.Lines[0].Baseline, 3);
        // The 24 extra units of the second line push the third one down, which lowers its y.
        Assert.Equal(plain.Lines[2].Baseline - 24f, sized.Lines[2].Baseline, 3);
        Assert.True(sized.Quads[1].Rect.Height > plain.Quads[1].Rect.Height * 1.8f);
        // On one line, the bigger glyph sits on the same baseline as its neighbours.
        var mixed = Layout("a<size=48>B</size>c", 500);
        Assert.Single(mixed.Lines);
        // A cell's bottom plus the descent at its size gives the baseline, so equal sums mean a
        // shared baseline.
        Assert.Equal(mixed.Characters[0].Rect.Y + fx.Font.Descent(24), mixed.Characters[1].Rect.Y + fx.Font.Descent(48), 3);
    }

    [Fact]
    public void VerticalTruncateDropsLinesThatDoNotFitEntirely()
    {
        const string text = "一\n二\n三";
        // The height is 60: two lines take 48, while a third would need 72.
        var truncated = Layout(text, 500, height: 2.5f * Em);
        Assert.Equal(2, truncated.LineCount);
        // Index 1 is a line break, which makes no quad.
        Assert.Equal(new[] { 0, 2 }, truncated.Quads.Select(q => q.CharIndex));
        Assert.False(truncated.Characters[4].Visible);
        // A dropped character still knows the line it would have been on, and the preferred height
        // below still counts all three lines.
        Assert.Equal(2, truncated.Characters[4].Line);
        Assert.Equal(3 * Em, truncated.PreferredHeight, 3);

        var overflow = Layout(text, 500, Wrapping with { VerticalOverflow = VerticalWrapMode.Overflow }, height: 2.5f * Em);
        Assert.Equal(3, overflow.LineCount);
        Assert.Equal(3, overflow.Quads.Count);
        // The third line runs from 60 - 48 = 12 down to -12.
        Assert.True(overflow.Quads[2].Rect.Y < 0, "the third line runs below the rect");
    }

    [Fact]
    public void TruncatedMiddleAlignmentCentresTheLinesShown()
    {
        var layout = fx.Layouter.Layout("一\n二\n三", Wrapping with { Alignment = TextAnchor.MiddleLeft }, new Rect(0, 0, 100, 60));
        Assert.Equal(2, layout.LineCount);
        // The two visible lines are 48 high and centred on 30, so their top is at 54; counting the
        // dropped line would put it at 66.
        Assert.Equal(30f + Em, layout.Characters[0].Rect.YMax, 2);
    }

    [Fact]
    public void ReusedLayoutHoldsOnlyTheLatestText()
    {
        // Passing an existing layout fills it in place, so the six characters of the first text
        // must be gone after the second call.
        var into = new TextLayout();
        fx.Layouter.Layout("長い文章です", Wrapping, new Rect(0, 0, 500, 100), into);
        fx.Layouter.Layout("短", Wrapping, new Rect(0, 0, 500, 100), into);
        Assert.Single(into.Characters);
        Assert.Single(into.Quads);
        Assert.Equal(1, into.LineCount);
    }
}
