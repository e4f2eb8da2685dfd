using Zarne.EndToEnd.Tests.Walk;

namespace Zarne.EndToEnd.Tests;

/// <summary>Every call of the endpoint catalogue has a row of the matrix, or a line here saying why not.</summary>
public sealed partial class ScreenRefusalMatrixTests
{
    private const string TitleOnly = "sent only by the title screen or the start-up chain, before any home screen opens";
    private const string TutorialOnly = "sent only in the tutorial, which a home screen's player has behind him";
    private const string Battle = "sent from the battle scene, whose screens are not home pages";
    private const string NoCaller = "no screen sends it";
    private const string IosOnly = "sent only by the iOS store's purchase; the desktop build is the Android build";

    private static string RefusedIn(string test) => $"refused on its own screen, with what it shows and keeps, in {test}";

    // A screen the end-to-end player reaches only with more than a new player holds (a loose weapon, a second look, a board's
    // materials, an event map's key, a replay played to its end, a guide unread): its refusals are driven on its real page on the
    // headless host against a fake server.
    private static string RefusedHeadlessIn(string test) => $"refused on its own screen headless, every status handed to it, in {test} (Zarne.Tests)";

    /// <summary>Why a call of the catalogue has no row of its own.</summary>
    private static readonly Dictionary<string, string> NoRowBecause = new(StringComparer.Ordinal)
    {
        ["regist/check"] = TitleOnly + "; the title's routing of each status is " + nameof(StatusRoutingTests) + "'",
        ["regist/smartphone"] = TitleOnly,
        ["regist/transfer"] = TitleOnly + "; a wrong password's status reaching its caller is " + nameof(AccountTransferTests) + "'",
        ["regist/relation"] = TitleOnly,
        ["regist/yox"] = NoCaller,
        ["load/split"] = TitleOnly,
        ["load/sqlite_versions"] = TitleOnly + " (the development build's master version choice)",
        ["quest/get_user_list"] = NoCaller,
        ["board/board_release"] = NoCaller,
        ["billing/charge_ios"] = IosOnly,
        ["billing/confirm_ios"] = IosOnly,
        ["billing/cancel_ios"] = IosOnly,
        ["tutorial/adv_start"] = TutorialOnly + "; " + RefusedIn(nameof(TutorialPlayTests)),
        ["tutorial/adv_clear"] = TutorialOnly,
        ["tutorial/draw_gacha"] = TutorialOnly,
        ["tutorial/gacha_info"] = TutorialOnly,
        ["tutorial/register_name"] = TutorialOnly,
        ["tutorial/update_progress"] = TutorialOnly + ", and at a battle's end",
        ["quest/start"] = "sent by the sortie as it leaves for the battle scene; " + RefusedIn(nameof(SortieTests)),
        ["quest/clear"] = Battle + "; " + RefusedIn(nameof(QuestResultTests)),
        ["quest/continue"] = Battle,
        ["quest/fail"] = Battle,
        ["quest/retire"] = Battle,
        ["quest/get_continue_crystal"] = Battle,
        ["quest/return"] = Battle + " (the resumption of an interrupted quest)",
        ["shop/buy"] = RefusedIn(nameof(ShopPlayTests)),
        ["shop/item_list"] = RefusedIn(nameof(ShopPlayTests)),
        ["exchange/buy"] = RefusedIn(nameof(ExchangeRefusalTests)),
        ["exchange/item_list"] = RefusedIn(nameof(ExchangeRefusalTests)),
        ["deck/save"] = RefusedIn(nameof(DeckRefusalTests)),
        ["deck/change_name"] = RefusedIn(nameof(DeckRefusalTests)),
        ["billing/charge_android"] = RefusedIn(nameof(CrystalPurchaseTests) + " and " + nameof(PurchasePlayTests)),
        ["billing/confirm_android"] = RefusedHeadlessIn("ZarneBillingManagerTests"),
        ["billing/cancel_android"] = "the report of a purchase the player cancelled in the store: any answer ends the purchase, nothing of it is applied",
        ["weapon/sell"] = RefusedHeadlessIn("WeaponDetailPopupTests and WeaponSellPageTests") + "; a new player holds no loose weapon",
        ["weapon/equip"] = RefusedHeadlessIn("UnitEquipChangePageTests"),
        ["unit/change_avatar"] = RefusedHeadlessIn("UnitChangeAvatarTests") + "; a new player's units have no second look",
        ["board/release"] = RefusedHeadlessIn("BoardPageTests"),
        ["eventmap/use_item"] = RefusedHeadlessIn("EventQuestMapPageTests"),
        ["user/get_stamina_recover"] = RefusedHeadlessIn("StaminaRecoverHandlerTests"),
        ["user/stamina_recover"] = RefusedHeadlessIn("StaminaRecoverHandlerTests"),
        ["archive/read"] = RefusedHeadlessIn("ArchivePagesTests") + "; its end-to-end row needs a replay played to its end",
        ["archive/release"] = RefusedHeadlessIn("ArchivePagesTests"),
        ["tutorialhowtoplay/save"] = RefusedHeadlessIn("TutorialHowToPlayPresenterTests") + "; a home screen's player has read every guide",
        ["gamecenter/get_list"] = RefusedHeadlessIn("GamecenterHelperTests") + "; the desktop's game service is a stand-in",
    };

    [Fact]
    public async Task Every_call_of_the_catalogue_has_a_row_or_a_reason_why_not()
    {
        await using var e2e = await Pipeline.StartAsync(encrypt: false);
        var paths = EndpointCatalogue.Paths();
        Assert.True(paths.Count >= 90, $"only {paths.Count} paths in the catalogue");
        var rowed = Rows.Values.Select(r => r.Path).ToHashSet(StringComparer.Ordinal);

        var bare = paths.Where(p => !rowed.Contains(p) && !NoRowBecause.ContainsKey(p)).Order(StringComparer.Ordinal).ToList();
        Assert.True(bare.Count == 0, "a call with no row: add a row to ScreenRefusalMatrixTests.Rows that refuses it on the screen that sends it, "
            + "or a line to NoRowBecause saying why no screen can: " + string.Join(", ", bare));
        var both = NoRowBecause.Keys.Where(rowed.Contains).Order(StringComparer.Ordinal).ToList();
        Assert.True(both.Count == 0, "a call with a row and a reason why it has none: take its line out of NoRowBecause: " + string.Join(", ", both));
        var unknown = NoRowBecause.Keys.Concat(rowed).Where(p => !paths.Contains(p)).Order(StringComparer.Ordinal).ToList();
        Assert.True(unknown.Count == 0, "a row or a reason for a path no endpoint method sends: " + string.Join(", ", unknown));
    }
}
