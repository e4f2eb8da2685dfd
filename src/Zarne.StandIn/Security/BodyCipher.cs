using System.Security.Cryptography;
using System.Text;

namespace Zarne.StandIn.Security;

/// <summary>
/// AES-256-CBC under the shared key and vector. Requests arrive zero-padded, answers leave with
/// PKCS#7; both travel as Base64 text. An empty body stays empty in either direction.
/// </summary>
public sealed class BodyCipher
{
    private readonly byte[] _key;
    private readonly byte[] _iv;

    public BodyCipher(string key, string iv)
    {
        _key = AsciiBytes(key, 32, StandInSettingKeys.EncryptionKey);
        _iv = AsciiBytes(iv, 16, StandInSettingKeys.EncryptionIV);
    }

    /// <summary>Base64 text in, the deciphered bytes out with the zero padding still on.</summary>
    public byte[] DecryptRequest(byte[] body)
    {
        if (body.Length == 0) return body;
        var cipher = FromBase64(body);
        if (cipher.Length == 0 || cipher.Length % 16 != 0)
            throw new CryptographicException($"A request body of {cipher.Length} enciphered bytes is not whole blocks");
        using var aes = Create();
        return aes.DecryptCbc(cipher, _iv, PaddingMode.None);
    }

    public byte[] EncryptResponse(byte[] plain)
    {
        if (plain.Length == 0) return plain;
        using var aes = Create();
        return ToBase64(aes.EncryptCbc(plain, _iv, PaddingMode.PKCS7));
    }

    /// <summary>An answer padded with zero bytes where PKCS#7 is expected: a broken answer for tests.</summary>
    public byte[] EncryptResponseWithZeroPadding(byte[] plain)
    {
        var padded = new byte[(plain.Length / 16 + 1) * 16];
        plain.CopyTo(padded, 0);
        using var aes = Create();
        return ToBase64(aes.EncryptCbc(padded, _iv, PaddingMode.None));
    }

    private Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }

    private static byte[] FromBase64(byte[] body)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(body);
        }
        catch (DecoderFallbackException e)
        {
            throw new CryptographicException("A request body is not Base64 text", e);
        }
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException e)
        {
            throw new CryptographicException("A request body is not Base64 text", e);
        }
    }

    private static byte[] ToBase64(byte[] cipher) => Encoding.ASCII.GetBytes(Convert.ToBase64String(cipher));

    private static byte[] AsciiBytes(string value, int length, string setting)
    {
        if (value.Length != length || value.Any(c => c > 0x7f))
            throw new StandInConfigurationException($"The setting \"{setting}\" must be {length} ASCII characters");
        return Encoding.UTF8.GetBytes(value);
    }
}
