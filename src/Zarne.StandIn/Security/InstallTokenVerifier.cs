using System.Security.Cryptography;
using System.Text;

namespace Zarne.StandIn.Security;

/// <summary>
/// Checks that "X_APP_HUID_TOKEN" opens, under the private key, to an identifier whose MD5 is the
/// "X_APP_HUID" it came with. Every kind of mismatch gives the same answer.
/// </summary>
public sealed class InstallTokenVerifier : IDisposable
{
    private readonly RSA _rsa;
    private readonly Lock _lock = new();

    public InstallTokenVerifier(RSA rsa) => _rsa = rsa;

    public bool Verify(string? installHash, string? token)
    {
        if (!IsInstallHash(installHash) || string.IsNullOrEmpty(token) || token.Length > 4096) return false;
        var cipher = new byte[token.Length];
        if (!Convert.TryFromBase64String(token, cipher, out var length) || length != _rsa.KeySize / 8) return false;
        byte[] plain;
        try
        {
            lock (_lock) plain = _rsa.Decrypt(cipher.AsSpan(0, length).ToArray(), RSAEncryptionPadding.Pkcs1);
        }
        catch (CryptographicException)
        {
            return false;
        }
        var digest = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(plain)));
        return CryptographicOperations.FixedTimeEquals(digest, Encoding.ASCII.GetBytes(installHash!));
    }

    /// <summary>32 lowercase hexadecimal digits.</summary>
    public static bool IsInstallHash(string? value) =>
        value is { Length: 32 } && value.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    public void Dispose() => _rsa.Dispose();
}
