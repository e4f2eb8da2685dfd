using System.Security.Cryptography;

namespace Zarne.StandIn.Security;

/// <summary>
/// The run's cipher values: those of the options; else the pair kept in <see cref="StandInOptions.CipherKeyFile"/>;
/// else fresh ones for what they leave out.
/// </summary>
public sealed class StandInKeys
{
    private StandInKeys(string key, string iv, RSA rsa, bool generated, bool cipherMadeNow)
    {
        CipherMadeNow = cipherMadeNow;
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

    /// <summary>The key or the vector is new this run: whatever a client keeps under the old pair no longer deciphers.</summary>
    public bool CipherMadeNow { get; }

    public static StandInKeys From(StandInOptions options)
    {
        var generated = options.EncryptionKey == null || options.EncryptionIV == null || options.RsaPrivateKeyXml == null;
        RSA rsa;
        if (options.RsaPrivateKeyXml != null) rsa = RsaKeyXml.ImportPrivate(options.RsaPrivateKeyXml);
        else rsa = RSA.Create(1024);
        if (options.EncryptionKey is null && options.EncryptionIV is null && options.CipherKeyFile is { } file)
        {
            var kept = KeptCipherKeys.LoadOrMake(file);
            return new StandInKeys(kept.Key, kept.IV, rsa, generated, kept.MadeNow);
        }
        return new StandInKeys(options.EncryptionKey ?? KeptCipherKeys.Make(32), options.EncryptionIV ?? KeptCipherKeys.Make(16), rsa,
            generated, options.EncryptionKey is null || options.EncryptionIV is null);
    }
}
