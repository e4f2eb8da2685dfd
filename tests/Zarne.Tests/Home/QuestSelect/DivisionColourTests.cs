/*
 * Checks that ParseHtmlColor reads a # code of six or eight hex digits into channels from 0 to 1,
 * and gives null for codes it cannot read.
 */
using Zarne.Home.QuestSelect.CharacterQuest.UI;

namespace Zarne.Tests.Home.QuestSelect;

public sealed class DivisionColourTests
{
    /// <summary>
    /// Without an alpha pair the alpha is 0xFF, fully opaque; 0x80 gives 128 / 255, about 0.502.
    /// </summary>
    [Theory]
    [InlineData("#3A6EA5", 0x3A, 0x6E, 0xA5, 0xFF)]
    [InlineData("#A53A3A80", 0xA5, 0x3A, 0x3A, 0x80)]
    public void A_division_colour_code_reads_as_html(string code, int r, int g, int b, int a) =>
        Assert.Equal(new Zarne.Engine.Color(r / 255f, g / 255f, b / 255f, a / 255f), CharacterQuestUnitIcon.ParseHtmlColor(code));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("3A6EA5")]
    [InlineData("#3A6EZ5")]
    [InlineData("#3A6E")]
    public void A_colour_code_that_does_not_read_is_none_so_the_icon_keeps_its_plain_backing(string? code) =>
        Assert.Null(CharacterQuestUnitIcon.ParseHtmlColor(code));
}
