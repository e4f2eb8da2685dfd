namespace Zarne.Tests.Core;

public class TextHelperTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1000, "-1,000")]
    public void FormatGold(int gold, string expected) => Assert.Equal(expected, StringExtensions.FormatGold(gold));

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "999+")]
    [InlineData(-5, "-5")]
    public void ItemAmountString(int amount, string expected) => Assert.Equal(expected, DisplayUtility.ItemAmountString(amount));

    [Fact]
    public void RemoveSurrogate_drops_characters_outside_the_plane()
    {
        Assert.Equal("ab", "a\U0001F600b".RemoveSurrogate());
        Assert.Equal("ab", "a\uD800b".RemoveSurrogate()); // unpaired half
        Assert.Equal("日本", "日本".RemoveSurrogate());
    }

    [Fact]
    public void ContainsAll()
    {
        Assert.True("abc".ContainsAll());
        Assert.True("abc".ContainsAll("a", "bc"));
        Assert.False("abc".ContainsAll("a", "C"));
    }

    [Fact]
    public void Colour_wrappers()
    {
        Assert.Equal("<color=#009664>12</color>", 12.ToEmerald());
        Assert.Equal("<color=#FF3C64></color>", ((string?)null).ToWaterMelon());
        Assert.Equal("<color=red>x</color>", "x".ToRed());
        Assert.Equal("<color=#f00578>x</color>", "x".ToDarkPink());
    }

    private static readonly DateTime Begin = new(2026, 1, 1, 12, 0, 0);
    private static readonly DateTime End = new(2026, 1, 31, 12, 0, 0);

    public static TheoryData<DateTime, DateTime, DateTime, bool> Terms => new()
    {
        { Begin, Begin, End, false },                       // begin is exclusive
        { End, Begin, End, true },                          // end is inclusive
        { End.AddSeconds(1), Begin, End, false },
        { Begin.AddDays(40), Begin, DateTime.MinValue, true }, // unset end never ends
        { Begin.AddDays(-40), DateTime.MinValue, End, true },  // unset begin counts as started
    };

    [Theory]
    [MemberData(nameof(Terms))]
    public void IsInTerm(DateTime now, DateTime begin, DateTime end, bool expected) =>
        Assert.Equal(expected, DateTimeExtensions.IsInTerm(now, begin, end));

    [Fact]
    public void Deadline_and_IsSet()
    {
        Assert.False(DateTimeExtensions.IsWhetherDeadline(End, Begin, End));
        Assert.True(DateTimeExtensions.IsWhetherDeadline(End.AddSeconds(-1), Begin, End));
        Assert.False(DateTime.MinValue.IsSet());
        Assert.True(Begin.IsSet());
    }
}
