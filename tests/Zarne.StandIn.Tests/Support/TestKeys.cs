using System.Security.Cryptography;

namespace Zarne.StandIn.Tests.Support;

/// <summary>Key material made once per test run; nothing is built in.</summary>
public static class TestKeys
{
    private static readonly Lazy<string> Private = new(() =>
    {
        using var rsa = RSA.Create(1024);
        return rsa.ToXmlString(includePrivateParameters: true);
    });

    public static string PrivateKeyXml => Private.Value;
}
