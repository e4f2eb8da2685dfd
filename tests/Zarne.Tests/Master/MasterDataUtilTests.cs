using Zarne.Master;

namespace Zarne.Tests.Master;

public class MasterDataUtilTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("0000-00-00 00:00:00", null)]
    [InlineData("x 0000-00-00 00:00:00 y", null)]
    [InlineData("2020-04-01 15:00:00", "2020-04-01T15:00:00")]
    [InlineData("2020/04/01 15:00", "2020-04-01T15:00:00")]
    public void Master_dates(string text, string? expected)
    {
        var value = MasterDataUtil.StringToDateTime(text);
        Assert.Equal(expected is null ? null : DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), value);
        Assert.NotEqual(DateTimeKind.Utc, value?.Kind ?? DateTimeKind.Unspecified);
    }

    [Fact]
    public void A_text_that_is_no_date_fails_with_its_message()
    {
        var e = Assert.Throws<FormatException>(() => MasterDataUtil.StringToDateTime("2020-13-45 99:00:00"));
        Assert.Equal("日付のパースに失敗 2020-13-45 99:00:00", e.Message);
    }

    [Theory]
    [InlineData("", new int[0])]
    [InlineData("5", new[] { 5 })]
    [InlineData("1,2,3", new[] { 1, 2, 3 })]
    [InlineData("1, 2", new[] { 1, 2 })]
    [InlineData(" -4 ,+6", new[] { -4, 6 })]
    public void Id_lists(string text, int[] expected) =>
        Assert.Equal(expected, MasterDataUtil.CommaSeparatedStringToIntArray(text));

    [Theory]
    [InlineData("1,,2")]
    [InlineData("1,2,")]
    [InlineData("1,a")]
    [InlineData("a")]
    [InlineData("99999999999")]
    public void Bad_id_lists_fail_with_their_message(string text)
    {
        var e = Assert.Throws<InvalidCastException>(() => MasterDataUtil.CommaSeparatedStringToIntArray(text));
        Assert.Equal("string => intの変換に失敗しました " + text, e.Message);
    }

    [Theory]
    [InlineData("2020-01-01 10:00:00", "2020-01-01 11:00:00", "2020-01-01 10:00:00", true)]
    [InlineData("2020-01-01 10:00:00", "2020-01-01 11:00:00", "2020-01-01 11:00:00", false)]
    [InlineData("", "2020-01-01 11:00:00", "2000-01-01 00:00:00", true)]
    [InlineData("2020-01-01 10:00:00", "", "2099-01-01 00:00:00", true)]
    public void The_period_test_includes_the_start_and_excludes_the_end(string start, string end, string now, bool within) =>
        Assert.Equal(within, MasterPeriod.IsWithInPeriod(
            MasterDataUtil.StringToDateTime(start), MasterDataUtil.StringToDateTime(end), MasterDataUtil.StringToDateTime(now)!.Value));
}
