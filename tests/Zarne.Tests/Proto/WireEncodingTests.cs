/*
 * Pins concrete byte sequences for chosen messages. Exact holds pairs that must match in both
 * directions, while Accepted holds input that must decode to the given message although the
 * encoder would write it differently. The theories receive only the case name and look up the
 * message and its hex text in these static tables. Separate tests cover presence of an empty
 * record and null text, and Levelup and Lock build the larger request messages.
 */
using Google.Protobuf;
using Zoq.Common;

namespace Zarne.Tests.Proto;

/// <summary>Byte encodings the server and the client agree on, both ways.</summary>
public class WireEncodingTests
{
    /// <summary>
    /// The instances are shared by the encoding and decoding theories, so no test may change them.
    /// A name used twice would silently replace the earlier case. Tags show the layout: 16 times 8
    /// is 128, which no longer fits in seven bits, so fields from 16 on need two tag bytes. An
    /// int32 of -1 is extended to 64 bits and takes ten bytes. In "08 04 10 E9 07" the last two
    /// bytes are 105 + 7 × 128 = 1001, and the sub unit 0 is not written.
    /// </summary>
    private static readonly Dictionary<string, (IMessage Message, string Hex)> Exact = new()
    {
        ["archive read, quest 0, is an empty body"] = (new Zoq.Archive.RequestRead(), ""),
        ["archive read, quest 5"] = (new Zoq.Archive.RequestRead { QuestId = 5 }, "08 05"),
        ["archive release reply, present empty result"] =
            (new Zoq.Archive.ResponseRelease { UpdateResourceResult = new() }, "12 00"),
        ["unit level-up, one material"] = (Levelup(exchange: false), "08 03 12 04 08 07 10 02"),
        ["unit level-up, one material and exchange"] = (Levelup(exchange: true), "08 03 12 04 08 07 10 02 18 01"),
        ["unit level-up reply, present empty result"] =
            (new Zoq.Unit.ResponseLevelup { UpdateResourceResult = new() }, "2A 00"),
        ["weapon lock of 9 and 10"] = (Lock(), "0A 02 08 09 0A 02 08 0A 10 01"),
        ["weapon sell, no weapons"] = (new Zoq.Weapon.RequestSell(), ""),
        ["weapon sell, one entry with id 0"] =
            (new Zoq.Weapon.RequestSell { WeaponList = { new Zoq.Weapon.RequestSell.Types.Weapon() } }, "0A 00"),
        ["dispatch list request is empty"] = (new Zoq.Zoq.RequestGetList(), ""),
        ["dispatch start, sub unit 0"] =
            (new Zoq.Zoq.RequestStart { UserZoqId = 4, UnitId = 1001 }, "08 04 10 E9 07"),
        ["dispatch clear reply, empty today_work"] =
            (new Zoq.Zoq.ResponseClear { TodayWork = new() }, "6A 00"),
        ["dispatch stop reply, empty today_work"] =
            (new Zoq.Zoq.ResponseStop { TodayWork = new() }, "1A 00"),
        ["dispatch force clear, crystal"] =
            (new Zoq.Zoq.ResponseForceClear { TUserCrystal = new() { Amount = 1 } }, "6A 02 08 01"),
        ["board square release"] =
            (new Zoq.Board.RequestRelease { UnitId = 2, SquareId = 5, BoxId = 1, SheetNo = 1 },
                "08 02 10 05 18 01 20 01"),
        ["board sheet release"] =
            (new Zoq.Board.RequestBoardRelease { UnitId = 2, SheetNo = 1, BoxId = 1 }, "08 02 10 01 18 01"),
        ["board reply, empty board and user"] =
            (new Zoq.Board.ResponseRelease { TUserBoard = new(), TUser = new() }, "0A 00 1A 00"),
        ["shop buy"] = (new Zoq.Shop.RequestBuy { ShopId = 2, ItemIndex = 7, Count = 3 }, "08 02 10 07 18 03"),
        ["shop buy with exchange"] =
            (new Zoq.Shop.RequestBuy { ShopId = 2, ItemIndex = 7, Count = 3, IsExchangeCrystal = true },
                "08 02 10 07 18 03 20 01"),
        ["shop list request is empty"] = (new Zoq.Shop.RequestList(), ""),
        ["exchange buy"] =
            (new Zoq.Exchange.RequestBuy { ExchangeId = 9, ItemIndex = 4, Count = 2 }, "08 09 10 04 18 02"),
        ["quest clear burst count and score"] =
            (new Zoq.Quest.RequestClear { ZarneBurstCount = 2, Score = 5 }, "60 02 68 05"),
        ["quest fail item entries use field 10"] =
            (new Zoq.Quest.RequestFail
            {
                QuestItemList = { new Zoq.Quest.RequestFail.Types.QuestItem { ItemId = 1, Amount = 1 } },
            }, "52 04 08 01 10 01"),
        ["quest start item ids are packed"] =
            (new Zoq.Quest.RequestStart { ItemIdList = { 3, 5 } }, "32 02 03 05"),
        ["quest start without support player"] =
            (new Zoq.Quest.RequestStart { QuestId = 1, DeckNo = 2 }, "08 01 10 02"),
        ["deck with deck_no alone"] = (new TUserDeck { DeckNo = 1 }, "08 01"),
        ["replaced id lists are packed, field 17 takes two tag bytes"] =
            (new UpdateResourceResult
            {
                ReplacedUnitIdList = { 1 },
                ReplacedRecipeIdList = { 2 },
                ReplacedBackgroundIdList = { 3 },
            }, "6A 01 01 72 01 02 8A 01 01 03"),
        ["player row field 16 takes two tag bytes"] = (new TUser { HomeBackgroundId = 7 }, "80 01 07"),
        ["resource result emblem list at field 16"] =
            (new UpdateResourceResult { TUserEmblemList = { new TUserEmblem() } }, "82 01 00"),
        ["billing item fields 16 to 19"] =
            (new Zoq.Billing.ResponseTop.Types.Item
            {
                SubscriptionId = 1, PurchasableTime = 10, StartAt = "a", EndAt = "b",
            }, "80 01 01 88 01 0A 92 01 01 61 9A 01 01 62"),
        ["billing stock -1 is a ten-byte varint"] =
            (new Zoq.Billing.ResponseTop.Types.Item { StockCount = -1 }, "20 FF FF FF FF FF FF FF FF FF 01"),
        ["billing item with defaults is empty"] = (new Zoq.Billing.ResponseTop.Types.Item(), ""),
        ["billing transaction id beyond 32 bits"] =
            (new Zoq.Billing.RequestChargeIos { TransactionId = 5_000_000_000L }, "28 80 E4 97 D0 12"),
        ["billing charge iOS numbers retry_flag 4 and product_id 3"] =
            (new Zoq.Billing.RequestChargeIos { ProductId = "p", RetryFlag = 1 }, "1A 01 70 20 01"),
        ["friend exclude list is packed"] =
            (new Zoq.Friend.RequestGetList { ListType = 4, ExcludeUserIdList = { 7, 8 } }, "08 04 12 02 07 08"),
        ["friend search never carries field 1"] = (new Zoq.Friend.RequestSearch { ViewUserId = 3 }, "10 03"),
        ["game-service ids are packed"] =
            (new Zoq.Gamecenter.ResponseGetList { GamecenterIdListAll = { 1, 2 } }, "0A 02 01 02"),
        ["present receive reply at field 10"] =
            (new Zoq.Present.ResponseReceive { UpdateResourceResult = new() }, "52 00"),
        ["present receive-all reply at field 11"] =
            (new Zoq.Present.ResponseReceiveAll { PresentBoxIdList = { 4 }, UpdateResourceResult = new() },
                "0A 01 04 5A 00"),
        ["recipe reply at field 4"] = (new Zoq.Recipe.ResponseCreate { UpdateResourceResult = new() }, "22 00"),
        ["account id and password"] =
            (new Zoq.Regist.RequestTransfer { AcountRelationId = "ab", Password = "c" }, "0A 02 61 62 12 01 63"),
    };

    // Other encodings that a reader accepts; they decode to the message but are not what it writes.
    private static readonly Dictionary<string, (IMessage Message, string Hex)> Accepted = new()
    {
        ["return item ids one record per id"] =
            (new Zoq.Quest.ResponseReturn { ItemIdList = { 3, 5 } }, "38 03 38 05"),
        ["replaced unit ids unpacked"] = (new UpdateResourceResult { ReplacedUnitIdList = { 1, 2 } }, "68 01 68 02"),
        ["draw effects unpacked"] = (new Zoq.Gacha.ResponseDraw { Effect3List = { 1, 2 } }, "48 01 48 02"),
        ["later scalar wins"] = (new Zoq.Archive.RequestRead { QuestId = 6 }, "08 05 08 06"),
        ["sub-message records merge"] =
            (new Zoq.Deck.ResponseSave { TUserDeck = new() { DeckNo = 1, Name = "a" } }, "0A 02 08 01 0A 03 5A 01 61"),
    };

    /// <summary>
    /// Only the names are handed to the theory, which gives each case a readable title; the message
    /// objects stay in the dictionary.
    /// </summary>
    public static TheoryData<string> ExactCases => new(Exact.Keys);

    /// <summary>
    /// Kept apart from ExactCases because these forms would fail the encoding test: "38 03 38 05"
    /// gives field 7 one record per id, where the encoder writes the packed form 3A 02 03 05.
    /// </summary>
    public static TheoryData<string> AcceptedCases => new(Accepted.Keys);

    [Theory]
    [MemberData(nameof(ExactCases))]
    public void Encodes_to_the_agreed_bytes(string name)
    {
        var (message, hex) = Exact[name];

        // Compares text, so the hex in the table must be spelled just as WireHex.Format writes it:
        // upper-case pairs with one space between them.
        Assert.Equal(hex, WireHex.Format(message.ToByteArray()));
    }

    [Theory]
    [MemberData(nameof(ExactCases))]
    public void Decodes_the_agreed_bytes(string name)
    {
        var (message, hex) = Exact[name];

        // The parser comes from the message's own descriptor, so one test body serves all types in
        // the table.
        var decoded = message.Descriptor.Parser.ParseFrom(WireHex.Parse(hex));

        // Generated equality also compares unknown fields, so a tag the schema does not know would
        // make this fail.
        Assert.Equal(message, decoded);
    }

    [Theory]
    [MemberData(nameof(AcceptedCases))]
    public void Decodes_the_other_accepted_forms(string name)
    {
        var (message, hex) = Accepted[name];

        // Repeated occurrences follow the merge rules: "08 05 08 06" ends with quest 6, and two
        // records of field 1, one with the deck number and one with the name, become a single deck
        // holding both.
        var decoded = message.Descriptor.Parser.ParseFrom(WireHex.Parse(hex));

        Assert.Equal(message, decoded);
        // Shows that the unpacked ids were read into the list and not set aside as unknown because
        // of their wire type.
        Assert.Empty(UnknownFields.Of(decoded));
    }

    [Fact]
    public void A_present_empty_record_differs_from_an_absent_one()
    {
        // Empty input is a valid message with nothing set, not an error.
        var absent = Zoq.Unit.ResponseLevelup.Parser.ParseFrom([]);
        // 2A is field 5 with a length, and 00 says that no content follows. Those two bytes are
        // the whole difference between null and an empty result.
        var present = Zoq.Unit.ResponseLevelup.Parser.ParseFrom(WireHex.Parse("2A 00"));

        Assert.Null(absent.UpdateResourceResult);
        Assert.NotNull(present.UpdateResourceResult);
        // Lists inside an empty record are empty, not null, so they can be read without a check.
        Assert.Empty(present.UpdateResourceResult.TUserUnitList);
    }

    [Fact]
    public void A_text_field_refuses_null_naming_value()
    {
        // The generated setter throws at the assignment, before any encoding. An empty string is
        // the unset value for text, so null has no meaning here.
        var error = Assert.Throws<ArgumentNullException>(() => new TUser { Name = null! });

        // The parameter is called value because the exception comes from a property setter.
        Assert.Equal("value", error.ParamName);
    }

    /// <summary>
    /// With exchange false the flag equals its default and is left out, so the two level-up cases
    /// differ only by the final "18 01". The nested item is "08 07 10 02", four bytes, which gives
    /// the prefix "12 04".
    /// </summary>
    private static Zoq.Unit.RequestLevelup Levelup(bool exchange) => new()
    {
        UnitId = 3,
        UseItemList = { new Zoq.Unit.RequestLevelup.Types.UseItem { ItemId = 7, Amount = 2 } },
        IsExchangeCrystal = exchange,
    };

    /// <summary>
    /// Each list entry is written as its own record with tag 0A and length 2, in list order,
    /// followed by the flag as "10 01". Ids 9 and 10 appear as 09 and 0A, so the second 0A 02 is a
    /// tag and the later 0A is an id.
    /// </summary>
    private static Zoq.Weapon.RequestLock Lock() => new()
    {
        WeaponList =
        {
            new Zoq.Weapon.RequestLock.Types.Weapon { UserWeaponId = 9 },
            new Zoq.Weapon.RequestLock.Types.Weapon { UserWeaponId = 10 },
        },
        Flag = 1,
    };
}
