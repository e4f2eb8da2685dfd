using Zarne.Net;

namespace Zarne.Tests.Core;

/// <summary>The one place a refusal's words are chosen: maintenance alike on every screen, then the screen's own word, else the number.</summary>
public class RefusalNoticeTests
{
    public static TheoryData<ResStatusCode, string?, string> Words => new()
    {
        { ResStatusCode.PartialMaintenance, null, "word:error_partial_maintenance" },
        { ResStatusCode.PartialMaintenance, "gacha_msg_refused", "word:error_partial_maintenance" },
        { ResStatusCode.ShopOutOfPeriod, "gacha_msg_refused", "word:gacha_msg_refused" },
        { ResStatusCode.BillingError, "purchase_error", "word:purchase_error" },
        { ResStatusCode.ShopOutOfPeriod, null, "code:2000000" },
        { ResStatusCode.NotFoundUser, null, "code:1000000" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void A_refusal_reads_as_maintenance_the_screens_own_word_or_its_number(ResStatusCode status, string? ownWord, string expected)
    {
        var text = expected.StartsWith("word:", StringComparison.Ordinal)
            ? WordManager.GetWord(expected[5..])
            : WordManager.GetWordFormat("error_show_error_code", expected[5..]);
        Assert.Equal(text, RefusalNotice.MessageOf(status, ownWord));
    }
}
