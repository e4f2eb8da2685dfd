using System.Globalization;
using System.Text;
using Zarne.Master;
using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

/// <summary>The hand-written reader of the written date layout against the exact parse it stands in for.</summary>
public class MasterDateTextTests
{
    public static TheoryData<string> Texts => new()
    {
        "2020-04-01 15:00:00",
        "0001-01-01 00:00:00",
        "9999-12-31 23:59:59",
        "2024-02-29 12:34:56",
        "2023-02-29 12:34:56",
        "2100-02-29 00:00:00",
        "2000-02-29 00:00:00",
        "2020-04-31 00:00:00",
        "0000-01-01 00:00:00",
        "2020-00-10 00:00:00",
        "2020-13-01 00:00:00",
        "2020-01-00 00:00:00",
        "2020-01-01 24:00:00",
        "2020-01-01 23:60:00",
        "2020-01-01 23:59:60",
        "2020/01/01 10:00:00",
        "2020-01-01T10:00:00",
        "2020-01-01 10:00:0",
        "2020-01-01 10:00:000",
        " 2020-01-01 10:00:0",
        "2020-01-01 1a:00:00",
        "2020-0１-01 10:00:00",
        "0000-00-00 00:00:00",
        "-020-01-01 10:00:00",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Accepts_exactly_what_the_exact_parse_accepts(string text)
    {
        var exact = DateTime.TryParseExact(text, MasterDataUtil.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var expected);

        Assert.Equal(exact, MasterDateText.TryParse(text.AsSpan(), out var fromChars));
        Assert.Equal(exact, MasterDateText.TryParse(Encoding.UTF8.GetBytes(text), out var fromBytes));
        if (!exact) return;
        Assert.Equal(expected, fromChars);
        Assert.Equal(expected, fromBytes);
        Assert.Equal(DateTimeKind.Unspecified, fromBytes.Kind);
    }

    [Theory]
    [InlineData("2020-02-30 00:00:00")]
    [InlineData("2020-01-01 24:00:00")]
    [InlineData("0000-01-01 00:00:00")]
    [InlineData("2020-01-01 10:00:00 junk")]
    public void Texts_outside_the_layout_that_are_no_date_still_fail_with_their_message(string text)
    {
        var e = Assert.Throws<FormatException>(() => MasterDataUtil.StringToDateTime(text));
        Assert.Equal("日付のパースに失敗 " + text, e.Message);
        var bytes = Assert.Throws<FormatException>(() => new MasterDateCache().Parse(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(e.Message, bytes.Message);
    }

    [Theory]
    [InlineData("2020-04-01 15:00:00", "2020-04-01T15:00:00")]
    [InlineData("2020/04/01 15:00", "2020-04-01T15:00:00")]
    [InlineData("0000-00-00 00:00:00", null)]
    [InlineData("since 0000-00-00 00:00:00", null)]
    [InlineData("", null)]
    public void Date_columns_read_from_bytes_as_the_text_rule_reads_the_text(string text, string? expected)
    {
        var cache = new MasterDateCache();
        var want = expected is null ? (DateTime?)null : DateTime.Parse(expected, CultureInfo.InvariantCulture);
        // Twice: the second read of a text may come from the cache.
        Assert.Equal(want, cache.Parse(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(want, cache.Parse(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(want, MasterDataUtil.StringToDateTime(text));
    }
}
