/*
 * Runs each schema message through MessageFiller, the encoder and the parser, then compares the
 * objects, the leftover unknown fields, the bytes and the computed size.
 */
using Google.Protobuf;
using Zarne.Proto;

namespace Zarne.Tests.Proto;

/// <summary>Every message of every package survives encode and decode with every field set.</summary>
public class SchemaRoundTripTests
{
    public static TheoryData<string> AllMessages => new(WireSchema.Messages.Select(m => m.FullName));

    [Theory]
    [MemberData(nameof(AllMessages))]
    public void A_fully_filled_message_round_trips(string messageName)
    {
        var descriptor = WireSchema.Find(messageName);
        var message = MessageFiller.Create(descriptor);
        // Checks the filler first, because a field left at its default is not written and its loss
        // would go unnoticed below.
        Assert.Empty(MessageFiller.FieldsAtDefault(message));

        var bytes = message.ToByteArray();
        var decoded = descriptor.Parser.ParseFrom(bytes);

        Assert.Equal(message, decoded);
        Assert.Empty(MessageFiller.FieldsAtDefault(decoded));
        Assert.Empty(UnknownFields.Of(decoded));
        Assert.Equal(bytes, decoded.ToByteArray());
        Assert.Equal(bytes.Length, decoded.CalculateSize());
    }
}
