using System.Security.Cryptography;

namespace Zarne.StandIn.Security;

/// <summary>The run's cipher values: those of the options, or fresh ones for what they leave out.</summary>
public sealed class StandInKeys
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private StandInKeys(string key, string iv, RSA rsa, bool generated)
    {
        EncryptionKey = key;
        EncryptionIV = iv;
        Rsa = rsa;
        RsaPublicKeyXml = RsaKeyXml.ExportPublic(rsa);
        Generated = generated;
    }

    public string EncryptionKey { get; }
    public string EncryptionIV { get; }
    public string RsaPublicKeyXml { get; }
    internal RSA Rsa { get; }

    /// <summary>Some value was made for this run rather than taken from the options.</summary>
    public bool Generated { get; }

    public static StandInKeys From(StandInOptions options)
    {
        var generated = options.EncryptionKey == null || options.EncryptionIV == null || options.RsaPrivateKeyXml == null;
        RSA rsa;
        if (options.RsaPrivateKeyXml != null) rsa = RsaKeyXml.ImportPrivate(options.RsaPrivateKeyXml);
        else rsa = RSA.Create(1024);
        return new StandInKeys(options.EncryptionKey ?? RandomText(32), options.EncryptionIV ?? RandomText(16), rsa, generated);
    }

    private static string RandomText(int length) => RandomNumberGenerator.GetString(Alphabet, length);
}
