/*
 * Checks that data outside the schema passes through decoding and encoding. Each table row joins
 * known and unknown bytes, decodes them, and then takes the result apart again: UnknownFields.Of
 * gives the unknown part and WithoutUnknown the known one. Single tests cover a reserved number,
 * two similar row types and equality.
 */
using Google.Protobuf;
using Zarne.Proto;

namespace Zarne.Tests.Proto;

/// <summary>
/// Fields the schema does not know (new server fields, reserved numbers, a wrong wire type)
/// survive a decode and are written back unchanged after the known ones.
/// </summary>
public class UnknownFieldTests
{
    /// <summary>
    /// Known bytes must be in the form the encoder itself writes, because the output is compared
    /// exactly. The unknown part follows even when its number is lower: "22 00" is field 4 and "0A
    /// 02 08 01" is field 1. A tag is the field number times 8 plus the wire type, so A0 06 is 800,
    /// field 100 as a varint.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // message, known fields, unknown fields appended by the server
        { "Zoq.Load.ResponseSplit", "08 01 10 03", "A0 06 2A" },                     // field 100, varint
        { "Zoq.Recipe.ResponseCreate", "22 00", "0A 02 08 01" },                      // reserved 1, a record
        { "Zoq.Unit.ResponseLevelup", "2A 00", "1A 02 08 01" },                       // reserved 3
        { "Zoq.Zoq.ResponseClear", "58 01", "60 07" },                                // reserved 12
        { "Zoq.Zoq.ResponseForceClear", "60 01", "72 00" },                           // reserved 14
        { "Zoq.Common.TUserDeck", "08 02", "18 05 30 06 48 07" },                     // reserved 3, 6, 9
        { "Zoq.Common.TUser", "10 64", "70 01" },                                      // reserved 14
        { "Zoq.Common.UpdateResourceResult", "", "2A 00" },                            // reserved 5
        { "Zoq.Common.TUserWeaponSkill", "08 01", "20 09" },                           // reserved 4
        { "Zoq.Shop.ResponseBuy", "12 00", "0A 00" },                                  // reserved 1
        { "Zoq.Present.ResponseReceive", "52 00", "2A 01 61" },                        // reserved 5
        { "Zoq.Quest.ResponseClear", "40 01", "0A 00 22 00" },                         // unused 1 and 4
        { "Zoq.Zoq.RequestGetList", "", "08 01 12 01 61" },                            // anything
        { "Zoq.Present.ResponseGetList.TUserPresentBox", "08 01", "58 01" },          // wrong wire type
        { "Zoq.Billing.ResponseTop.Item", "08 01", "28 05 58 0B 60 0C" },              // reserved 5, 11, 12
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Unknown_fields_are_kept_and_written_back(string messageName, string known, string unknown)
    {
        var descriptor = WireSchema.Find(messageName);
        var wire = WireHex.Parse($"{known} {unknown}");

        var decoded = descriptor.Parser.ParseFrom(wire);

        // Compared as hex text, so a failure shows readable bytes.
        Assert.Equal(WireHex.Format(wire), WireHex.Format(decoded.ToByteArray()));
        Assert.Equal(unknown, WireHex.Format(UnknownFields.Of(decoded)));
        Assert.Equal(known, WireHex.Format(WithoutUnknown(decoded).ToByteArray()));
    }

    [Fact]
    public void A_record_under_a_reserved_number_is_not_read_as_the_result()
    {
        // 0A is field 1 with a length, here two bytes. The result record sits at field 5, tag 2A,
        // and so must stay null.
        var decoded = Zoq.Unit.ResponseLevelup.Parser.ParseFrom(WireHex.Parse("0A 02 08 01"));

        Assert.Null(decoded.UpdateResourceResult);
    }

    [Fact]
    public void A_received_row_read_as_a_waiting_row_keeps_its_replace_flag_unknown()
    {
        var received = new Zoq.Present.ResponseGetReceivedList.Types.TUserPresentBox
        {
            PresentBoxId = 3, IsResourceReplace = 1, Message = "m",
        };

        // Message was sent as "m" but reads as empty, so the two types do not hold it under the
        // same number and wire type. The byte comparison below shows that nothing was lost.
        var asWaiting = Zoq.Present.ResponseGetList.Types.TUserPresentBox.Parser.ParseFrom(received.ToByteArray());

        Assert.Equal(3, asWaiting.PresentBoxId);
        Assert.Equal("", asWaiting.Message);
        Assert.Equal(received.ToByteArray(), asWaiting.ToByteArray());
    }

    [Fact]
    public void Unknown_fields_count_in_equality()
    {
        var plain = Zoq.Common.TUser.Parser.ParseFrom(WireHex.Parse("10 64"));
        // 70 01 adds field 14, which TUser reserves, with the value 1.
        var withUnknown = Zoq.Common.TUser.Parser.ParseFrom(WireHex.Parse("10 64 70 01"));

        Assert.NotEqual(plain, withUnknown);
        // Cloning has to carry the unknown fields along, or the two would differ.
        Assert.Equal(withUnknown, withUnknown.Clone());
    }

    /// <summary>
    /// Copies the known fields into an empty message. Sub-messages are passed on by reference with
    /// whatever they contain, so only top-level unknown fields are dropped and the result is meant
    /// for encoding, not for changing.
    /// </summary>
    private static IMessage WithoutUnknown(IMessage message)
    {
        var fresh = message.Descriptor.Parser.ParseFrom(ByteString.Empty);
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            if (field.IsRepeated)
            {
                // Repeated fields cannot be set through the accessor, so the items go into the
                // list the new message already owns.
                var target = (System.Collections.IList)field.Accessor.GetValue(fresh);
                foreach (var item in (System.Collections.IList)field.Accessor.GetValue(message))
                {
                    target.Add(item);
                }
            }
            else
            {
                field.Accessor.SetValue(fresh, field.Accessor.GetValue(message));
            }
        }
        return fresh;
    }
}
