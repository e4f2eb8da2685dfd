using System.Security.Cryptography;
using System.Text;

namespace Zarne.StandIn.Tests.Support;

/// <summary>One installation of the client: its identifier, the hash and a fresh token per call.</summary>
public sealed class Install(string uid)
{
    public static Install New() => new(Guid.NewGuid().ToString());

    public string Uid { get; } = uid;

    public string Hash => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Uid)));

    public string Token(string publicKeyXml)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(publicKeyXml);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(Uid), RSAEncryptionPadding.Pkcs1));
    }
}
