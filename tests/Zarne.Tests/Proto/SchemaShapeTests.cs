/*
 * Pins the structure of the schema through its descriptors: files, packages, imports, declaration
 * order, reserved numbers and permitted field types. Most tests are driven by tables of expected
 * values, with lists of names held as one space-separated string and compared whole. The Packages
 * table also supplies the file names for the import test. Reserved entries are read by ReservedOf
 * and FindProto from the serialized file descriptor, and the Reserved table serves both as the
 * expected result and as the list of exceptions for the remaining messages.
 */
using Google.Protobuf.Reflection;
using Zarne.Proto;

namespace Zarne.Tests.Proto;

/// <summary>The shape of the schema that the client and the server rely on beyond the bytes.</summary>
public class SchemaShapeTests
{
    /// <summary>
    /// Row order matters: it is compared with the order of WireSchema.Files, so a new package goes
    /// in at the matching position. The second column is both the proto package and the C#
    /// namespace.
    /// </summary>
    public static TheoryData<string, string> Packages => new()
    {
        { "common.proto", "Zoq.Common" },
        { "load.proto", "Zoq.Load" },
        { "quest.proto", "Zoq.Quest" },
        { "eventmap.proto", "Zoq.Eventmap" },
        { "archive.proto", "Zoq.Archive" },
        { "zoq.proto", "Zoq.Zoq" },
        { "deck.proto", "Zoq.Deck" },
        { "unit.proto", "Zoq.Unit" },
        { "weapon.proto", "Zoq.Weapon" },
        { "board.proto", "Zoq.Board" },
        { "item.proto", "Zoq.Item" },
        { "recipe.proto", "Zoq.Recipe" },
        { "user.proto", "Zoq.User" },
        { "regist.proto", "Zoq.Regist" },
        { "tutorial.proto", "Zoq.Tutorial" },
        { "tutorialhowtoplay.proto", "Zoq.Tutorialhowtoplay" },
        { "mypage.proto", "Zoq.Mypage" },
        { "friend.proto", "Zoq.Friend" },
        { "information.proto", "Zoq.Information" },
        { "help.proto", "Zoq.Help" },
        { "tips.proto", "Zoq.Tips" },
        { "gamecenter.proto", "Zoq.Gamecenter" },
        { "achievement.proto", "Zoq.Achievement" },
        { "gacha.proto", "Zoq.Gacha" },
        { "shop.proto", "Zoq.Shop" },
        { "billing.proto", "Zoq.Billing" },
        { "exchange.proto", "Zoq.Exchange" },
        { "present.proto", "Zoq.Present" },
    };

    private static readonly string[] CommonOrder =
    [
        "TUserDeck", "TUserItem", "TUserRecipe", "TUserWeapon", "TUserWeaponSkill", "TUserWeaponStatus",
        "TUserUnit", "TUserUnitWeapon", "TUser", "TUserWorker", "TUserQuestStatus", "TUserCrystal",
        "TUserQuest", "TUserGachaNormal", "TUserGachaNormalDetail", "TUserGachaStepup", "TUserCount",
        "TUserAchievement", "TUserAchievementDaily", "TUserAchievementWeekly", "TUserCharacterFriendly",
        "TUserBoard", "TUserZoq", "TUserZoqPlaying", "TUserEvent", "TUserBackground", "TUserArchive",
        "TUserTips", "TUserSubscription", "TUserTutorialHowToPlay", "TUserEmblem", "Resource",
        "UpdateResourceResult", "UserProfile", "SquareStatus",
    ];

    /// <summary>
    /// Files that import nothing. Any file not named here must import common.proto and no other, so
    /// a new file without imports has to be added.
    /// </summary>
    private static readonly string[] StandAlone = ["common.proto", "regist.proto", "help.proto", "information.proto", "gamecenter.proto"];

    [Fact]
    public void The_schema_has_28_packages_in_its_own_order()
    {
        // Sequence equality covers the count as well as the order, so a missing, extra or moved
        // file fails here.
        Assert.Equal(Packages.Select(row => (string)row[0]), WireSchema.Files.Select(f => f.Name));
    }

    [Theory]
    [MemberData(nameof(Packages))]
    public void Each_file_has_its_package_and_namespace(string file, string package)
    {
        var descriptor = WireSchema.Files.Single(f => f.Name == file);

        // The syntax is read by parsing the file's serialized descriptor again, as a
        // FileDescriptorProto carries it as plain text.
        Assert.Equal("proto3", FileDescriptorProto.Parser.ParseFrom(descriptor.SerializedData).Syntax);
        Assert.Equal(package, descriptor.Package);
        Assert.All(descriptor.MessageTypes, m => Assert.Equal(package, m.ClrType.Namespace));
        // Builds the name of the generated reflection class: "quest.proto" loses its six-character
        // ending, gets a capital Q and becomes "QuestReflection". Single throws unless exactly one
        // type in the assembly has that simple name, and the index 0 needs a file with at least
        // one message.
        Assert.Equal(package, descriptor.MessageTypes[0].ClrType.Assembly.GetTypes()
            .Single(t => t.Name == char.ToUpperInvariant(file[0]) + file[1..^".proto".Length] + "Reflection").Namespace);
    }

    public static TheoryData<string> FileNames => new(Packages.Select(row => (string)row[0]));

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Each_file_imports_common_alone_or_nothing(string file)
    {
        var descriptor = WireSchema.Files.Single(f => f.Name == file);

        var expected = StandAlone.Contains(file) ? Array.Empty<string>() : ["common.proto"];
        Assert.Equal(expected, descriptor.Dependencies.Select(d => d.Name));
    }

    [Fact]
    public void Common_declares_its_messages_in_the_agreed_order()
    {
        Assert.Equal(CommonOrder, Zoq.Common.CommonReflection.Descriptor.MessageTypes.Select(m => m.Name));
        // Index is the zero-based position in the file, so TUser is the ninth entry of CommonOrder
        // and SquareStatus the last of 35. Inserting a message before either one shifts these
        // numbers.
        Assert.Equal(8, Zoq.Common.TUser.Descriptor.Index);
        Assert.Equal(34, Zoq.Common.SquareStatus.Descriptor.Index);
    }

    /// <summary>
    /// Each order string is the complete list of top-level messages in that file, separated by
    /// single spaces. A message added to a listed file must be added here at the same place; files
    /// without a row are not checked by this table.
    /// </summary>
    public static TheoryData<string, string> FileOrders => new()
    {
        { "weapon.proto", "RequestEquip ResponseEquip RequestSell ResponseSell RequestLock ResponseLock" },
        { "archive.proto", "RequestRelease ResponseRelease RequestRead ResponseRead" },
        { "board.proto", "RequestRelease ResponseRelease RequestBoardRelease ResponseBoardRelease" },
        { "quest.proto", "RequestStart ResponseStart RequestClear ResponseClear RequestFail ResponseFail RequestRetire ResponseRetire RequestGetUserList " +
            "ResponseGetUserList RequestGetBookList ResponseGetBookList RequestStartAdv ResponseStartAdv RequestClearAdv ResponseClearAdv RequestReturn " +
                "ResponseReturn RequestGetContinueCrystal ResponseGetContinueCrystal RequestContinue ResponseContinue" },
        { "billing.proto", "RequestTop ResponseTop RequestChargeIos ResponseChargeIos RequestChargeAndroid ResponseChargeAndroid RequestRegistBirthday " +
            "ResponseRegistBirthday RequestConfirmIos ResponseConfirmIos RequestConfirmAndroid ResponseConfirmAndroid RequestCancelIos ResponseCancelIos " +
                "RequestCancelAndroid ResponseCancelAndroid" },
        { "tutorial.proto", "RequestRegisterName ResponseRegisterName RequestAdvStart ResponseAdvStart RequestAdvClear ResponseAdvClear " +
            "RequestUpdateProgress ResponseUpdateProgress RequestGachaInfo ResponseGachaInfo RequestDrawGacha ResponseDrawGacha" },
    };

    [Theory]
    [MemberData(nameof(FileOrders))]
    public void Feature_files_declare_their_messages_in_file_order(string file, string order)
    {
        var descriptor = WireSchema.Files.Single(f => f.Name == file);

        Assert.Equal(order, string.Join(' ', descriptor.MessageTypes.Select(m => m.Name)));
    }

    /// <summary>
    /// Lists the direct children of each parent only; a message nested one level deeper would not
    /// appear in its string.
    /// </summary>
    public static TheoryData<string, string> NestedOrders => new()
    {
        { "Zoq.Gacha.ResponseList", "MGacha MGachaNormalDetail MGachaNormalOmake MGachaStepup MGachaStepupDetail MGachaStepupOmake MGachaFeature" },
        { "Zoq.Gacha.ResponseRateList", "NormalGacha StepupGacha RareRate ResourceRate FixedDraw" },
        { "Zoq.Zoq.ResponseClear", "TodayWork ZoqReward" },
        { "Zoq.Eventmap.ResponseGetRanking", "Border EventRanking" },
        { "Zoq.Billing.ResponseTop", "Item Omake" },
        { "Zoq.Load.ResponseSplit", "TUserQuestStatus" },
    };

    [Theory]
    [MemberData(nameof(NestedOrders))]
    public void Nested_messages_follow_their_parent_in_order(string parent, string order)
    {
        Assert.Equal(order, string.Join(' ', WireSchema.Find(parent).NestedTypes.Select(m => m.Name)));
    }

    /// <summary>
    /// The text follows the form of the declaration, not just the numbers covered. "1-3" is one
    /// range, while "1 2 3 4" is four separate entries, so joining those into a single range would
    /// fail although the same numbers stay reserved. Reserved names come after the numbers, as in
    /// "2 m_gacha_normal_list".
    /// </summary>
    public static TheoryData<string, string> Reserved => new()
    {
        { "Zoq.Common.TUser", "14" },
        { "Zoq.Common.UpdateResourceResult", "5" },
        { "Zoq.Common.TUserDeck", "3 6 9" },
        { "Zoq.Common.TUserWeaponSkill", "4" },
        { "Zoq.Common.TUserQuestStatus", "2 3" },
        { "Zoq.Recipe.ResponseCreate", "1-3" },
        { "Zoq.Unit.ResponseLevelup", "1 2 3 4" },
        { "Zoq.Unit.ResponseEvolve", "1 2 3 4" },
        { "Zoq.Zoq.ResponseClear", "3-9 12" },
        { "Zoq.Zoq.ResponseForceClear", "3-9 14" },
        { "Zoq.Mypage.ResponseIndex", "2-6" },
        { "Zoq.Achievement.ResponseReceive", "4-9 12-13" },
        { "Zoq.Achievement.ResponseReceiveAll", "4-9 12-13" },
        { "Zoq.Gacha.ResponseList", "2 m_gacha_normal_list" },
        { "Zoq.Gacha.ResponseList.MGacha", "4 5" },
        { "Zoq.Gacha.ResponseList.MGachaStepupDetail", "3 4 draw_rare_id draw_box_id" },
        { "Zoq.Billing.ResponseTop.Item", "5 11 12" },
        { "Zoq.Shop.ResponseList.Shop", "5 6 7" },
        { "Zoq.Shop.ResponseItemList.Item", "10 11" },
        { "Zoq.Shop.ResponseBuy", "1" },
        { "Zoq.Exchange.ResponseBuy", "1" },
        { "Zoq.Present.ResponseReceive", "1-9" },
        { "Zoq.Present.ResponseReceiveAll", "2-10" },
    };

    [Theory]
    [MemberData(nameof(Reserved))]
    public void Removed_numbers_stay_reserved(string messageName, string reserved)
    {
        Assert.Equal(reserved, ReservedOf(messageName));
    }

    [Fact]
    public void No_other_message_reserves_anything()
    {
        var listed = Reserved.Select(row => (string)row[0]).ToHashSet();

        // Keeps the Reserved table complete: a message that gains a reserved number or name fails
        // here until it has a row. ReservedOf gives an empty string when nothing is reserved.
        var others = WireSchema.Messages.Where(m => !listed.Contains(m.FullName) && ReservedOf(m.FullName) != "");

        Assert.Empty(others.Select(m => m.FullName));
    }

    [Fact]
    public void The_schema_uses_only_its_agreed_building_blocks()
    {
        var allowed = new[] { FieldType.Int32, FieldType.Int64, FieldType.Bool, FieldType.String, FieldType.Message };

        // Held as a list because the checks below go through the fields several times.
        var fields = WireSchema.Messages.SelectMany(m => m.Fields.InFieldNumberOrder()).ToList();

        Assert.All(fields, f => Assert.Contains(f.FieldType, allowed));
        // Comparing the whole sequence means a second 64-bit field anywhere fails, as does
        // changing this one to 32 bits.
        Assert.Equal(["Zoq.Billing.RequestChargeIos.transaction_id"],
            fields.Where(f => f.FieldType == FieldType.Int64).Select(f => f.FullName));
        // Other tests lean on this. SplitMergeTests casts repeated fields to IList, which a map is
        // not, and in a oneof MessageFiller would clear one member by setting the next.
        // RealContainingOneof ignores the synthetic oneof behind a proto3 optional field.
        Assert.DoesNotContain(fields, f => f.IsMap || f.RealContainingOneof is not null);
        Assert.All(WireSchema.Files, f => Assert.Empty(f.EnumTypes));
        Assert.All(WireSchema.Messages, m => Assert.Empty(m.EnumTypes));
        // Only repeated Int32 is checked, since strings and messages cannot be packed.
        Assert.All(fields.Where(f => f.IsRepeated && f.FieldType == FieldType.Int32), f => Assert.True(f.IsPacked, f.FullName));
    }

    [Fact]
    public void Misspelt_names_are_the_servers()
    {
        // FindFieldByName takes the name as written in the .proto file and returns null when there
        // is none, so correcting the spelling there fails this test.
        Assert.NotNull(WireSchema.Find("Zoq.Quest.ResponseStart.EnemyDrop").FindFieldByName("enenmy_id"));
        Assert.NotNull(WireSchema.Find("Zoq.Quest.ResponseReturn.EnemyDrop").FindFieldByName("enenmy_id"));
        Assert.NotNull(WireSchema.Find("Zoq.Common.TUser").FindFieldByName("acount_relation_id"));
        Assert.NotNull(WireSchema.Find("Zoq.Regist.RequestRelation").FindFieldByName("acount_relation_id"));
    }

    [Fact]
    public void Find_names_the_missing_message()
    {
        // A lookup that fails must throw, not return null, and the message must carry the
        // requested name so that a failing table row can be traced.
        var error = Assert.Throws<KeyNotFoundException>(() => WireSchema.Find("Zoq.Quest.RequestNothing"));

        Assert.Contains("Zoq.Quest.RequestNothing", error.Message);
    }

    private static string ReservedOf(string messageName)
    {
        var descriptor = WireSchema.Find(messageName);
        var proto = FindProto(FileDescriptorProto.Parser.ParseFrom(descriptor.File.SerializedData), descriptor.FullName);
        // End is exclusive in a message's reserved range. Start 1 and End 4 print as "1-3"; Start
        // 5 and End 6 differ by one and print as "5".
        var ranges = proto.ReservedRange.Select(r => r.End - r.Start == 1 ? $"{r.Start}" : $"{r.Start}-{r.End - 1}");
        return string.Join(' ', ranges.Concat(proto.ReservedName));
    }

    private static DescriptorProto FindProto(FileDescriptorProto file, string fullName)
    {
        var prefix = file.Package + ".";
        // Cuts the package off by length, which also works where names repeat, as in
        // "Zoq.Zoq.ResponseClear". "Zoq.Gacha.ResponseList.MGacha" leaves ResponseList and MGacha:
        // the first is looked up in the file, the rest one nesting level at a time.
        var path = fullName[prefix.Length..].Split('.');
        var proto = file.MessageType.Single(m => m.Name == path[0]);
        foreach (var name in path.Skip(1))
        {
            proto = proto.NestedType.Single(m => m.Name == name);
        }
        // Single has thrown by now if any step of the path was missing, so the result is never
        // null.
        return proto;
    }
}
