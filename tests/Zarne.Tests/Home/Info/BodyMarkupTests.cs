/*
 * Checks how BodyMarkup splits a notice's body into text blocks and pictures, when a title counts
 * as a picture, and how a wide picture is scaled down. Show turns the parsed parts into one
 * string, so each body case is a plain comparison of text.
 */
using Zarne.Home.Info;

namespace Zarne.Tests.Home.Info;

public sealed class BodyMarkupTests
{
    /// <summary>
    /// Line breaks are written out as \n and \r, so a carriage return left in a part would be
    /// visible in the comparison.
    /// </summary>
    private static string Show(IEnumerable<BodyPart> parts) =>
        string.Join("|", parts.Select(p => (p.IsPicture ? "P:" : "T:") + p.Value.Replace("\n", "\\n").Replace("\r", "\\r")));

    /// <summary>
    /// Each row holds a name, the body and the parts expected. In "A\n&lt;img&gt;x&lt;/img&gt;\nB"
    /// the middle line starts with the tag and becomes P:x, and its own break belongs to no part.
    /// Text lines each end in one \n, which the last line gets even when the body has none there.
    /// </summary>
    public static TheoryData<string, string, string> Bodies => new()
    {
        { "empty body", "", "" },
        { "text, picture, text", "A\n<img>x</img>\nB", "T:A\\n|P:x|T:B\\n" },
        { "two pictures in a row", "<img>a</img>\n<img>b</img>", "P:a|P:b" },
        { "first line a picture", "<img>p</img>\ny", "P:p|T:y\\n" },
        { "ends with a picture line", "x\n<img>p</img>\n", "T:x\\n|P:p" },
        { "last line without a break", "x\ny", "T:x\\ny\\n" },
        { "empty lines kept inside a block", "x\n\ny\n", "T:x\\n\\ny\\n" },
        { "a lone line break is one empty line", "\n", "T:\\n" },
        { "CR and CR LF end lines", "a\rb\r\nc", "T:a\\nb\\nc\\n" },
        { "CR LF before a picture", "a\r\n<img>p</img>\r\nb", "T:a\\n|P:p|T:b\\n" },
        { "blank before the tag is text", " <img>p</img>", "T: <img>p</img>\\n" },
        { "capital tag is text", "<IMG>p</IMG>", "T:<IMG>p</IMG>\\n" },
        { "tag later in a line is text", "see <img>p</img>", "T:see <img>p</img>\\n" },
        { "text after the close tag belongs to the reference", "<img>a</img>b", "P:ab" },
        { "every tag removed wherever it stands", "<img>a<img>b</img></img>c", "P:abc" },
        { "unclosed picture tag", "<img>banner/a", "P:banner/a" },
        { "tag alone names an empty picture", "<img>", "P:" },
        { "broken open tag is text", "<img p", "T:<img p\\n" },
        { "close tag alone at the start is text", "</img>x", "T:</img>x\\n" },
    };

    /// <summary>
    /// The comparison goes through Assert.True so that a failure shows the case's name with the
    /// parts actually parsed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesSplitIntoTextBlocksAndPictures(string what, string body, string expected) =>
        Assert.True(expected == Show(BodyMarkup.Parse(body)), $"{what}: {Show(BodyMarkup.Parse(body))}");

    /// <summary>
    /// Null means the title is shown as text. A single blank before the tag is enough for that, as
    /// in a body line.
    /// </summary>
    [Theory]
    [InlineData("<img>banner/a</img>", "banner/a")]
    [InlineData("<img>http://x/y.png</img>", "http://x/y.png")]
    [InlineData("お知らせ", null)]
    [InlineData(" <img>a</img>", null)]
    [InlineData("", null)]
    public void TitlesArePicturesOnlyWhenTheyStartWithTheTag(string title, string? picture) =>
        Assert.Equal(picture, BodyMarkup.TitlePicture(title));

    /// <summary>
    /// Up to the maximum the size is kept, and 1000 wide still counts as fitting. Beyond it the
    /// height follows the width and comes out whole: 1000 * 1000 / 3000 = 333.3 gives 333.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 1000f, 500f, 500f)]
    [InlineData(2000, 600, 1000f, 1000f, 300f)]
    [InlineData(3000, 1000, 1000f, 1000f, 333f)]
    [InlineData(1001, 1000, 1000f, 1000f, 999f)]
    [InlineData(1000, 77, 1000f, 1000f, 77f)]
    [InlineData(1680, 600, 840f, 840f, 300f)]
    public void PicturesWiderThanTheirMaximumShrinkToItKeepingTheirShape(int w, int h, float max, float width, float height) =>
        Assert.Equal((width, height), BodyMarkup.FitWidth(w, h, max));
}
