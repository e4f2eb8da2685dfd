/*
 * Checks how presents in the box are turned into display data, how a receive-all request is chosen
 * and its answer judged, and how units the player already owns are swapped for items. Most tests
 * build a PresentBoxDTO from a server message and read back its name, dates and replacement pairs,
 * which come from the master rows that Rows installs. The later tests call PresentBoxModel,
 * PresentReceiveAllResult, PresentBoxAmount and ResourceReplacer directly. xUnit makes a new
 * instance for each test case, so each has its own player fixture, disposed afterwards.
 */
using Zarne.Home.PresentBox;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Received = Zoq.Present.ResponseGetReceivedList.Types.TUserPresentBox;
using Waiting = Zoq.Present.ResponseGetList.Types.TUserPresentBox;

namespace Zarne.Tests.Home.PresentBox;

public sealed class PresentBoxRulesTests : IDisposable
{
    /// <summary>
    /// Rows installs master rows under these ids and the expectations look them up again, so a
    /// changed value must stay distinct within its table. Unit 8 and background 2 are written as
    /// plain numbers and must not collide with them.
    /// </summary>
    internal const int WeaponId = 21, UnitId = 7, ItemId = 11, StoneId = 12, KeyId = 13;

    private readonly PlayerFixture _player = new(Rows);

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The order of the ResourceReplace rows matters, because the tests expect pairs in table
    /// order. Unit 7 becomes 5 of item 12 and then 1 of item 13, while unit 8 becomes 2 of item 13,
    /// so a result shows which unit's rows were read.
    /// </summary>
    internal static void Rows(MasterTables tables)
    {
        var unit = PlayerFixture.UnitRow(UnitId);
        unit.name = "リナ";
        unit.nickname = "夜明けの";
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit, PlayerFixture.UnitRow(8));
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(tables, Background.Table, new Background { background_id = 2, name = "夜の港" });
        PlayerFixture.Install(tables, Weapon.Table, new Weapon { weapon_id = WeaponId, name = "拳銃" });
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = ItemId, item_name = "記憶の鍵" },
            new Item { item_id = StoneId, item_name = "強化石" }, new Item { item_id = KeyId, item_name = "合鍵" });
        PlayerFixture.Install(tables, ResourceReplace.Table,
            new ResourceReplace { resource_type = 3, resource_id = UnitId, replace_item_id = StoneId, replace_amount = 5 },
            new ResourceReplace { resource_type = 3, resource_id = UnitId, replace_item_id = KeyId, replace_amount = 1 },
            new ResourceReplace { resource_type = 3, resource_id = 8, replace_item_id = KeyId, replace_amount = 2 });
    }

    /// <summary>
    /// Each row holds the limit, creation and receipt dates as sent, then the three texts expected
    /// for them. The limit keeps hours and minutes, the creation date is cut to the day, and an
    /// empty limit turns into a word while the other empty dates stay empty.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> WaitingDates => new()
    {
        { "2025-03-04 10:05:00", "2025-02-28 23:59:59", "", "2025/03/04 10:05", "2025/02/28", "" },
        { "", "2025-02-28 08:00:00", "", "present_box_no_limited_date", "2025/02/28", "" },
        // A date the client cannot read is shown as sent rather than failing the whole list.
        { "soon", "", "", "soon", "", "" },
    };

    [Theory]
    [MemberData(nameof(WaitingDates))]
    public void A_waiting_present_shows_its_dates_rewritten(string limited, string created, string received, string limit, string got, string receivedDate)
    {
        var dto = new PresentBoxDTO(new Waiting
        {
            PresentBoxId = 1, ResourceType = 1, ResourceId = ItemId, Amount = 3, LimitedAt = limited, CreatedAt = created,
            ReceivedAt = received, Message = "贈り物"
        });

        // The data row carries the word's key instead of its text, so the key is looked up here;
        // other limits are compared literally.
        var expectedLimit = limit == "present_box_no_limited_date" ? WordManager.GetWord(limit) : limit;
        Assert.Equal((expectedLimit, got, receivedDate), (dto.LimitedDate, dto.GetDate, dto.ReceivedDate));
        Assert.Equal(("記憶の鍵", 3, "贈り物", false), (dto.Name, dto.Amount, dto.Description, dto.isResourceReplace));
        Assert.Empty(dto.ReplacedResourceList);
    }

    [Fact]
    public void A_received_replaced_unit_carries_its_replacement_pairs_in_table_order()
    {
        var dto = new PresentBoxDTO(new Received
        {
            PresentBoxId = 2, ResourceType = 3, ResourceId = UnitId, Amount = 1, ReceivedAt = "2025-03-04 10:00:00",
            IsResourceReplace = 1
        });

        // A unit's name is its nickname, a space and its name, joined from the master row.
        Assert.Equal("夜明けの リナ", dto.Name);
        Assert.Equal("2025/03/04", dto.ReceivedDate);
        // Type 3 with id 7 matches the first two replacement rows; the third belongs to unit 8 and
        // must be left out.
        Assert.Equal([(ResourceType.Item, StoneId, 5), (ResourceType.Item, KeyId, 1)], dto.ReplacedResourceList.Select(p => (p.resource_type, p.resource_id,
            p.amount)));
        Assert.Equal(["強化石", "合鍵"], [dto.DestName(0), dto.DestName(1)]);
    }

    [Theory]
    [InlineData(ResourceType.HomeBackground, 2, "夜の港")]
    [InlineData(ResourceType.Weapon, WeaponId, "拳銃")]
    [InlineData(ResourceType.Unit, UnitId, "夜明けの リナ")]
    // A kind without a display word must not fail the list it is in.
    [InlineData(ResourceType.ShopPackIcon, 1, "")]
    public void Every_kind_of_present_is_named_and_so_is_its_receive_row(ResourceType type, int id, string name)
    {
        var dto = new PresentBoxDTO(new Waiting { PresentBoxId = 1, ResourceType = (int)type, ResourceId = id, Amount = 1 });

        Assert.Equal(name, dto.Name);
        // The receive popup has its own naming method, which must agree with the DTO. ShopPackIcon
        // is left out of this comparison, so the test says nothing about what the popup shows for
        // it.
        if (type != ResourceType.ShopPackIcon) Assert.Equal(name, Zarne.Home.ReceivePopupContent.DisplayName(type, id));
    }

    [Fact]
    public void A_received_present_not_replaced_has_no_pairs_even_when_rows_exist()
    {
        // Unit 7 has replacement rows in the master table, so the empty list shows that the
        // server's flag decides, not the presence of rows.
        var dto = new PresentBoxDTO(new Received { PresentBoxId = 2, ResourceType = 3, ResourceId = UnitId, Amount = 1, IsResourceReplace = 0 });

        Assert.False(dto.isResourceReplace);
        Assert.Empty(dto.ReplacedResourceList);
    }

    [Fact]
    public void Receive_all_asks_for_the_first_hundred_in_list_order_and_removal_takes_the_first_match()
    {
        var model = new PresentBoxModel();
        // Before SetList is called the model must give an empty request list instead of failing.
        Assert.Empty(model.GetRequestReceiveList());
        var list = new PresentBoxListDTO();
        // Ids run from 150 down to 1, and a second entry with id 150 and amount 999 follows at the
        // end, 151 entries in all. The descending order tells list order apart from id order: the
        // first hundred are 150 to 51.
        foreach (var id in Enumerable.Range(1, 150).Reverse()) list.Add(new PresentBoxDTO(new Waiting { PresentBoxId = id, ResourceType = 4, Amount = id }));
        list.Add(new PresentBoxDTO(new Waiting { PresentBoxId = 150, ResourceType = 4, Amount = 999 }));
        model.SetList(list);

        Assert.Equal(Enumerable.Range(51, 100).Reverse(), model.GetRequestReceiveList().Select(p => p.present_box_id));
        model.DeleteList(150);
        // Deleting 150 takes the entry at the front and leaves its twin of amount 999. Then 149
        // goes and the unknown 4242 is ignored, so 151 entries become 149.
        model.DeleteList([149, 4242]);
        Assert.Equal(149, model.NotReceiveList.Count);
        Assert.Equal((150, 999), (model.NotReceiveList.List[^1].present_box_id, model.NotReceiveList.List[^1].Amount));
    }

    /// <summary>
    /// Each row holds the requested ids, the ids the server did not hand over, the ids that count
    /// as received, and the failure word, null when there is nothing to report. The third row lists
    /// the failures in another order, so total failure must not depend on order.
    /// </summary>
    public static TheoryData<int[], int[], int[], string?> ReceiveAllAnswers => new()
    {
        { [1, 2, 3], [], [1, 2, 3], null },
        { [1, 2, 3], [2], [1, 3], "msg_confirm_receive_fail_popup" },
        { [1, 2, 3], [3, 1, 2], [], "msg_confirm_receive_fail_all_popup" },
        // Ids the request never named do not count against it.
        { [1, 2], [9], [1, 2], null },
    };

    [Theory]
    [MemberData(nameof(ReceiveAllAnswers))]
    public void A_receive_all_answer_tells_what_arrived_and_which_failure_to_show(int[] requested, int[] notReceived, int[] received, string? word)
    {
        var result = PresentReceiveAllResult.Judge(requested, notReceived);

        Assert.Equal(received, result.Received);
        Assert.Equal(word, result.FailureWord);
    }

    [Theory]
    [InlineData(ResourceType.Item, "x3")]
    [InlineData(ResourceType.Gold, "x3")]
    [InlineData(ResourceType.Stamina, "x3")]
    [InlineData(ResourceType.Crystal, "x3")]
    [InlineData(ResourceType.UserExp, "x3")]
    [InlineData(ResourceType.FriendPoint, "x3")]
    [InlineData(ResourceType.EventPoint, "x3")]
    [InlineData(ResourceType.Weapon, "")]
    [InlineData(ResourceType.Unit, "")]
    [InlineData(ResourceType.Recipe, "")]
    [InlineData(ResourceType.HomeBackground, "")]
    [InlineData(ResourceType.Emblem, "")]
    [InlineData(ResourceType.ShopPackIcon, "")]
    public void Only_counted_kinds_show_an_amount(ResourceType type, string text) =>
        Assert.Equal(text, PresentBoxAmount.Text(type, 3));

    [Fact]
    public void An_owned_unit_and_a_repeat_within_the_batch_are_replaced_and_a_new_one_is_not()
    {
        _player.User.Update([PlayerFixture.UnitRecord(UnitId)]);
        // A new object is made on each call because CheckAndReplace writes its verdict into the
        // entries. One object used for both 8s could not hold false and true at once.
        ReceiveResource Unit(int id) => new() { resource_type = 3, resource_id = id, amount = 1 };
        var entries = new[] { Unit(UnitId), Unit(8), Unit(8), new ReceiveResource { resource_type = 1, resource_id = ItemId, amount = 2 } };

        ResourceReplacer.CheckAndReplace(_player.User, entries);

        // Unit 7 is already owned, the first 8 is new, the second 8 repeats one earlier in the
        // batch, and the item is not a unit.
        Assert.Equal([true, false, true, false], entries.Select(e => e.isReplace));
        Assert.Equal([(ResourceType.Item, StoneId, 5), (ResourceType.Item, KeyId, 1)], entries[0].repladedResourceList.Select(p => (p.resource_type,
            p.resource_id, p.amount)));
        Assert.Equal([(ResourceType.Item, KeyId, 2)], entries[2].repladedResourceList.Select(p => (p.resource_type, p.resource_id, p.amount)));
        Assert.Empty(entries[1].repladedResourceList);
    }

    [Fact]
    public void An_entry_of_id_0_is_never_replaced_even_twice_in_a_batch()
    {
        // The second entry repeats the first, which for a real unit id would mark it as replaced;
        // id 0 is exempt from that rule.
        var entries = new[] { new ReceiveResource(3, 0, 0, 1), new ReceiveResource(3, 0, 0, 1) };
        ResourceReplacer.CheckAndReplace(_player.User, entries);
        Assert.All(entries, e => Assert.False(e.isReplace));
    }

    [Fact]
    public void The_servers_replaced_lists_become_units_then_recipes_then_backgrounds_of_amount_one()
    {
        // A null list adds nothing. Unit 7 comes out as type 3 and background 2 as type 11, both
        // marked as replaced, and the unit also carries the pairs that Replace returns for it.
        var replaced = ResourceReplacer.GetReplacedResources([UnitId], null, [2]);
        Assert.Equal([(3, UnitId, 1, true), (11, 2, 1, true)], replaced.Select(r => (r.resource_type, r.resource_id, r.amount, r.isReplace)));
        Assert.Equal([(StoneId, 5), (KeyId, 1)], ResourceReplacer.Replace(3, UnitId));
        Assert.Equal([(StoneId, 5), (KeyId, 1)], replaced[0].repladedResourceList.Select(p => (p.resource_id, p.amount)));
    }
}
