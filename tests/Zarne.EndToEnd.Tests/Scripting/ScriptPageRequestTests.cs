/*
 * Checks how the data of a parsed page step becomes the request its page opens with. Read parses
 * one line and hands the step's page and data to ScriptPageRequest.For. Accepted lines are
 * compared by equality with a request built by hand, refused ones by the whole exception message.
 */
using Zarne.Client.Scripting;
using Zarne.Home;
using Zarne.Home.Expedition;
using Zarne.Home.Gacha;
using Zarne.Home.Item;

namespace Zarne.EndToEnd.Tests.Scripting;

public sealed class ScriptPageRequestTests
{
    private static PageRequest Read(string line)
    {
        var step = ScriptParser.Parse(line)[0];
        return ScriptPageRequest.For(step.Page, step.Data);
    }

    /// <summary>
    /// Key case does not matter (mode finds Mode), and a bare page UseItemList gives the plain
    /// PageRequest.Of although that page has a record.
    /// </summary>
    public static TheoryData<string, PageRequest> Opened => new()
    {
        { "page UseItemList Mode=UseItemListMode.BoostWeapon DisplayRemoveIcon=true", new UseItemListRequest(UseItemListMode.BoostWeapon, true) },
        { "page UseItemList mode=UseItemListMode.Stamina", new UseItemListRequest(UseItemListMode.Stamina) },
        { "page UseItemList", PageRequest.Of(PageType.UseItemList) },
        { "page Gacha CenterGachaId=7", new GachaListRequest(7) },
        { "page ExpeditionUnitList SelectIndex=2 UserZoqId=70", new ExpeditionUnitListRequest(2, 70) },
        { "page PresentBox", PageRequest.Of(PageType.PresentBox) },
    };

    [Theory]
    [MemberData(nameof(Opened))]
    public void A_page_step_opens_with_the_record_its_page_reads(string line, PageRequest expected) =>
        Assert.Equal(expected, Read(line));

    /// <summary>
    /// Mode=true is reported as 'True' because the parser has already turned the text into a bool.
    /// </summary>
    [Theory]
    [InlineData("page UseItemList view_mode=UseItemListMode.Stamina", "UseItemListRequest has no 'view_mode' (it takes Mode, DisplayRemoveIcon)")]
    [InlineData("page UseItemList Mode=true", "'Mode' wants a UseItemListMode, not 'True'")]
    [InlineData("page ExpeditionUnitList SelectIndex=2", "'UserZoqId' has no default and must be given")]
    [InlineData("page PresentBox tab=1", "PresentBox opens by its type alone and takes no data")]
    public void Data_the_record_cannot_take_is_refused_with_what_it_takes(string line, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Read(line)).Message);
}
