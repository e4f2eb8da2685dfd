using System.Collections;
using System.Globalization;
using Zarne.Engine.Input;
using Zarne.Home;
using Zarne.Home.Achievement;
using Zarne.Home.Atelier;
using Zarne.Home.Expedition;
using Zarne.Home.Friend;
using Zarne.Home.Item;
using Zarne.Home.Profile;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.EventRanking;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.StandIn.Faults;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// Every call a screen sends, refused by the stand-in while a player drives that screen: the refusal's words
/// are on screen, the player stays where the row says; once he closes the notice he is where the row says,
/// a page he was on before shows what it showed, and neither the stand-in's rows nor the client's cache read
/// back any different from before the tap.
/// </summary>
public sealed partial class ScreenRefusalMatrixTests
{
    /// <param name="Path">the call the screen sends</param>
    /// <param name="Reach">from the quiet top page to just before the call</param>
    /// <param name="Send">the player's step that sends the call</param>
    /// <param name="StaysOn">the page the player is on while the refusal shows</param>
    /// <param name="FeatureRefusals">the feature refusals of the call's screen, beside 203</param>
    /// <param name="Words">the screen's own words for a status; the shared refusal notice's otherwise</param>
    /// <param name="AfterClose">where the player is once the notice closed, when not <paramref name="StaysOn"/>; back on the page
    /// he sent the call from, that page shows what it showed before</param>
    /// <param name="ShowsAsBefore">false where the call was sent from a scene over the page (a story), which the refusal ends</param>
    /// <param name="Shows">read before the call: gives why the page, once the notice closed, shows other than it should, or null</param>
    /// <param name="Tells">for a status that tells the screen news (an invitation withdrawn meanwhile), reads the page once the notice
    /// closed: why it does not show the news, or null; such a page is not compared with before</param>
    /// <param name="LeavesFor">the page a status of the screen's own sends the player to once the notice closed, or null</param>
    private sealed record Row(string Path, Func<PlayedGame, Task> Reach, Func<PlayedGame, Task> Send, PageType StaysOn, int[]? FeatureRefusals = null,
        Func<ResStatusCode, string?>? Words = null, PageType? AfterClose = null, bool ShowsAsBefore = true,
        Func<PlayedGame, Func<string?>>? Shows = null, Func<ResStatusCode, Func<PlayedGame, string?>?>? Tells = null,
        Func<ResStatusCode, PageType?>? LeavesFor = null);

    /// <summary>
    /// The event that the event map row and the event ranking row both ask for.
    /// </summary>
    private const int SampleEvent = 1;

    /// <summary>
    /// Keyed by a name of its own and not by the path, because one path can serve several rows:
    /// zoq/get_list is sent by both the dispatch top and the dispatch choice. The key is also what
    /// the theory passes to the test. Keep it unique, since the index initialiser lets a second
    /// entry with the same key replace the first without an error, and that row's cases would
    /// vanish from the run.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new(StringComparer.Ordinal)
    {
        // The lists a screen opens with.
        ["home index"] = new("mypage/index", ReachOptionWithATipReadAsync, g => Switch(g, PageRequest.Of(PageType.Top)), PageType.Top),
        ["missions"] = new("achievement/get_list", _ => Task.CompletedTask, g => Switch(g, new AchievementRequest()), PageType.Top),
        ["dispatch top"] = new("zoq/get_list", _ => Task.CompletedTask, g => Switch(g, PageRequest.Of(PageType.ExpeditionTop)), PageType.Top),
        ["dispatch choice"] = new("zoq/get_list", _ => Task.CompletedTask, g => Switch(g, new ExpeditionSelectRequest(1)), PageType.Top),
        ["friend top"] = new("friend/top", g => g.OpenPageAsync(PageType.Option), g => Switch(g, new FriendListRequest()), PageType.FriendList,
            AfterClose: PageType.Option),
        ["friend top on the way back"] = new("friend/top", ReachFriendProfileAsync, g => PlayAndStopAtTheRefusal(g, "click \"戻る\""), PageType.FriendList,
            ShowsAsBefore: false, Shows: FriendListsKept),
        ["friend recommendation"] = new("friend/get_list", ReachFriendSearchAsync,
            g => g.Tap(g.Page<FriendListPage>().View!.BtnRecommendList, "the recommended agents"), PageType.FriendList),
        ["friend search"] = new("friend/search", ReachFriendSearchWithAnIdAsync,
            g => g.Tap(g.Page<FriendListPage>().View!.BtnExecuteSearch, "search"), PageType.FriendList, [1000000],
            s => s == ResStatusCode.NotFoundUser ? WordManager.GetWord("friend_not_found_user") : null),
        ["friend request"] = new("friend/invite", ReachFriendProfileAsync, g => SendFriendActionAsync(g, v => v.BtnInvite), PageType.FriendProfile,
            [1000001, 1000002, 1000004, 1000005, 1000006, 1000007, 1000008], FriendWordOf),
        ["friend request withdrawal"] = new("friend/cancel_invite", g => ReachAgentAsync(g, Relation.Inviting),
            g => SendFriendActionAsync(g, v => v.BtnCancel), PageType.FriendProfile, [1000009], FriendWordOf,
            Tells: s => s == ResStatusCode.InviteCanceledAlreadyFriend ? g => CardOffers(g, v => v.BtnRemove, "removal") : null),
        ["friend accept"] = new("friend/ok_invite", g => ReachAgentAsync(g, Relation.InvitedBy),
            g => SendFriendActionAsync(g, v => v.BtnAccept), PageType.FriendProfile, [1000003, 1000007, 1000008], FriendWordOf,
            Tells: s => s == ResStatusCode.AlreadyInviteCancel ? g => CardOffers(g, v => v.BtnInvite, "request") : null),
        ["friend refuse"] = new("friend/ng_invite", g => ReachAgentAsync(g, Relation.InvitedBy),
            g => SendFriendActionAsync(g, v => v.BtnRefuse), PageType.FriendProfile),
        ["friend remove"] = new("friend/delete", g => ReachAgentAsync(g, Relation.Friend),
            g => SendFriendActionAsync(g, v => v.BtnRemove), PageType.FriendProfile),
        ["sortie support"] = new("friend/get_list", _ => Task.CompletedTask, g => Switch(g, new FriendSelectRequest()), PageType.FriendSelect),
        ["event map"] = new("eventmap/get", _ => Task.CompletedTask, g => Switch(g, new EventQuestMapRequest(SampleEvent)), PageType.Top),
        ["lotteries"] = new("gacha/list", _ => Task.CompletedTask, g => Switch(g, new Zarne.Home.Gacha.GachaListRequest()), PageType.Top),
        // the shop stays open with no shop in it, and says that nothing is on sale
        ["shop"] = new("shop/list", _ => Task.CompletedTask, g => Switch(g, new Zarne.Home.Shop.ShopRequest()), PageType.Shop,
            Shows: g => () => g.Page<Zarne.Home.Shop.ShopTopPage>().NormalShop is { Model.ShopList.Count: 0, View: { Cells.Count: 0, IsNoItemShown: true } }
                && g.Texts().Contains(WordManager.GetWord("shop_no_item")) ? null : "the refused shop does not say that nothing is on sale"),
        // the present box opens with nothing in it and the refusal over it
        ["presents"] = new("present/get_list", _ => Task.CompletedTask, g => Switch(g, PageRequest.Of(PageType.PresentBox)), PageType.PresentBox,
            Shows: _ => () => PresentsShown() == 0 ? null : "the refused present box lists presents"),
        ["news"] = new("information/index", _ => Task.CompletedTask, g => Switch(g, new Zarne.Home.Info.InfoRequest()), PageType.Top),
        ["help"] = new("help/list", g => g.OpenPageAsync(PageType.Option), g => Switch(g, PageRequest.Of(PageType.Help)), PageType.Option),
        // the tips read on the device are reported as the archive opens
        ["scenario archive"] = new("tips/save", g => ReachOptionWithATipReadAsync(g, unknownToTheServer: true),
            g => Switch(g, new Zarne.Home.Archive.ScenarioArchiveRequest()), PageType.Option),
        ["received presents"] = new("present/get_received_list", ReachPresentsAsync, g => g.Tap(Presents(g).View!.BtnReceivedList, "the received tab"),
            PageType.PresentBox),
        ["event ranking"] = new("eventmap/get_ranking", _ => Task.CompletedTask, g => Switch(g, new EventRankingRequest(SampleEvent)), PageType.Top),

        // What a player does on a screen.
        ["draw"] = new("gacha/draw", ReachLotteryAsync, SendDrawAsync, PageType.Gacha),
        ["lottery rates"] = new("gacha/rate_list", ReachLotteryAsync, g => g.Tap(CentredLottery(g).View!.Detail.RatesButton, "the rates"),
            PageType.Gacha),
        ["present receive"] = new("present/receive", ReachPresentsAsync,
            g => g.Tap(Presents(g).View!.Contents.First(c => c.BtnReceive.GameObject.ActiveInHierarchy).BtnReceive, "a present's receive"),
            PageType.PresentBox),
        ["presents receive-all"] = new("present/receive_all", ReachPresentsAsync, g => g.Tap(Presents(g).View!.BtnReceiveAll, "receive all"),
            PageType.PresentBox),
        ["notice read"] = new("information/read", ReachNewNoticeAsync, g => g.Tap(NewNotice(g).Title, "the new notice"), PageType.Info),
        // the tab the player chose stays, with no shop in it
        ["exchange shops"] = new("exchange/list", ReachShopAsync,
            g => g.Tap(g.Page<Zarne.Home.Shop.ShopTopPage>().View!.BtnExchangeShopTab, "the exchange tab"), PageType.Shop, ShowsAsBefore: false,
            Shows: g => () => g.Page<Zarne.Home.Shop.ShopTopPage>().ExchangeShop is { Model.ShopList.Count: 0, View: { Cells.Count: 0, IsNoItemShown: true } }
                && g.Texts().Contains(WordManager.GetWord("shop_no_item")) ? null : "the refused exchange tab lists shops or goods, or says nothing"),
        // the crystal shop ends with the notice, back on the option page
        ["crystal shop"] = new("billing/top", g => g.OpenPageAsync(PageType.Option),
            g => g.Tap(g.Page<Zarne.Home.Option.OptionTopPage>().View!.btnCrystalShop, "the crystal shop button"), PageType.Option),
        // back at the birth month's input, the month not kept
        ["birth month"] = new("billing/regist_birthday", ReachBirthMonthAsync,
            g => g.Tap(Zarne.Home.Purchase.ItemPurchaseManager.AgePresenter!.View!.Confirm.BtnOk, "the month confirmed"), PageType.Option,
            Words: s => RefusalNotice.MessageOf(s, "purchase_age_register_error"), ShowsAsBefore: false,
            Shows: g => () => Zarne.Home.Purchase.ItemPurchaseManager.AgePresenter?.View?.Verification is { IsOpen: true }
                && g.Server.Players.Billing.Birthday(LocalUser.Instance.UserID) is not > 0 ? null : "not back at the birth month's input"),
        ["craft"] = new("recipe/create", ReachCraftAsync, g => g.Tap(g.Page<AtelierConfirmPage>().View!.BtnExecute, "craft"), PageType.AtelierConfirm),
        ["item sale"] = new("item/sell", ReachSaleAsync,
            g => g.Tap(g.Page<PossessionListPage>().MaterialItemListPresenter!.ItemPopups!.SellPopup.BtnDecide, "decide"), PageType.PossessionList),
        ["stamina item"] = new("item/stamina_recover", ReachStaminaUseAsync,
            g => g.Tap(g.Page<PossessionListPage>().OtherItemListPresenter!.ItemPopups!.UsePopup.BtnYes, "yes"), PageType.PossessionList),
        ["story start"] = new("quest/start_adv", g => Play(g, ToStory), g => PlayAndStopAtTheRefusal(g, "click \"盗まれた文書\" 5"), PageType.SubQuestQuestSelect),
        ["story clear"] = new("quest/clear_adv", g => Play(g, ToStory + "\nclick \"盗まれた文書\" 5\nwait \"本部の暗号文書が一枚、消えています。\" 30"),
            g => PlayAndStopAtTheRefusal(g, "click-through \"本部の暗号文書が一枚、消えています。\" 30\nclick-through \"持ち出した者を探しましょう。\" 30"), PageType.SubQuestQuestSelect,
            ShowsAsBefore: false),
        ["mission receive"] = new("achievement/receive", ReachDailyMissionsAsync,
            g => g.Tap(DailyMission(g).BtnReceive, "the mission's receive"), PageType.Achievement),
        ["missions receive-all"] = new("achievement/receive_all", ReachDailyMissionsAsync,
            g => g.Tap(g.Page<AchievementPage>().View!.Rows.First(r => r.BtnBulkReceive.GameObject.ActiveInHierarchy).BtnBulkReceive, "receive all"),
            PageType.Achievement),
        // the name's confirmation stays over the profile so the player may try again
        ["name change"] = new("user/change_name", g => g.OpenPageAsync(PageType.MyProfile), SendNameAsync, PageType.MyProfile,
            ShowsAsBefore: false, Shows: NameKept),
        ["dispatch cancel"] = new("zoq/stop", g => ReachDispatchAsync(g, ended: false), SendDispatchStopAsync, PageType.ExpeditionTop),
        ["dispatch end"] = new("zoq/clear", g => ReachDispatchAsync(g, ended: true),
            g => g.Tap(g.Page<ExpeditionTopPage>().View!.Contents.First(c => c.BtnClear.GameObject.ActiveInHierarchy).BtnClear, "collect"),
            PageType.ExpeditionTop),
        ["dispatch start"] = new("zoq/start", ReachDispatchUnitsAsync, SendDispatchStartAsync, PageType.ExpeditionUnitList, [6000000],
            s => s == ResStatusCode.ZoqIndexOutOfRange ? WordManager.GetWord("error_zoq_index_out_of_range") : null,
            Tells: s => s == ResStatusCode.ZoqIndexOutOfRange ? BackLeadsToTheTopPage : null,
            LeavesFor: s => s == ResStatusCode.ZoqIndexOutOfRange ? PageType.ExpeditionTop : null),
        ["dispatch force-collect"] = new("zoq/force_clear", g => ReachDispatchAsync(g, ended: false), SendForceClearAsync, PageType.ExpeditionTop),
        ["evolution"] = new("unit/evolve", ReachEvolutionAsync,
            g => PlayAndStopAtTheRefusal(g, "click \"進化する\" 5\nclick \"はい\" 5"), PageType.UnitEvolveSelectMaterial),
        ["level-up"] = new("unit/levelup", ReachLevelUpAsync, SendLevelUpAsync, PageType.UnitLvupSelectMaterial),
        ["weapon lock"] = new("weapon/lock", ReachWeaponDetailAsync, g => g.Tap(g.Popups.Shared.WeaponDetail.BtnLock, "lock"), PageType.PossessionList),
        ["transfer password"] = new("user/set_transfer_password", g => g.OpenPageAsync(PageType.AccountTransferSetting),
            g => SendPasswordAsync(g, g.Page<Zarne.Title.Account.AccountTransferSettingPage>()), PageType.AccountTransferSetting),
        ["linking password"] = new("user/set_relation_password", g => g.OpenPageAsync(PageType.AccountRelationSetting),
            g => SendPasswordAsync(g, g.Page<Zarne.Title.Account.AccountRelationSettingPage>()), PageType.AccountRelationSetting),
        ["profile comment"] = new("user/change_comment", g => g.OpenPageAsync(PageType.MyProfile), SendCommentAsync, PageType.MyProfile),
        ["profile background"] = new("user/change_home_bg", g => g.OpenPageAsync(PageType.MyProfileBGSelect),
            g => g.Tap(g.Page<MyProfileBGSelectPage>().View!.Shown.First().Btn, "a background"), PageType.MyProfileBGSelect),
        ["profile emblem"] = new("user/change_emblem", g => g.OpenPageAsync(PageType.EmblemSelect), TapEmblemAsync, PageType.EmblemSelect),
        ["profile first home unit"] = new("user/change_home_unit_main", g => g.OpenPageAsync(new MyProfileUnitSelectRequest(SelectUnitType.HomeUnitOne)),
            TapUnitAsync, PageType.MyProfileUnitSelect),
        ["profile second home unit"] = new("user/change_home_unit_sub", g => g.OpenPageAsync(new MyProfileUnitSelectRequest(SelectUnitType.HomeUnitTwo)),
            TapUnitAsync, PageType.MyProfileUnitSelect),
        ["profile friend unit"] = new("user/change_friend_unit", g => g.OpenPageAsync(new MyProfileUnitSelectRequest(SelectUnitType.FriendUnit)),
            TapUnitAsync, PageType.MyProfileUnitSelect),
    };

    /// <summary>
    /// Only the row's name and a number go into the theory data; the row itself holds delegates, so
    /// the test fetches it again from Rows by that name.
    /// </summary>
    public static TheoryData<string, int> Matrix()
    {
        var data = new TheoryData<string, int>();
        foreach (var (name, row) in Rows)
        {
            // Each row is tried with 203 first and then with its own feature refusals. The draw
            // row has none and gives one case; the friend request row lists seven and gives eight.
            data.Add(name, 203);
            foreach (var status in row.FeatureRefusals ?? []) data.Add(name, status);
        }
        return data;
    }

    /// <summary>
    /// Plays one row with one status, from a fresh game to the comparison after the notice closed.
    /// Whatever a row leaves out falls back to a default here: the shared notice's words, the same
    /// page after closing, and a comparison of the page's texts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Matrix))]
    public async Task A_refusal_is_worded_on_its_screen_and_changes_nothing(string name, int status)
    {
        var row = Rows[name];
        // Checks the table before any game is started: a status which the handler keeps for its
        // central dialog never reaches the screen's own handling, so a row listing it could not
        // pass for the right reason.
        Assert.True(ResStatusHandler.IsPassedToCaller((ResStatusCode)status), $"{status} goes to the central dialog, not to the screen");
        await using var game = new PlayedGame();
        await game.StartAsync();
        await game.ToHomeAsync();
        await row.Reach(game);
        // Reach helpers may return while an overlay is still up. Snapshots taken then would hold a
        // half-loaded screen, and the touch guard could still be in the way of the first tap of
        // Send.
        await game.RunUntil(() => !Loading.IsShown && !TouchGuard.IsShown, "the screen settled");
        // The baseline is read after Reach, not at the start, because reaching a screen can itself
        // change rows: a dispatch is started, stamina is spent or a unit is levelled up on the
        // way.
        var server = ServerRows(game);
        var cache = CacheRows();
        var tips = LocalTipsReadFlag.GetFlags();
        // Reach may already have sent the same path. For the friend page on the way back,
        // friend/top went out when that page first opened, so the test later asks for one more
        // than this count and not for exactly one.
        int sent = Sent(game, row.Path);
        // what a page just opened shows once its menus have moved away
        await game.Frames(60);
        // Kept to decide later whether the player is back where he sent the call from; only then
        // can the texts be compared.
        var from = HomePresenter.Instance!.CurrentPage!.PageType;
        var shown = Shown(game);
        // The first call reads the state of this moment, and the function it returns is run after
        // the notice closed. Calling both at the end would compare the later state with itself.
        var pageShows = row.Shows?.Invoke(game);

        // Queued only now, so that calls made on the way to the screen are answered normally and
        // the refusal meets the call that Send makes.
        game.Server.Faults.Enqueue(row.Path, Fault.Status(status));
        await row.Send(game);
        // A row's Words may return null for a status it has no wording for, and the shared
        // notice's message is expected then. The friend search, for instance, words NotFoundUser
        // itself and leaves 203 to the shared notice.
        var words = row.Words?.Invoke((ResStatusCode)status) ?? RefusalNotice.MessageOf((ResStatusCode)status);
        await game.RunUntil(() => game.Texts().Contains(words), $"the words of {status} for {row.Path}");
        // The words may appear while the page is still changing or loading, so the page is awaited
        // separately and the notice is left open until the player is where the row says.
        await game.RunUntil(() => !Loading.IsShown && HomePresenter.Instance!.CurrentPage?.PageType == row.StaysOn, "the page the player stays on");

        await CloseNoticeAsync(game, words);
        // The most specific answer wins: a page for this very status, then the row's page after
        // closing, then the page he stayed on. A dispatch start refused with ZoqIndexOutOfRange
        // ends on ExpeditionTop, while with 203 LeavesFor gives null and he remains on
        // ExpeditionUnitList. The friend top row stays on FriendList and ends on Option.
        var after = row.LeavesFor?.Invoke((ResStatusCode)status) ?? row.AfterClose ?? row.StaysOn;
        await game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == after, $"the {after} page once the notice closed");
        // The page is checked a second time after 30 more frames, which catches a page change that
        // starts only once the notice is gone and would slip past the wait above.
        await game.Frames(30);
        Assert.Equal(after, HomePresenter.Instance!.CurrentPage?.PageType);
        // Null for a status that carries no news, even when the row has a Tells; the page is then
        // compared with before as usual.
        var tells = row.Tells?.Invoke((ResStatusCode)status);
        if (tells?.Invoke(game) is { } untold) Assert.Fail(untold);
        // Texts are comparable only on the page the call was sent from. The friend top row starts
        // and ends on Option and is compared; the sortie support row starts on the top page and
        // ends on FriendSelect, so there is nothing to compare it with.
        if (after == from && row.ShowsAsBefore && tells is null)
        {
            var now = Shown(game);
            // The lists are sorted, so a text that merely moved does not count as a change. The
            // message lists the difference in both directions, repeated texts included: if a label
            // stood there twice before and once now, it is named once under gone.
            Assert.True(shown.SequenceEqual(now), $"gone: {string.Join(" | ", Less(shown, now))}; new: {string.Join(" | ", Less(now, shown))}");
        }
        // Runs whether or not the texts were compared, so a row with ShowsAsBefore set to false
        // can still state what its page must show.
        if (pageShows?.Invoke() is { } wrong) Assert.Fail(wrong);

        // An empty queue shows that the fault was used up; otherwise the words on the screen would
        // have come from something else.
        Assert.Equal(0, game.Server.Faults.Count);
        // Exactly one more request: a silent retry after the refusal would raise the count by two
        // and fail here.
        Assert.Equal(sent + 1, Sent(game, row.Path));
        Assert.Equal(server, ServerRows(game));
        Assert.Equal(cache, CacheRows());
        // The tips read on the device must still be flagged after a refused report, or they would
        // be lost to the next one. The home index and scenario archive rows set such a flag in
        // their Reach step.
        Assert.Equal(tips, LocalTipsReadFlag.GetFlags());
    }

    /// <summary>
    /// Reads the page's model and not its cells. A present box without a model counts as zero, so a
    /// refused list passes whether the page made an empty model or none at all.
    /// </summary>
    private static int PresentsShown() =>
        ((Zarne.Home.PresentBox.PresentBoxPage)HomePresenter.Instance!.GetPage(PageType.PresentBox)).Model?.NotReceiveList.Count ?? 0;

    // The shared notice's confirm button, or the only button of a screen's own popup
    private static async Task CloseNoticeAsync(PlayedGame game, string words)
    {
        // Picks between the two kinds of notice by text: the topmost popup is taken only if one of
        // its texts equals the expected words. A popup lying under the shared notice, such as a
        // confirmation that stays open, does not hold the words, and the notice's confirm button
        // is clicked instead. The stack count is tested before Top is asked for.
        if (game.Popups.StackCount.Value > 0 && game.Popups.Top() is { } popup
            && popup.GetComponentsInChildren<Zarne.Engine.UI.Text>().Any(t => t.Value == words))
        {
            // Takes the first active button in the popup's hierarchy, which is unambiguous only
            // while such a popup has a single active one.
            await game.Tap(popup.GetComponentsInChildren<ButtonEx>().First(b => b.GameObject.ActiveInHierarchy), "the popup's button");
        }
        else
        {
            var closed = game.Play($"click \"{WordManager.GetWord("btn_confirm")}\" 5");
            Assert.True(closed.Succeeded, $"the notice's button: {closed.Message}");
        }
        // Waits for the overlays as well as for the words to go, since closing the notice can
        // start a page change and the caller looks at the page next.
        await game.RunUntil(() => !game.Texts().Contains(words) && !Loading.IsShown && !TouchGuard.IsShown, "the notice closed");
    }

    // What the first list holds more often than the second.
    private static IEnumerable<string> Less(List<string> first, List<string> second) =>
        first.GroupBy(t => t).SelectMany(g => Enumerable.Repeat(g.Key, Math.Max(0, g.Count() - second.Count(t => t == g.Key))));

    /// <summary>The texts the screen shows, the clocks that count down aside.</summary>
    private static List<string> Shown(PlayedGame game) =>
        game.Texts().Where(t => !System.Text.RegularExpressions.Regex.IsMatch(t, @"\d+:\d\d")).Order(StringComparer.Ordinal).ToList();

    // The side story's list of quests, its first story not played yet.
    private const string ToStory = """
        click "クエスト"
        click "サイドストーリー"
        click Default/UIArea/SubQuestStorySelectPageUI/StoryList/Content/0/ScaleParent 5
        click "発端" 5
        """;

    /// <summary>
    /// Plays scripted steps that must all succeed, and fails with the last 30 log lines if one does
    /// not. The script runs to its end inside the call; the completed task only lets the method
    /// stand where a row wants a Func returning a Task.
    /// </summary>
    private static Task Play(PlayedGame game, string steps)
    {
        var result = game.Play(steps);
        Assert.True(result.Succeeded, $"{result.Message}; log: {string.Join(" | ", game.Log.TakeLast(30))}");
        return Task.CompletedTask;
    }

    // The steps stop where the refusal's dialog opens; what it shows is checked by the test.
    private static Task PlayAndStopAtTheRefusal(PlayedGame game, string steps)
    {
        // The result is dropped on purpose, because the script may break off when the refusal's
        // dialog opens. A step that failed for another reason is therefore not reported here; it
        // shows later, when the test waits for words that do not come.
        game.Play(steps);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Asks for the page directly and runs two frames without waiting for it to open, since in many
    /// rows the refusal keeps the player on the page he came from and such a wait would never end.
    /// </summary>
    private static async Task Switch(PlayedGame game, PageRequest request)
    {
        HomePresenter.Instance!.ChangePage(request);
        await game.Frames(2);
    }

    // A tip read on the loading overlay waits on the device for the next home index to carry it.
    private static async Task ReachOptionWithATipReadAsync(PlayedGame game) => await ReachOptionWithATipReadAsync(game, unknownToTheServer: false);

    /// <summary>
    /// Picks which tip is flagged. With tips 1, 2 and 3 in the master and 1 already in the client's
    /// list of shown tips, false gives 1 and true gives 2. If each tip were known already, First
    /// would throw and the row would fail while being set up.
    /// </summary>
    private static async Task ReachOptionWithATipReadAsync(PlayedGame game, bool unknownToTheServer)
    {
        await game.OpenPageAsync(PageType.Option);
        var known = LocalUser.Instance.AlreadyShowTipsIdList;
        var tip = Zarne.Master.Tips.GetAll().Select(t => t.tips_id).First(id => !unknownToTheServer || !known.Contains(id));
        // Set last, once the option page is open, so the flag is still waiting on the device when
        // the tested call goes out.
        LocalTipsReadFlag.SetFlag(tip);
    }

    // A recommended agent's profile, opened from the friend page's recommendations: going back reloads the friend page.
    private static async Task ReachFriendProfileAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.Option);
        await ReachFriendSearchAsync(game);
        var page = game.Page<FriendListPage>();
        // The search tab is open by now, and the profile is reached through its list of
        // recommendations. The wait that follows looks at the model, because the card to click
        // exists only after the list has been answered.
        await game.Tap(page.View!.BtnRecommendList, "the recommended agents");
        await game.RunUntil(() => page.Model!.RecommendUser.Count > 0 && !Loading.IsShown, "the recommended agents");
        // The agent is chosen by the name on the card, so the sample data must keep recommending
        // an agent with this name.
        await Play(game, "click \"シズク\" 5");
        await game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.FriendProfile && !Loading.IsShown, "the agent's profile");
    }

    /// <summary>
    /// Returns once some lottery's presenter is active; CentredLottery relies on that and would
    /// throw before it.
    /// </summary>
    private static async Task ReachLotteryAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.Gacha);
        await game.RunUntil(() => game.Page<Zarne.Home.Gacha.GachaListPage>().Presenters.Any(p => p.IsActive), "the centred lottery");
    }

    /// <summary>
    /// The type check is exact, so a lottery of another kind in the centre, even one derived from
    /// the normal presenter, fails here and not later at a missing button.
    /// </summary>
    private static Zarne.Home.Gacha.NormalGachaPresenter CentredLottery(PlayedGame game) =>
        Assert.IsType<Zarne.Home.Gacha.NormalGachaPresenter>(game.Page<Zarne.Home.Gacha.GachaListPage>().Presenters.First(p => p.IsActive));

    private static Zarne.Home.PresentBox.PresentBoxPage Presents(PlayedGame game) => game.Page<Zarne.Home.PresentBox.PresentBoxPage>();

    // The new player's presents listed in the box.
    private static async Task ReachPresentsAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.PresentBox);
        // Waits for the same condition by which the receive row picks its button, so the First in
        // that row finds one. A view that does not exist yet gives null, which is not equal to
        // true, and the wait goes on.
        await game.RunUntil(() => Presents(game).View?.Contents.Any(c => c.BtnReceive.GameObject.ActiveInHierarchy) == true, "the presents");
    }

    /// <summary>
    /// The first notice that is both marked new and visible. ReachNewNoticeAsync waits for the same
    /// condition; keep the two alike, or First may throw after a wait that succeeded.
    /// </summary>
    private static Zarne.Home.Info.InfoElement NewNotice(PlayedGame game) =>
        game.Page<Zarne.Home.Info.InfoPage>().View!.CreatedInfoElements.First(e => e.Title.IsNewShown && e.GameObject.ActiveInHierarchy);

    private static async Task ReachNewNoticeAsync(PlayedGame game)
    {
        await game.OpenPageAsync(new Zarne.Home.Info.InfoRequest());
        await game.RunUntil(() => game.Page<Zarne.Home.Info.InfoPage>().View?.CreatedInfoElements.Any(e => e.Title.IsNewShown && e.GameObject.ActiveInHierarchy)
            == true, "a new notice");
    }

    /// <summary>
    /// Leaves the player on the normal goods with loading finished, so that the tap on the exchange
    /// tab in the row is what sends exchange/list.
    /// </summary>
    private static async Task ReachShopAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.Shop);
        var top = game.Page<Zarne.Home.Shop.ShopTopPage>();
        await game.RunUntil(() => top.NormalShop.View!.Cells.Count > 0 && !Loading.IsShown, "the shop's goods");
    }

    // A first purchase asks for the birth month: typed and registered, its confirmation open.
    private static async Task ReachBirthMonthAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.Option);
        await game.Tap(game.Page<Zarne.Home.Option.OptionTopPage>().View!.btnCrystalShop, "the crystal shop button");
        await game.RunUntil(() => Zarne.Home.Purchase.ItemPurchaseManager.AgePresenter?.View?.Verification is { IsOpen: true }, "the birth-month input");
        var age = Zarne.Home.Purchase.ItemPurchaseManager.AgePresenter!.View!;
        await game.Tap(age.Verification.InputField, "the month field");
        // Typed characters go to the field tapped just before, and two frames pass so that the
        // field has taken them when the register button is tapped.
        game.Host.Type("199004");
        await game.Frames(2);
        await game.Tap(age.Verification.BtnRegister, "register");
        await game.RunUntil(() => age.Confirm.IsOpen, "the month's confirmation");
    }

    /// <summary>
    /// Taps the lottery's first draw option and accepts the question it opens; the call is sent by
    /// the acceptance. The wait asks for exactly one popup, so Top is the confirmation and the cast
    /// holds.
    /// </summary>
    private static async Task SendDrawAsync(PlayedGame game)
    {
        var lottery = CentredLottery(game);
        await game.Tap(lottery.View!.Detail.ExecuteButtons[0].Button, "the draw option");
        await game.RunUntil(() => game.Popups.StackCount.Value == 1, "the confirmation");
        await game.Tap(((CommonPopup)game.Popups.Top()).BtnPositive, "yes");
    }

    /// <summary>
    /// Named by who invited whom: InvitedBy means the agent asked the player, Inviting that the
    /// player asked the agent.
    /// </summary>
    private enum Relation
    {
        InvitedBy,
        Inviting,
        Friend,
    }

    // A sample agent's profile, the agent inviting the player, invited by him or already his friend.
    private static async Task ReachAgentAsync(PlayedGame game, Relation relation)
    {
        var me = LocalUser.Instance.UserID;
        var agent = game.Server.Players.Accounts.FindUserId("sample-agent-3")!.Value;
        var friends = game.Server.Players.Friends;
        Assert.Equal(FriendOutcome.Done, relation == Relation.InvitedBy ? friends.InviteFriend(agent, me) : friends.InviteFriend(me, agent));
        if (relation == Relation.Friend) Assert.Equal(FriendOutcome.Done, friends.AcceptFriendInvite(agent, me));
        await game.OpenPageAsync(new FriendProfileRequest(game.Server.Players.Load(agent)!.User.ViewUserId));
        // In all three relations the card has no request button, so its absence shows that the
        // relation has arrived. A missing view gives null, which is not false, and keeps the wait
        // going.
        await game.RunUntil(() => game.Page<FriendProfilePage>().View?.BtnInvite.GameObject.ActiveInHierarchy == false && !Loading.IsShown,
            "the agent's profile");
    }

    // The friend screens' own words for the refusals of their actions; any other status has the shared notice's.
    private static readonly Dictionary<ResStatusCode, string> FriendWords = new()
    {
        [ResStatusCode.AlreadyFriendInvite] = "friend_already_invite",
        [ResStatusCode.AlreadyFriend] = "friend_already_friend",
        [ResStatusCode.AlreadyInviteCancel] = "friend_already_invite_cancel",
        [ResStatusCode.AlreadyOpponentInvited] = "friend_already_opponent_invite",
        [ResStatusCode.MyInviteCountLimit] = "friend_my_invite_limit",
        [ResStatusCode.OpInviteCountLimit] = "friend_op_invieted_limit",
        [ResStatusCode.MyFriendCountLimit] = "friend_my_friend_limit",
        [ResStatusCode.OpFriendCountLimit] = "friend_op_friend_limit",
        [ResStatusCode.InviteCanceledAlreadyFriend] = "friend_invite_canceled_alerady_friend",
    };

    /// <summary>
    /// Null for a status without an entry, which makes the test expect the shared notice's message.
    /// </summary>
    private static string? FriendWordOf(ResStatusCode status) => FriendWords.TryGetValue(status, out var key) ? WordManager.GetWord(key) : null;

    // The agent's card offers the one action of the relation the refusal told.
    private static string? CardOffers(PlayedGame game, Func<FriendProfileView, ButtonEx> button, string action)
    {
        // Looks at all five action buttons and accepts exactly one active button, the expected
        // one. After a withdrawal refused because the agent had already accepted, only the removal
        // may show; a card that still offered the withdrawal beside it would count two and fail.
        var view = game.Page<FriendProfilePage>().View!;
        var shown = new[] { view.BtnInvite, view.BtnCancel, view.BtnAccept, view.BtnRefuse, view.BtnRemove }
            .Where(b => b.GameObject.ActiveInHierarchy).ToList();
        return shown.Count == 1 && shown[0] == button(view) ? null
            : $"the card offers {string.Join(", ", shown.Select(b => b.GameObject.Name))}, not only the {action}";
    }

    /// <summary>
    /// The button only opens a question; the call goes out with the yes, clicked as a script that
    /// may end at the refusal.
    /// </summary>
    private static async Task SendFriendActionAsync(PlayedGame game, Func<FriendProfileView, ButtonEx> button)
    {
        await game.Tap(button(game.Page<FriendProfilePage>().View!), "the friendship's action");
        await game.RunUntil(() => game.Popups.StackCount.Value > 0 && game.Popups.Top().IsOpen, "the action's question");
        await PlayAndStopAtTheRefusal(game, $"click \"{WordManager.GetWord("btn_yes")}\" 5");
    }

    // Back on the friend page, a refused reload leaves the lists it held.
    private static Func<string?> FriendListsKept(PlayedGame game)
    {
        // Taken while the agent's profile is still the current page, before the player goes back.
        var before = FriendLists();
        return () => FriendLists() == before ? null : $"the friend page's lists were {before}, now {FriendLists()}";
    }

    /// <summary>
    /// Describes the friend page's model by the sizes of its four lists, as one string that can be
    /// compared and printed. It asks the presenter for the page by type, because the first reading
    /// happens while the profile is on top. An exchange of one agent for another in a list would
    /// not show.
    /// </summary>
    private static string FriendLists()
    {
        var m = ((FriendListPage)HomePresenter.Instance!.GetPage(PageType.FriendList)).Model!;
        return $"friends {m.FriendUser.Count}, invited {m.ApprovalUser.Count}, inviting {m.InviteUser.Count}, recommended {m.RecommendUser.Count}";
    }

    private static async Task ReachFriendSearchAsync(PlayedGame game)
    {
        await game.OpenPageAsync(new FriendListRequest());
        var page = game.Page<FriendListPage>();
        await game.RunUntil(() => page.View!.BtnSearch.GameObject.ActiveInHierarchy, "the friend page");
        // Only shows the search part of the page; the id is typed and the search executed by other
        // steps, and the recommendations are opened from here too.
        await game.Tap(page.View!.BtnSearch, "the search");
    }

    private static async Task ReachFriendSearchWithAnIdAsync(PlayedGame game)
    {
        await ReachFriendSearchAsync(game);
        var view = game.Page<FriendListPage>().View!;
        await game.Tap(view.InputSearch, "the id field");
        // The digits do not decide the outcome, because the queued fault answers the search before
        // any agent is looked for.
        game.Host.Type("987654321");
        await game.Frames(2);
    }

    /// <summary>
    /// Opens the item recipes, picks the first-aid kit's card and stops at its confirmation, where
    /// the row's tap on the execute button sends the craft.
    /// </summary>
    private static async Task ReachCraftAsync(PlayedGame game)
    {
        await game.OpenPageAsync(new AtelierTopRequest(ResourceType.Item));
        var top = game.Page<AtelierTopPage>();
        await game.RunUntil(() => top.View!.Cards.Any(c => c.RecipeID == SampleGameIds.RecipeFirstAidKit), "the recipe's card");
        await game.Tap(top.View!.Cards.Single(c => c.RecipeID == SampleGameIds.RecipeFirstAidKit).Button, "the recipe");
        // Checks the page's type and the overlay together, since the confirmation can be current
        // while its contents are still loading; the five frames after it let the page settle.
        await game.RunUntil(() => HomePresenter.Instance!.CurrentPage is AtelierConfirmPage && !Loading.IsShown, "the confirmation");
        await game.Frames(5);
    }

    // One training data picked for the sample's first unit.
    private static async Task ReachLevelUpAsync(PlayedGame game)
    {
        // Also the first half of ReachEvolutionAsync, which goes on from the material picked here;
        // a change to the page or the unit affects both rows.
        await game.OpenPageAsync(new Zarne.Home.Units.UnitLvupSelectMaterialRequest(SampleGameIds.UnitRei));
        var view = game.Page<Zarne.Home.Units.UnitLvupSelectMaterialPage>().View!;
        await game.Tap(view.MaterialIcons.First(i => i.ItemID == SampleGameIds.ItemTrainingDataS).Button, "a training data");
    }

    // The sample's daily mission, its three unit growths counted on the stand-in.
    private static async Task ReachDailyMissionsAsync(PlayedGame game)
    {
        game.Server.Players.Missions.AddConditionCount(LocalUser.Instance.UserID, game.Server.Master, 2, 1, 3, game.Server.Options.Clock.GetUtcNow());
        await game.OpenPageAsync(new AchievementRequest(CategoryType.Daily));
        await game.RunUntil(() => game.Page<AchievementPage>().View!.Rows.Any(r => r.Model is AchievementModel { AchievementId: 3 }),
            "the cleared daily mission");
    }

    /// <summary>
    /// Single demands exactly one row for mission 3 and throws on none or two.
    /// ReachDailyMissionsAsync has waited for that row by the same id.
    /// </summary>
    private static AchievementElement DailyMission(PlayedGame game) =>
        game.Page<AchievementPage>().View!.Rows.Single(r => r.Model is AchievementModel { AchievementId: 3 });

    /// <summary>
    /// Goes through two popups: the first takes the new name, and its positive button opens a
    /// confirmation whose decision button sends the call. The second is clicked by its words, as a
    /// script that may stop at the refusal.
    /// </summary>
    private static async Task SendNameAsync(PlayedGame game)
    {
        await game.Tap(game.Page<MyProfilePage>().View!.BtnChangeName, "the name's change");
        await game.RunUntil(() => game.Popups.StackCount.Value > 0 && game.Popups.Top() is ChangeNamePopup { IsOpen: true }, "the name popup");
        var popup = (ChangeNamePopup)game.Popups.Top();
        await game.Tap(popup.InputField, "the name field");
        game.Host.Type("新しい名前");
        await game.Frames(2);
        await game.Tap(popup.BtnPositive!, "confirm");
        await PlayAndStopAtTheRefusal(game, $"click \"{WordManager.GetWord("btn_decision")}\" 5");
    }

    // The name the profile shows, and the client holds, is the one from before.
    private static Func<string?> NameKept(PlayedGame game)
    {
        // Captured before the tap. Afterwards both the client's value and the texts on the screen
        // are checked, because the page could show the new name while the cache kept the old one,
        // or the other way round.
        var before = LocalUser.Instance.UserName.Value;
        return () => LocalUser.Instance.UserName.Value == before && game.Texts().Contains(before ?? "")
            ? null : $"the name was {before}, now {LocalUser.Instance.UserName.Value}";
    }

    // A dispatch the stand-in started before the dispatch page opened, under way or, started its time back, ended.
    private static async Task ReachDispatchAsync(PlayedGame game, bool ended)
    {
        var user = LocalUser.Instance.UserID;
        var now = game.Server.Options.Clock.GetUtcNow();
        var offer = game.Server.Players.Dispatches.ZoqList(user, game.Server.Master, now).Offers.First();
        // Moves the start back by the dispatch's length and one minute more. A dispatch of 3600
        // seconds is started 3660 seconds ago and has been over for 60 seconds when the page
        // opens.
        if (ended) now -= TimeSpan.FromSeconds(Zarne.StandIn.Rules.ZoqRules.Duration(game.Server.Master, offer.ZoqId, offer.SubscriptionFlag) + 60);
        var started = game.Server.Players.Dispatches.StartZoq(user, game.Server.Master, offer.UserZoqId, SampleGameIds.UnitRei, SampleGameIds.UnitKai, now);
        // A refused set-up would leave no dispatch on the page, and the wait below would fail with
        // a less useful message.
        Assert.Null(started.Refusal);
        await game.OpenPageAsync(PageType.ExpeditionTop);
        // The collect button marks an ended dispatch, the stop button one under way; either shows
        // that the card has loaded in the state the row needs.
        await game.RunUntil(() => game.Page<ExpeditionTopPage>().View?.Contents.Any(c => (ended ? c.BtnClear : c.BtnStop).GameObject.ActiveInHierarchy) == true,
            "the dispatch on its card");
    }

    private static async Task SendDispatchStopAsync(PlayedGame game)
    {
        // Opens the question only; zoq/stop is sent by the yes in the script.
        await game.Tap(game.Page<ExpeditionTopPage>().View!.Contents.First(c => c.BtnStop.GameObject.ActiveInHierarchy).BtnStop, "stop");
        await game.RunUntil(() => game.Popups.StackCount.Value > 0 && game.Popups.Top().IsOpen, "the stop's question");
        await PlayAndStopAtTheRefusal(game, $"click \"{WordManager.GetWord("btn_yes")}\" 5");
    }

    // The sample's first dispatch offer, its unit choice opened from the offer list.
    private static async Task ReachDispatchUnitsAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.ExpeditionTop);
        await Play(game, "click \"派遣先を選ぶ\" 5\nclick \"派遣する\" 5");
        // The page can be current before its sub view exists, and SendDispatchStartAsync reads the
        // units from that sub view, so both are awaited.
        await game.RunUntil(() => HomePresenter.Instance!.CurrentPage is ExpeditionUnitListPage { subView: not null } && !Loading.IsShown, "the unit choice");
    }

    private static async Task SendDispatchStartAsync(PlayedGame game)
    {
        var page = game.Page<ExpeditionUnitListPage>();
        // Two units fill the dispatch, and the start's question opens by itself after the second
        // tap. Each unit is awaited before it is tapped, because the list may be redrawn after the
        // first choice and the icon looked up earlier could be stale.
        foreach (var unit in new[] { SampleGameIds.UnitRei, SampleGameIds.UnitKai })
        {
            await game.RunUntil(() => page.subView!.Contents.Any(c => c.UnitId == unit && c.UnitIcon?.GameObject.ActiveInHierarchy == true), $"unit {unit}");
            await game.Tap(page.subView!.Contents.First(c => c.UnitId == unit).UnitIcon!.Button, $"unit {unit}");
        }
        await game.RunUntil(() => page.StartPopup is { IsOpen: true }, "the start's question");
        await game.Tap(page.StartPopup!.BtnStart, "start");
    }

    // Out of range, the dispatch's choice and its offer list are gone from the way back.
    private static string? BackLeadsToTheTopPage(PlayedGame game)
    {
        // Runs when the player already stands on ExpeditionTop, so the top page must be the only
        // entry left. A list of Top followed by ExpeditionTop would lead him back through the
        // offers and fails.
        var back = BackManager.Entries.Select(e => e.PageType).ToList();
        return back.SequenceEqual([PageType.Top]) ? null : $"the way back goes through {string.Join(", ", back)}";
    }

    /// <summary>
    /// The card's button opens a question with the price, and the call goes out with the button
    /// inside that question.
    /// </summary>
    private static async Task SendForceClearAsync(PlayedGame game)
    {
        await game.Tap(game.Page<ExpeditionTopPage>().View!.Contents.First(c => c.BtnForceClear.GameObject.ActiveInHierarchy).BtnForceClear, "collect now");
        await game.RunUntil(() => game.Popups.StackCount.Value > 0 && game.Popups.Top().IsOpen, "the price's question");
        // the card's own button of the same words is drawn first, under the question
        await PlayAndStopAtTheRefusal(game, $"click \"{WordManager.GetWord("expedition_btn_force_clear")}\"#2 5");
    }

    // The sample's first unit raised to its level cap on the level-up page, the evolution's materials held.
    private static async Task ReachEvolutionAsync(PlayedGame game)
    {
        // Uses a real level-up, sent and answered before the fault is queued, so the row's
        // baseline already holds the raised unit and the materials spent on it.
        await ReachLevelUpAsync(game);
        // The auto button fills in the materials, the decide button opens the question and the yes
        // sends the level-up. Unlike the Send steps, this script must succeed to its end.
        await Play(game, """
            click Default/UIArea/UnitLvupSelectMaterialView/AutoButton 10
            click Default/UIArea/UnitLvupSelectMaterialView/DecideButton
            click "はい"
            """);
        await game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.UnitLvupResult && !Loading.IsShown, "the level-up's result");
        await game.OpenPageAsync(new Zarne.Home.Units.UnitEvolveSelectMaterialRequest(SampleGameIds.UnitRei));
        var model = game.Page<Zarne.Home.Units.UnitEvolveSelectMaterialPage>().Model!;
        // Evolution needs the level cap, the materials and the gold together. Waiting for all
        // three makes a change in the sample's data fail here with a clear message and not at a
        // button that does not react.
        await game.RunUntil(() => model.UserUnit?.Level == model.UnitBeforeMaxLv && model.HasAllMaterials && model.PossessionCoin >= model.Coin,
            "the unit at its cap with the materials and gold");
    }

    /// <summary>
    /// Decide opens the question, and the yes sends unit/levelup with the one material picked in
    /// ReachLevelUpAsync.
    /// </summary>
    private static async Task SendLevelUpAsync(PlayedGame game)
    {
        await game.Tap(game.Page<Zarne.Home.Units.UnitLvupSelectMaterialPage>().View!.DecideButton, "decide");
        await game.RunUntil(() => game.Popups.StackCount.Value > 0 && game.Popups.Top().IsOpen, "the level-up's question");
        await PlayAndStopAtTheRefusal(game, "click \"はい\" 5");
    }

    /// <summary>
    /// Walks from the material tab through the item's detail to the sell popup with the largest
    /// amount chosen. The sale is not sent yet; the row taps the decide button for that.
    /// </summary>
    private static async Task ReachSaleAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.PossessionList);
        var page = game.Page<PossessionListPage>();
        await game.Tap(page.View!.Tabs[PossessionCategoryType.Material].Btn, "the material tab");
        await game.Frames(3);
        var popups = page.MaterialItemListPresenter!;
        await game.Tap(page.View.MaterialListView.VisibleIcons().Single(i => i.ItemID == SampleGameIds.ItemTrainingDataS).Button, "training data S");
        await game.Tap(popups.ItemPopups!.DetailPopup.BtnSell, "sell");
        await game.Tap(popups.ItemPopups.SellPopup.BtnMax, "max");
    }

    private static async Task ReachStaminaUseAsync(PlayedGame game)
    {
        var user = LocalUser.Instance;
        Assert.True(game.Server.Players.Items.SpendStamina(user.UserID, 25, game.Server.Options.Clock.GetUtcNow()));
        user.Update(game.Server.Players.Load(user.UserID)!.Worker);
        await game.OpenPageAsync(PageType.PossessionList);
        var page = game.Page<PossessionListPage>();
        await game.Tap(page.View!.Tabs[PossessionCategoryType.Other].Btn, "the other tab");
        await game.Frames(3);
        var popups = page.OtherItemListPresenter!;
        await game.Tap(page.View.OtherListView.VisibleIcons().Single(i => i.ItemID == SampleGameIds.ItemStaminaSmall).Button, "the small drink");
        await game.Tap(popups.ItemPopups!.DetailPopup.BtnUse, "use");
        // Stops at the use popup; the row's tap on yes sends item/stamina_recover.
        await game.RunUntil(() => popups.ItemPopups.UsePopup.IsOpen, "the use popup");
    }

    // A starter weapon's detail, opened from the possession list's equipment tab.
    private static async Task ReachWeaponDetailAsync(PlayedGame game)
    {
        await game.OpenPageAsync(PageType.PossessionList);
        var page = game.Page<PossessionListPage>();
        await game.Tap(page.View!.Tabs[PossessionCategoryType.Equipment].Btn, "the equipment tab");
        // Icons with a UserWeaponID of 0 are passed over, as they stand for no owned weapon. The
        // wait and the tap use the same condition, so First finds the icon the wait saw.
        await game.RunUntil(() => page.View.WeaponListView.Icons.Any(i => i.UserWeaponID != 0 && i.GameObject.ActiveInHierarchy), "the weapons");
        await game.Tap(page.View.WeaponListView.Icons.First(i => i.UserWeaponID != 0 && i.GameObject.ActiveInHierarchy).Button, "a weapon");
        await game.RunUntil(() => game.Popups.Shared.WeaponDetail.IsOpen, "the weapon's detail");
    }

    /// <summary>
    /// Serves both the transfer and the linking page, which share this base class; the type
    /// parameters let one helper reach the view and popup of either. The password is typed into the
    /// popup, and its positive button sends the page's own call.
    /// </summary>
    private static async Task SendPasswordAsync<TView, TModel>(PlayedGame game, Zarne.Title.Account.AccountSettingPageBase<TView, TModel> page)
        where TView : Zarne.Title.Account.AccountSettingView where TModel : Zarne.Title.Account.AccountSettingModel, new()
    {
        await game.Tap(page.View!.BtnChangePassword, "the password's change");
        await game.RunUntil(() => page.PasswordChangePopup is { IsOpen: true }, "the password popup");
        await game.Tap(page.PasswordChangePopup!.InputField, "the password field");
        game.Host.Type("Agent007");
        await game.Frames(2);
        await game.Tap(page.PasswordChangePopup.BtnPositive, "decide");
    }

    /// <summary>
    /// Tapping the edit button gives the comment field the input, and the Return key ends the edit
    /// and sends the call; there is no button to confirm it.
    /// </summary>
    private static async Task SendCommentAsync(PlayedGame game)
    {
        var view = game.Page<MyProfilePage>().View!;
        await game.Tap(view.BtnComment, "the comment's edit");
        game.Host.Type("よろしく");
        await game.Frames(2);
        game.Host.Key(Key.Return);
        await game.Frames(2);
    }

    /// <summary>
    /// The first cell may be the emblem already worn, which offers its removal in place of a
    /// selection. Either button sends user/change_emblem.
    /// </summary>
    private static async Task TapEmblemAsync(PlayedGame game)
    {
        var cell = game.Page<EmblemSelectPage>().View!.Cells.First();
        await game.Tap(cell.BtnSelect.GameObject.ActiveInHierarchy ? cell.BtnSelect : cell.BtnRemove, "an emblem");
    }

    /// <summary>
    /// Used for both home units and the friend unit; the request that opened the page decides which
    /// of the three calls the tap sends. Cells without a visible unit icon are skipped, since they
    /// have nothing to tap.
    /// </summary>
    private static async Task TapUnitAsync(PlayedGame game)
    {
        var page = game.Page<MyProfileUnitSelectPage>();
        var shown = page.View!.Contents.First(c => c.UnitIcon is { } icon && icon.GameObject.ActiveInHierarchy);
        await game.Tap(shown.UnitIcon!.Button, "a unit");
    }

    /// <summary>
    /// Counts log lines that end with the path or continue with a blank. A plain prefix match would
    /// count present/receive_all as present/receive as well, and the test's count of one more call
    /// would be wrong.
    /// </summary>
    private static int Sent(PlayedGame game, string path) =>
        game.Log.Count(l => l == "Stand-in: POST " + path || l.StartsWith("Stand-in: POST " + path + " ", StringComparison.Ordinal));

    /// <summary>The player's rows in the stand-in, read back from its database.</summary>
    private static string ServerRows(PlayedGame game)
    {
        // Goes over the state's public properties by reflection, so a property added later joins
        // the comparison by itself. Sorting by name keeps the two readings in the same order, and
        // each property has a line of its own, which makes a failed comparison easy to read.
        var state = game.Server.Players.Load(LocalUser.Instance.UserID)!;
        return string.Join("\n", state.GetType().GetProperties().OrderBy(p => p.Name,
            StringComparer.Ordinal).Select(p => p.Name + "=" + Text(p.GetValue(state))));
    }

    /// <summary>What the client's cache holds of the player, as the screens read it.</summary>
    private static string CacheRows()
    {
        // Only what is listed here is compared, so a new value cached on the client needs a line
        // of its own. Entries taken from dictionaries are sorted by id, because their order could
        // differ without any change in content; tips and emblems keep the order the client holds
        // them in. A missing mission list reads like an empty one.
        var u = LocalUser.Instance;
        var lines = new List<string>
        {
            $"gold={u.Gold.Value} crystals={u.CrystalFree.Value}+{u.CrystalPay.Value} friend points={u.FriendPoint.Value}",
            $"stamina={u.CurrentStamina.Value} presents={u.PresentCount.Value} news={u.NewInfoCount.Value} invited={u.ExistsFriendInvited.Value}",
            $"name={u.UserName.Value}",
            $"home units={u.HomeUnitIdOne.Value},{u.HomeUnitIdTwo.Value} friend unit={u.FriendUnitId.Value} background={u.HomeBgId.Value} " +
                $"emblem={u.EquipmentEmblem.Value} comment={u.UserComment.Value}",
            "items=" + string.Join(",", u.UserItem.Item.Values.OrderBy(i => i.id).Select(i => $"{i.id}:{i.amount}")),
            "weapons=" + string.Join(",", u.UserWeaponList.Keys.Order()),
            "units=" + string.Join(",", u.UserUnitList.Values.OrderBy(x => x.UnitID).Select(x => $"{x.UnitID}:{x.Level}:{x.Exp}")),
            "quests=" + string.Join(",", u.UserQuestList.Values.OrderBy(q => q.QuestId).Select(q => $"{q.QuestId}:{q.ClearCount}")),
            "dispatches=" + string.Join(",", u.UserExpedition.UserZoqList.Values.OrderBy(z => z.UserZoqID).Select(z => $"{z.UserZoqID}:{z.ZoqID}:{z.State}")),
            $"dispatch day={u.UserExpedition.CurrentCount}/{u.UserExpedition.MaxCount}",
            "missions=" + string.Join(",", (u.UserAchievementList?.Dic.Keys ?? Enumerable.Empty<int>()).Order()),
            "tips=" + string.Join(",", u.AlreadyShowTipsIdList),
            "emblems=" + string.Join(",", u.UserEmblemList.GetAll().Select(e => e.EmblemID)),
        };
        return string.Join("\n", lines);
    }

    /// <summary>
    /// The order of the cases matters: a string is also a sequence of characters, so it is matched
    /// before IEnumerable. Numbers and dates are written in the invariant culture to give the same
    /// text on any machine. Lists are written element by element through this same method, so one
    /// holding 1, null and "a" becomes [1,null,a], and lists within lists keep their brackets.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "null",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Text)) + "]",
        _ => value.ToString() ?? "",
    };
}
