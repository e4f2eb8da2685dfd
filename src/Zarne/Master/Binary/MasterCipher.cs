using System.Security.Cryptography;
using System.Text;

namespace Zarne.Master.Binary;

/// <summary>
/// AES-256-CBC with zero padding over a whole master-data file. Key and vector are the UTF-8 bytes of
/// the body cipher's key and vector texts; nothing is stripped on deciphering.
/// </summary>
public sealed class MasterCipher
{
    private readonly byte[] _key;
    private readonly byte[] _iv;

    public MasterCipher(string keyText, string ivText)
    {
        _key = Encoding.UTF8.GetBytes(keyText);
        _iv = Encoding.UTF8.GetBytes(ivText);
        if (_key.Length != 32)
            throw new ArgumentException($"The master-data cipher key must be 32 bytes, got {_key.Length}", nameof(keyText));
        if (_iv.Length != 16)
            throw new ArgumentException($"The master-data cipher vector must be 16 bytes, got {_iv.Length}", nameof(ivText));
    }

    /// <summary>A stream of the plaintext of <paramref name="cipherText"/>, deciphered as it is read.</summary>
    public Stream OpenDecryptor(Stream cipherText, bool leaveOpen = false) =>
        new CbcDecryptStream(cipherText, _key, _iv, leaveOpen);

    public byte[] Encrypt(ReadOnlySpan<byte> plainText)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.EncryptCbc(plainText, _iv, PaddingMode.Zeros);
    }

    public byte[] Decrypt(ReadOnlySpan<byte> cipherText)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.DecryptCbc(cipherText, _iv, PaddingMode.None);
    }
}
