using System.Security.Cryptography;
using System.Text;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>AES-256-CBC with zero padding, as the ASCII bytes of Base64; an empty body stays empty.</summary>
    public static byte[] Encrypt(byte[] input)
    {
        if (input.Length == 0) return input;
        using var aes = CreateCipher();
        var cipher = aes.EncryptCbc(input, Vector(), PaddingMode.Zeros);
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(cipher));
    }

    /// <summary>Base64 text of AES-256-CBC with PKCS#7 padding in, the plain body out; an empty body stays empty.</summary>
    public static byte[] Decrypt(byte[] input)
    {
        if (input.Length == 0) return input;
        var cipher = Convert.FromBase64String(Encoding.UTF8.GetString(input));
        using var aes = CreateCipher();
        return aes.DecryptCbc(cipher, Vector(), PaddingMode.PKCS7);
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        try
        {
            // A key of the wrong length is a configuration fault: the setter refuses it, nothing is cut or padded.
            aes.Key = Encoding.UTF8.GetBytes(Keystore.GetEncryptionKey());
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }

    private static byte[] Vector()
    {
        var iv = Encoding.UTF8.GetBytes(Keystore.GetEncryptionIV());
        if (iv.Length != 16)
            throw new CryptographicException($"The setting \"{Keystore.EncryptionIVSetting}\" must be 16 bytes, not {iv.Length}");
        return iv;
    }
}
