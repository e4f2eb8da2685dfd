using System.Globalization;
using System.Reflection;
using Google.Protobuf;
using Zarne.Net;

namespace Zarne.Tests.Net;

public sealed class EndpointCatalogueTests : NetFixture
{
    private static object? DefaultArgument(Type type) =>
        type == typeof(string) ? "" :
        type == typeof(IDeckModel) ? new FakeDeck(1, "", [new FakeDeckMember(0, 0), new FakeDeckMember(0, 0), new FakeDeckMember(0, 0)]) :
        type.IsValueType ? Activator.CreateInstance(type) :
        type == typeof(IEnumerable<int>) ? Array.Empty<int>() :
        null;

    // Paths that more than one method posts to, with the methods; every other path is one method's own.
    private static readonly Dictionary<string, string[]> SharedPaths = new()
    {
        // one quest category or all of them
        ["quest/get_user_list"] = [nameof(API.QuestGetUserList), nameof(API.QuestGetUserListAll)],
    };

    [Fact]
    public void Every_method_queues_one_post_under_the_root_to_a_path_of_its_own_unless_the_path_is_listed_as_shared()
    {
        var methods = typeof(API).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType.IsGenericType && m.ReturnType.GetGenericTypeDefinition() == typeof(RequestObject<>))
            .ToList();
        Assert.NotEmpty(methods);

        var paths = methods.Select(m =>
        {
            var before = API.QueuedCount;
            var call = m.Invoke(null, m.GetParameters().Select(p => DefaultArgument(p.ParameterType)).ToArray())!;
            Assert.Equal(before + 1, API.QueuedCount);
            var url = (string)call.GetType().GetProperty("Url")!.GetValue(call)!;
            Assert.StartsWith(Root, url);
            return (Method: m.Name, Path: url[Root.Length..]);
        }).ToList();
        var shared = paths.GroupBy(p => p.Path).Where(g => g.Select(p => p.Method).Distinct().Count() > 1)
            .ToDictionary(g => g.Key, g => g.Select(p => p.Method).Distinct().Order(StringComparer.Ordinal).ToArray());
        Assert.Equal(SharedPaths.Keys.Order(StringComparer.Ordinal), shared.Keys.Order(StringComparer.Ordinal));
        foreach (var (path, names) in SharedPaths) Assert.Equal(names.Order(StringComparer.Ordinal), shared[path]);
    }

    private FakeTransfer Send(Func<object> endpoint)
    {
        Server.Handler = _ => FakeServer.Answer(new Zoq.Regist.ResponseCheck());
        var call = (IRequestObject)endpoint();
        ((dynamic)call).Prefetch();
        Frame();
        return Server.Transfers[^1];
    }

    private static string PathOf(FakeTransfer t) => t.Url[Root.Length..];

    public static TheoryData<string, Func<object>> EmptyBodies => new()
    {
        { "regist/check", () => API.RegistCheck() },
        { "friend/top", () => API.FriendListTop() },
        { "quest/get_user_list", () => API.QuestGetUserListAll() },
        { "information/index", () => API.InfomationIndex(null) },
        { "exchange/buy", () => API.ExchangeShopItemBuy(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(EmptyBodies))]
    public void Requests_with_every_field_at_its_default_send_no_bytes_even_enciphered(string path, Func<object> endpoint)
    {
        var transfer = Send(endpoint);
        Assert.Equal(path, PathOf(transfer));
        Assert.Null(transfer.Request.Body);
    }

    [Fact]
    public void Exchange_purchase_never_sends_the_crystal_flag_and_shop_purchase_does()
    {
        var exchange = FakeServer.Read(Send(() => API.ExchangeShopItemBuy(3, 1, 2)), Zoq.Exchange.RequestBuy.Parser);
        Assert.Equal((3, 1, 2, false), (exchange.ExchangeId, exchange.ItemIndex, exchange.Count, exchange.IsExchangeCrystal));
        var shop = FakeServer.Read(Send(() => API.ShopBuy(4, 0, 1, true)), Zoq.Shop.RequestBuy.Parser);
        Assert.True(shop.IsExchangeCrystal);
    }

    [Theory]
    [InlineData(1, null)] // no master row
    [InlineData(2, null)] // not an event quest
    [InlineData(3, 30)]   // daily
    [InlineData(4, 40)]   // mini
    [InlineData(5, 50)]   // map
    [InlineData(6, 60)]   // map without a map row: the scenario row
    public void Event_aware_quest_endpoints_carry_the_event_of_event_quests(int questId, int? eventId)
    {
        Quests.Categories[2] = 1;
        foreach (var id in new[] { 3, 4, 5, 6 }) Quests.Categories[id] = 4;
        Quests.Daily[3] = 30;
        Quests.Mini[4] = 40;
        Quests.Map[5] = 50;
        Quests.Adv[5] = 99;
        Quests.Adv[6] = 60;

        Assert.Equal(eventId, API.TryGetEventID(questId));
        var start = FakeServer.Read(Send(() => API.QuestStart(questId, 1, 0, 0)), Zoq.Quest.RequestStart.Parser);
        Assert.Equal(eventId ?? 0, start.EventId);
        Assert.Empty(start.ItemIdList);
        var clear = FakeServer.Read(Send(() => API.QuestClearADV(questId, "tk")), Zoq.Quest.RequestClearAdv.Parser);
        Assert.Equal(eventId ?? 0, clear.EventId);
    }

    [Fact]
    public void An_event_quest_of_no_event_fails_before_anything_is_queued()
    {
        Quests.Categories[9] = 4;
        Assert.Throws<NullReferenceException>(() => API.QuestStart(9, 1, 0, 0));
        Assert.Equal(0, API.QueuedCount);
    }

    [Fact]
    public void Required_sequences_fail_before_anything_is_queued()
    {
        Assert.Throws<ArgumentNullException>(() => API.MypageIndex(null!));
        Assert.Throws<ArgumentNullException>(() => API.TipsSave(null!));
        Assert.Throws<ArgumentNullException>(() => API.AchievementReceiveAll(null!));
        Assert.Equal(0, API.QueuedCount);
    }

    [Fact]
    public void Quest_clear_fills_waves_items_and_missions_in_order()
    {
        var clear = FakeServer.Read(Send(() => API.QuestClear(7, "tok", 2, [(1, 1), (2, 0)], [(100, 3)], (true, false, true), 4, 5, 600)),
            Zoq.Quest.RequestClear.Parser);
        Assert.Equal(new[] { (1, 1), (2, 0) }, clear.WaveList.Select(w => (w.WaveId, w.IsSuccess)));
        Assert.Equal((100, 3), (clear.QuestItemList[0].ItemId, clear.QuestItemList[0].Amount));
        Assert.Equal((true, false, true), (clear.IsClearMission1, clear.IsClearMission2, clear.IsClearMission3));
        Assert.Equal((7, "tok", 2, 4, 5, 600), (clear.QuestId, clear.Token, clear.DeckNo, clear.ActiveSkillCount, clear.ZarneBurstCount, clear.Score));
    }

    [Fact]
    public void Deck_save_sends_the_whole_deck()
    {
        var deck = new FakeDeck(3, "攻撃", [new FakeDeckMember(11, 12), new FakeDeckMember(21, 0), new FakeDeckMember(31, 32)]);
        var sent = FakeServer.Read(Send(() => API.DeckSave(deck)), Zoq.Deck.RequestSave.Parser).TUserDeck;
        Assert.Equal((3, "攻撃", 11, 21, 31, 12, 0, 32),
            (sent.DeckNo, sent.Name, sent.UnitId1, sent.UnitId2, sent.UnitId3, sent.SubUnitId1, sent.SubUnitId2, sent.SubUnitId3));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Charge_sends_the_retry_flag_as_a_number(bool retry, int flag)
    {
        var android = FakeServer.Read(Send(() => API.BillingRequestChargeAndroid(1, "p", "d", "s", retry)), Zoq.Billing.RequestChargeAndroid.Parser);
        var ios = FakeServer.Read(Send(() => API.BillingRequestChargeIOS(1, "r", "p", 1L << 40, retry)), Zoq.Billing.RequestChargeIos.Parser);
        Assert.Equal(flag, android.RetryFlag);
        Assert.Equal((flag, 1L << 40), (ios.RetryFlag, ios.TransactionId));
    }

    [Fact]
    public void Both_stamina_recoveries_and_the_friend_list_exclusions()
    {
        Assert.Equal("user/stamina_recover", PathOf(Send(() => API.StaminaRecover())));
        var byItem = Send(() => API.StaminaRecover(5, 2));
        Assert.Equal("item/stamina_recover", PathOf(byItem));
        Assert.Equal((5, 2), FakeServer.Read(byItem, Zoq.Item.RequestStaminaRecover.Parser) is var r ? (r.ItemId, r.UseNum) : default);

        var none = FakeServer.Read(Send(() => API.FriendListGetList(API.FriendGetListListType.RecommendList)), Zoq.Friend.RequestGetList.Parser);
        Assert.Equal((4, 0), (none.ListType, none.ExcludeUserIdList.Count));
        var some = FakeServer.Read(Send(() => API.FriendListGetList(API.FriendGetListListType.Quest, [8, 9])), Zoq.Friend.RequestGetList.Parser);
        Assert.Equal(new[] { 8, 9 }, some.ExcludeUserIdList);
    }

    [Theory]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    public void The_notice_date_goes_in_the_servers_own_form_whatever_the_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var sent = FakeServer.Read(Send(() => API.InfomationIndex(new DateTime(2024, 3, 9, 7, 5, 1))), Zoq.Information.RequestIndex.Parser);
            Assert.Equal("2024-03-09 07:05:01", sent.UpdatedAt);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Plain_bodies_on_the_development_root()
    {
        UsePlainBodies();
        var transfer = Send(() => API.UserChangeName("名前"));
        Assert.Equal(new Zoq.User.RequestChangeName { Name = "名前" }.ToByteArray(), transfer.Request.Body);
        Assert.StartsWith(Zarne.Environment.DEV_GAME_SERVER, transfer.Url);
    }
}
