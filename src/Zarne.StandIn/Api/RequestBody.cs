using Google.Protobuf;

namespace Zarne.StandIn.Api;

/// <summary>
/// A plain request body. Zero padding cannot be told from zero bytes of the message itself, so a
/// zero-padded body is tried from the shortest cut up: a message never ends in a cut it needs (a
/// lone 0x00 is never a whole field), so exactly one length decodes.
/// </summary>
public sealed class RequestBody(byte[] bytes, bool zeroPadded)
{
    private const int MaxPadding = 15;

    public byte[] Bytes { get; } = bytes;
    public bool ZeroPadded { get; } = zeroPadded;

    public T Parse<T>(MessageParser<T> parser) where T : IMessage<T>
    {
        if (!ZeroPadded) return parser.ParseFrom(Bytes);
        var zeros = 0;
        while (zeros < MaxPadding && zeros < Bytes.Length && Bytes[^(zeros + 1)] == 0) zeros++;
        InvalidProtocolBufferException? last = null;
        for (var length = Bytes.Length - zeros; length <= Bytes.Length; length++)
        {
            try
            {
                return parser.ParseFrom(Bytes, 0, length);
            }
            catch (InvalidProtocolBufferException e)
            {
                last = e;
            }
        }
        throw last!;
    }
}
