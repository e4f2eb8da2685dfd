using Google.Protobuf;

namespace Zarne.Tests.Proto;

/// <summary>The encoding of only the fields a message kept without knowing them.</summary>
internal static class UnknownFields
{
    public static byte[] Of(IMessage message)
    {
        var copy = message.Descriptor.Parser.ParseFrom(message.ToByteString());
        foreach (var field in copy.Descriptor.Fields.InFieldNumberOrder())
        {
            field.Accessor.Clear(copy);
        }
        return copy.ToByteArray();
    }
}
