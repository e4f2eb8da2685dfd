using Zarne.Core;

namespace Zarne.Net;

/// <summary>
/// The values shared with the game server: the body cipher's key and vector (also used for the
/// master-data files) and the RSA public key of the install-identifier token. They come with the
/// deployment's settings; nothing is built in.
/// </summary>
public static class Keystore
{
    public const string EncryptionKeySetting = "Keystore.EncryptionKey";
    public const string EncryptionIVSetting = "Keystore.EncryptionIV";
    public const string RSAPublicKeySetting = "Keystore.RSAPublicKey";

    private static readonly Zarne.Engine.Core.Ambient<ISettings> SettingsSlot = new(() => new InMemorySettings());
    private static ISettings _settings { get => SettingsSlot.Value; set => SettingsSlot.Value = value; }

    public static void Configure(ISettings settings) => _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>32 ASCII characters: the 256-bit AES key.</summary>
    public static string GetEncryptionKey() => Require(EncryptionKeySetting);

    /// <summary>16 ASCII characters: the vector of every message.</summary>
    public static string GetEncryptionIV() => Require(EncryptionIVSetting);

    /// <summary>RSAKeyValue XML with a Base64 modulus and exponent.</summary>
    public static string GetRSAPublicKey() => Require(RSAPublicKeySetting);

    private static string Require(string key)
    {
        var value = _settings.Get(key);
        return string.IsNullOrEmpty(value) ? throw new KeystoreSettingMissingException(key) : value;
    }
}
