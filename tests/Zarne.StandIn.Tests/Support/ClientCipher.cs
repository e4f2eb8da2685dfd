/*
 * Enciphers request bodies and deciphers answers with AES-CBC under one fixed key and IV; empty
 * bodies pass through unchanged both ways.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zarne.StandIn.Tests.Support;

/// <summary>The client's side of the body cipher: zero-padded requests, PKCS#7 answers, Base64 text.</summary>
public sealed class ClientCipher(string key, string iv)
{
    private readonly byte[] _key = Encoding.UTF8.GetBytes(key);
    private readonly byte[] _iv = Encoding.UTF8.GetBytes(iv);

    public byte[] EncryptRequest(byte[] plain)
    {
        if (plain.Length == 0) return plain;
        // Rounds up to whole 16-byte blocks, which PaddingMode.None requires: 20 bytes become 32,
        // while 16 stay 16. The new array supplies the zeros.
        var padded = new byte[(plain.Length + 15) / 16 * 16];
        plain.CopyTo(padded, 0);
        using var aes = Aes.Create();
        aes.Key = _key;
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(aes.EncryptCbc(padded, _iv, PaddingMode.None)));
    }

    public byte[] DecryptResponse(byte[] body)
    {
        if (body.Length == 0) return body;
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.DecryptCbc(Convert.FromBase64String(Encoding.UTF8.GetString(body)), _iv, PaddingMode.PKCS7);
    }
}
