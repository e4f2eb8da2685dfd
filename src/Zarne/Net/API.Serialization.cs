using Google.Protobuf;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>The message's binary encoding, enciphered when the environment asks for it at this moment.</summary>
    public static byte[] SerializeRequest(IMessage message)
    {
        using var memory = new MemoryStream();
        message.WriteTo(memory);
        var bytes = memory.ToArray();
        return Environment.UseAPIEncrypt ? Encrypt(bytes) : bytes;
    }
}
