/*
 * Makes short-lived server certificates, with their private key, for the HTTPS tests.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zarne.Engine.Tests.Platform;

internal static class TestCertificate
{
    /// <summary>A certificate for <paramref name="host"/> signed by itself, so no system store trusts it.</summary>
    public static X509Certificate2 SelfSigned(string host)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest($"CN={host}", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // Clients match the host against this extension, not only the CN.
        names.AddDnsName(host);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exporting and loading again gives a certificate with its own copy of the key, usable
        // after made and key are disposed.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }
}
